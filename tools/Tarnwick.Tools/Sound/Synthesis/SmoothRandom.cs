/*
 * Next moves a phase along the curve from m_From to m_To and draws a new point when it reaches 1.
 * The Rng is the caller's, so these draws interleave with its other uses.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>A slow wandering value between 0 and 1: random points at a given rate joined by cosine curves.</summary>
public sealed class SmoothRandom
{
    private readonly Rng m_Random;
    private readonly double m_Step;
    private double m_Phase;
    private double m_From;
    private double m_To;

    public SmoothRandom(Rng random, double rate, int sampleRate)
    {
        m_Random = random;
        m_Step = rate / sampleRate;
        m_From = random.Next();
        m_To = random.Next();
        m_Phase = random.Next();
    }

    public double Next()
    {
        m_Phase += m_Step;
        if (m_Phase >= 1)
        {
            m_Phase -= 1;
            m_From = m_To;
            m_To = m_Random.Next();
        }

        // The weight is flat at both ends, so successive curves meet without a kink.
        var w = 0.5 - (0.5 * Math.Cos(Math.PI * m_Phase));
        return m_From + ((m_To - m_From) * w);
    }
}
