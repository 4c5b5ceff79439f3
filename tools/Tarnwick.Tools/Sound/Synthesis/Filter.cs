/*
 * Splits a signal into low, band or high parts with two integrators. Set turns frequency and Q
 * into coefficients, and Process uses them to advance the state by one sample. Call Set first,
 * since the low and band outputs are silent while the coefficients are zero. The state survives
 * Set, so each signal needs its own instance.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>
/// A state-variable filter in trapezoidal form: stays stable while its frequency moves every sample, which sweeps
/// and gusts need.
/// </summary>
public sealed class Filter
{
    private readonly int m_SampleRate;
    private double m_Ic1;
    private double m_Ic2;
    private double m_A1;
    private double m_A2;
    private double m_A3;
    private double m_K;
    private double m_Frequency = -1;
    private double m_Q = -1;

    public Filter(int sampleRate) => m_SampleRate = sampleRate;

    public enum Modes
    {
        None,
        Low,
        Band,
        High,
    }

    public static Modes Mode(string word) => word switch
    {
        "lp" => Modes.Low,
        "bp" => Modes.Band,
        "hp" => Modes.High,
        _ => Modes.None,
    };

    public void Set(double frequency, double q)
    {
        if (frequency == m_Frequency && q == m_Q)
        {
            return;
        }

        m_Frequency = frequency;
        m_Q = q;
        // The upper clamp, 21600 Hz at a rate of 48000, keeps the tangent short of its pole at
        // half the rate.
        var g = Math.Tan(Math.PI * Math.Clamp(frequency, 10, 0.45 * m_SampleRate) / m_SampleRate);
        m_K = 1 / Math.Max(q, 0.05);
        m_A1 = 1 / (1 + (g * (g + m_K)));
        m_A2 = g * m_A1;
        m_A3 = g * m_A2;
    }

    public double Process(double input, Modes mode)
    {
        var v3 = input - m_Ic2;
        var v1 = (m_A1 * m_Ic1) + (m_A2 * v3);
        var v2 = m_Ic2 + (m_A2 * m_Ic1) + (m_A3 * v3);
        m_Ic1 = (2 * v1) - m_Ic1;
        m_Ic2 = (2 * v2) - m_Ic2;
        // Scaling the band output by m_K holds its peak at 1 whatever the Q.
        return mode switch
        {
            Modes.Low => v2,
            Modes.Band => v1 * m_K,
            Modes.High => input - (m_K * v1) - v2,
            _ => input,
        };
    }
}
