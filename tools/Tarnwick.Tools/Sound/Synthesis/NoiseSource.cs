namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>White, pink (equal power per octave, roughly) or brown (a leaky sum) noise from a seeded source.</summary>
public sealed class NoiseSource(Rng random, string color)
{
    private double m_B0;
    private double m_B1;
    private double m_B2;
    private double m_Brown;

    public static readonly string[] Colors = ["white", "pink", "brown"];

    public double Next()
    {
        var white = random.Bipolar();
        switch (color)
        {
            case "pink":
                // Three one-pole bands an octave and more apart, summed, lean the spectrum by about 3 dB an octave.
                m_B0 = (0.997 * m_B0) + (0.029 * white);
                m_B1 = (0.985 * m_B1) + (0.032 * white);
                m_B2 = (0.950 * m_B2) + (0.048 * white);
                return (m_B0 + m_B1 + m_B2 + (0.18 * white)) * 2.2;
            case "brown":
                m_Brown = (0.996 * m_Brown) + (0.06 * white);
                return m_Brown * 3;
            default:
                return white * 0.7;
        }
    }
}
