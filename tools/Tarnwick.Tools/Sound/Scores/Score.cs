namespace Tarnwick.Tools.Sound.Scores;

/// <summary>A parsed score: its settings, instruments, the notes of its parts and its timed sounds.</summary>
public sealed class Score
{
    public const int SampleRate = 48000;

    /// <summary>Quarter notes per minute.</summary>
    public double Tempo { get; set; } = 90;

    /// <summary>The length of a bar in quarter notes.</summary>
    public double BarBeats { get; set; } = 4;

    public KeySignature Key { get; set; } = KeySignature.None;

    /// <summary>The pitch of A4 in hertz.</summary>
    public double Tuning { get; set; } = 440;

    /// <summary>How far out of tune, in cents, each instrument may stand; each note strays by a third of it.</summary>
    public double Detune { get; set; }

    public ulong Seed { get; set; } = 1;

    public int Channels { get; set; } = 1;

    /// <summary>The length of the file or loop in seconds; none to let the last sound ring out.</summary>
    public double? Length { get; set; }

    public bool Loop { get; set; }

    public LevelTarget Level { get; set; } = new(-12, LevelTarget.Measures.Peak);

    public ReverbSettings Reverb { get; set; } = new();

    public int Variations { get; set; } = 1;

    public Dictionary<string, Instrument> Instruments { get; } = new(StringComparer.Ordinal);

    public List<NoteEvent> Notes { get; } = [];

    public List<Placement> Placements { get; } = [];

    public double SecondsPerBeat => 60 / Tempo;
}
