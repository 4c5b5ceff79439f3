namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>Loudness over the life of a sound. Decay and release times are the time to fall by 60 dB.</summary>
public static class Envelope
{
    private const double Ln1000 = 6.907755278982137;

    /// <summary>A struck or plucked sound: a smooth rise, a hold at full level, then an exponential fall.</summary>
    public static double Strike(double t, double attack, double hold, double decay)
    {
        if (t < attack)
        {
            return Rise(t / attack);
        }

        t -= attack + hold;
        return t <= 0 ? 1 : Math.Exp(-Ln1000 * t / Math.Max(decay, 1e-4));
    }

    /// <summary>A held note: a smooth rise, full level while the key is down, then an exponential release.</summary>
    public static double Held(double t, double gate, double attack, double release)
    {
        if (t < gate)
        {
            return t < attack ? Rise(t / attack) : 1;
        }

        var atGate = gate < attack ? Rise(gate / attack) : 1;
        return atGate * Math.Exp(-Ln1000 * (t - gate) / Math.Max(release, 1e-4));
    }

    /// <summary>
    /// A quarter sine rise over the first <paramref name="fade"/> seconds and a quarter cosine fall after the gate:
    /// two overlapping noise beds faded so keep the same power across the join.
    /// </summary>
    public static double EqualPower(double t, double gate, double fade)
    {
        if (t < fade)
        {
            return Math.Sin(Math.PI / 2 * t / fade);
        }

        return t < gate ? 1 : t < gate + fade ? Math.Cos(Math.PI / 2 * (t - gate) / fade) : 0;
    }

    /// <summary>The decay time from a time-to-60-dB: the factor by which a level falls in one sample.</summary>
    public static double PerSample(double t60, int sampleRate) => Math.Exp(-Ln1000 / (Math.Max(t60, 1e-4) * sampleRate));

    private static double Rise(double x) => 0.5 - (0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1)));
}
