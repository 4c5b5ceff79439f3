namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>Every kind of instrument a score can name, and the parameters every kind shares.</summary>
public static class VoiceKinds
{
    /// <summary>Read by the renderer for every sound: level in decibels, place in the stereo field, send to the room,
    /// how long it is held, its pitch, its loudness from 0 to 1, and how loosely it keeps time (seconds).</summary>
    public static IReadOnlyList<ParamSpec> Common { get; } =
    [
        ParamSpec.Num("gain"), ParamSpec.Num("pan"), ParamSpec.Num("reverb"), ParamSpec.Num("dur"),
        new("pitch", ParamSpec.Forms.Pitch), ParamSpec.Num("vel"), ParamSpec.Num("loose"),
    ];

    public static IReadOnlyList<IVoiceKind> All { get; } =
    [
        new Harmonium(), new PluckedString(), new MusicBox(), new Drone(), new NoiseBurst(), new NoiseBed(), new Tone(), new Creak(), new Murmur(),
    ];

    public static IVoiceKind? Find(string name)
    {
        foreach (var kind in All)
        {
            if (kind.Name == name)
            {
                return kind;
            }
        }

        return null;
    }

    public static ParamSpec? Parameter(IVoiceKind kind, string name)
    {
        foreach (var parameter in Common)
        {
            if (parameter.Name == name)
            {
                return parameter;
            }
        }

        foreach (var parameter in kind.Parameters)
        {
            if (parameter.Name == name)
            {
                return parameter;
            }
        }

        return null;
    }
}
