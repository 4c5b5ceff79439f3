namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>A feedback delay whose feedback passes a one-pole low-pass, so a room's echoes lose their top as they fade.</summary>
internal sealed class CombFilter(int delay, double feedback, double damp)
{
    private readonly double[] m_Buffer = new double[delay];
    private int m_At;
    private double m_Store;

    public double Process(double input)
    {
        var output = m_Buffer[m_At];
        m_Store = (output * (1 - damp)) + (m_Store * damp);
        m_Buffer[m_At] = input + (m_Store * feedback);
        m_At = (m_At + 1) % m_Buffer.Length;
        return output;
    }
}
