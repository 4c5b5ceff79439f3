namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>A delay that passes every frequency at equal level but smears it in time: it thickens a room's echoes.</summary>
internal sealed class AllpassFilter(int delay, double feedback)
{
    private readonly double[] m_Buffer = new double[delay];
    private int m_At;

    public double Process(double input)
    {
        var delayed = m_Buffer[m_At];
        m_Buffer[m_At] = input + (delayed * feedback);
        m_At = (m_At + 1) % m_Buffer.Length;
        return delayed - input;
    }
}
