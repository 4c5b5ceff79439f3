namespace Tarnwick.Engine.Audio;

/// <summary>
/// Keeps the summed mix inside full scale. Gain drops at once when a peak would clip and recovers slowly, so loud
/// mixes (three mixers at +14 dB each) get quieter instead of crackling.
/// </summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.98f;
    private readonly float m_Release;
    private float m_Gain = 1;

    public Limiter(int sampleRate) => m_Release = 1f - MathF.Exp(-1f / (0.25f * sampleRate));

    public float Gain => m_Gain;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            var wanted = peak * m_Gain > Ceiling ? Ceiling / peak : 1f;
            m_Gain = wanted < m_Gain ? wanted : m_Gain + ((1f - m_Gain) * m_Release);
            stereo[i] = Math.Clamp(stereo[i] * m_Gain, -1f, 1f);
            stereo[i + 1] = Math.Clamp(stereo[i + 1] * m_Gain, -1f, 1f);
        }
    }
}
