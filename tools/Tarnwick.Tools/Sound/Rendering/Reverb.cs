using Tarnwick.Tools.Sound.Scores;

namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>
/// A simple room: eight damped feedback delays side by side, then four smearing delays in a row. The right side's
/// delays are a little longer than the left's, which is what makes the room wide.
/// </summary>
internal sealed class Reverb
{
    // Mutually prime lengths (in samples at 48 kHz, for a middling room) keep the echoes from piling up on one period.
    private static readonly int[] s_Combs = [1303, 1409, 1493, 1571, 1663, 1733, 1801, 1901];
    private static readonly int[] s_Allpasses = [601, 467, 353, 241];
    private const int Spread = 31;
    private readonly ReverbSettings m_Settings;
    private readonly int m_SampleRate;

    public Reverb(ReverbSettings settings, int sampleRate)
    {
        m_Settings = settings;
        m_SampleRate = sampleRate;
    }

    private double Scale => (0.55 + (0.8 * m_Settings.Room)) * m_SampleRate / 48000.0;

    private double Feedback => 0.7 + (0.27 * m_Settings.Room);

    /// <summary>About how long the room rings after a sound stops, in seconds.</summary>
    public double Tail
    {
        get
        {
            var delay = 1600 * Scale / m_SampleRate;
            return Math.Min(12, m_Settings.Predelay + (3 * delay / -Math.Log10(Feedback)));
        }
    }

    /// <summary>The room's answer to a mono send, added into left and right.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> left, Span<float> right)
    {
        var combsL = new CombFilter[s_Combs.Length];
        var combsR = new CombFilter[s_Combs.Length];
        for (var i = 0; i < s_Combs.Length; i++)
        {
            combsL[i] = new CombFilter((int)(s_Combs[i] * Scale), Feedback, m_Settings.Damp * 0.6);
            combsR[i] = new CombFilter((int)((s_Combs[i] + Spread) * Scale), Feedback, m_Settings.Damp * 0.6);
        }

        var passL = new AllpassFilter[s_Allpasses.Length];
        var passR = new AllpassFilter[s_Allpasses.Length];
        for (var i = 0; i < s_Allpasses.Length; i++)
        {
            passL[i] = new AllpassFilter((int)(s_Allpasses[i] * Scale), 0.5);
            passR[i] = new AllpassFilter((int)((s_Allpasses[i] + Spread) * Scale), 0.5);
        }

        var predelay = (int)(m_Settings.Predelay * m_SampleRate);
        for (var i = 0; i < left.Length; i++)
        {
            var input = i >= predelay && i - predelay < send.Length ? send[i - predelay] * 0.06 : 0;
            double l = 0, r = 0;
            for (var c = 0; c < combsL.Length; c++)
            {
                l += combsL[c].Process(input);
                r += combsR[c].Process(input);
            }

            for (var a = 0; a < passL.Length; a++)
            {
                l = passL[a].Process(l);
                r = passR[a].Process(r);
            }

            left[i] += (float)(l * m_Settings.Wet);
            right[i] += (float)(r * m_Settings.Wet);
        }
    }
}
