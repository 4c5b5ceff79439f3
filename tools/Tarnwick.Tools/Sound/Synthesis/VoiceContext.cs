namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>What a kind of instrument needs to render one sound.</summary>
public sealed class VoiceContext
{
    public required int SampleRate { get; init; }

    /// <summary>The pitch in hertz at the start and end of the sound.</summary>
    public required double PitchFrom { get; init; }

    public required double PitchTo { get; init; }

    /// <summary>How long the note is held, in seconds; what rings on after it is the kind's.</summary>
    public required double Gate { get; init; }

    /// <summary>When the sound starts, in seconds from the start of the file: what is shared, like bellows, follows it.</summary>
    public required double StartTime { get; init; }

    public required Rng Random { get; init; }

    public required SoundParams Params { get; init; }

    public double Pitch(double t, double length) =>
        PitchFrom == PitchTo || length <= 0 ? PitchFrom : PitchFrom * Math.Pow(PitchTo / PitchFrom, Math.Clamp(t / length, 0, 1));
}
