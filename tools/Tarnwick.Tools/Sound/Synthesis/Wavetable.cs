namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>One cycle of a waveform summed from harmonics, read at any pitch; a cheap way to voice long notes.</summary>
public sealed class Wavetable
{
    private const int Size = 4096;
    private readonly double[] m_Table = new double[Size + 1];

    /// <summary>A table of the given harmonic amplitudes (the first is the fundamental), scaled to a peak of 1.</summary>
    public Wavetable(IReadOnlyList<double> amplitudes)
    {
        var peak = 0.0;
        for (var i = 0; i < Size; i++)
        {
            var sum = 0.0;
            for (var h = 0; h < amplitudes.Count; h++)
            {
                sum += amplitudes[h] * Math.Sin(2 * Math.PI * (h + 1) * i / Size);
            }

            m_Table[i] = sum;
            peak = Math.Max(peak, Math.Abs(sum));
        }

        for (var i = 0; i < Size; i++)
        {
            m_Table[i] /= peak > 0 ? peak : 1;
        }

        m_Table[Size] = m_Table[0];
    }

    /// <summary>The value at a phase in cycles (any real number).</summary>
    public double At(double phase)
    {
        var p = (phase - Math.Floor(phase)) * Size;
        var i = (int)p;
        var f = p - i;
        return m_Table[i] + ((m_Table[i + 1] - m_Table[i]) * f);
    }

    /// <summary>How many harmonics of a pitch fit below the highest frequency worth making.</summary>
    public static int Harmonics(double pitch, int sampleRate, int most) => Math.Clamp((int)(0.42 * sampleRate / Math.Max(pitch, 1)), 1, most);
}
