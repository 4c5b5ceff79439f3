namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>A way of making sound: a synthesis model and the parameters it reads.</summary>
public interface IVoiceKind
{
    string Name { get; }

    IReadOnlyList<ParamSpec> Parameters { get; }

    /// <summary>How long the sound lasts, in seconds, ringing out included.</summary>
    double Length(VoiceContext voice);

    /// <summary>Writes the sound (mono, before gain and pan) into a buffer of <see cref="Length"/>.</summary>
    void Render(VoiceContext voice, Span<float> output);
}
