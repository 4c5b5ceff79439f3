using NVorbis;

namespace Tarnwick.Engine.Audio;

/// <summary>
/// One clip playing: from decoded samples for a short clip, or decoded as it plays for a long one (music).
/// Reads stereo frames at a given step, which carries both the clip's rate against the device's and the pitch.
/// </summary>
internal sealed class Voice
{
    private const int StreamBlock = 4096;

    private SoundData? m_Data;
    private VorbisReader? m_Reader;
    private readonly float[] m_Block;
    private readonly bool m_OneShot;
    private int m_BlockFrames;
    private long m_BlockStart;
    private double m_Position;

    public Voice(AudioSource source, SoundData? data, VorbisReader? reader, float startSeconds, float volume, bool oneShot)
    {
        Source = source;
        m_Data = data;
        m_Reader = reader;
        m_OneShot = oneShot;
        Volume = volume;
        Channels = data?.Channels ?? reader!.Channels;
        SampleRate = data?.SampleRate ?? reader!.SampleRate;
        m_Block = reader is null ? Array.Empty<float>() : new float[StreamBlock * Channels * 2];
        m_Position = Math.Max(0, startSeconds) * SampleRate;
        if (reader is not null && m_Position > 0)
        {
            reader.SamplePosition = Math.Min((long)m_Position, Math.Max(0, reader.TotalSamples - 1));
            m_BlockStart = reader.SamplePosition;
            m_Position = m_BlockStart;
        }
    }

    public AudioSource Source { get; }

    public float Volume { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public bool IsFinished { get; private set; }

    public bool IsOneShot => m_OneShot;

    public float Seconds => (float)(m_Position / SampleRate);

    /// <summary>Whether the clip is decoded as it plays, rather than read from its whole samples.</summary>
    public bool IsStreaming => m_Reader is not null && !IsFinished;

    /// <summary>The file whose whole samples are being decoded for this streaming voice, until it has them.</summary>
    public string? DecodingFile { get; set; }

    /// <summary>Plays on from the clip's decoded samples in place of the stream, at the same place.</summary>
    public void Adopt(SoundData data)
    {
        if (m_Data is not null || data.Channels != Channels || data.SampleRate != SampleRate)
        {
            return;
        }

        m_Data = data;
        m_Reader?.Dispose();
        m_Reader = null;
        DecodingFile = null;
    }

    public void Finish()
    {
        IsFinished = true;
        m_Reader?.Dispose();
    }

    /// <summary>Adds frames into an interleaved stereo buffer with a gain, moving <paramref name="step"/> clip frames per output frame.</summary>
    public void MixInto(Span<float> stereo, float gain, double step, bool loop)
    {
        var frames = stereo.Length / 2;
        for (var i = 0; i < frames && !IsFinished; i++)
        {
            if (!Sample(m_Position, out var left, out var right))
            {
                if (loop && RestartLoop())
                {
                    i--;
                    continue;
                }

                Finish();
                break;
            }

            stereo[2 * i] += left * gain;
            stereo[(2 * i) + 1] += right * gain;
            m_Position += step;
        }
    }

    private bool RestartLoop()
    {
        var length = m_Data?.Frames ?? m_Reader!.TotalSamples;
        if (length <= 0)
        {
            return false;
        }

        m_Position -= Math.Max(length, 1);
        if (m_Position < 0 || m_Position >= length)
        {
            m_Position = 0;
        }

        if (m_Reader is not null)
        {
            m_Reader.SamplePosition = 0;
            m_BlockStart = 0;
            m_BlockFrames = 0;
        }

        return true;
    }

    private bool Sample(double position, out float left, out float right)
    {
        var index = (long)position;
        var frac = (float)(position - index);
        if (!Frame(index, out var l0, out var r0))
        {
            left = right = 0;
            return false;
        }

        if (!Frame(index + 1, out var l1, out var r1))
        {
            (l1, r1) = (l0, r0);
        }

        left = l0 + ((l1 - l0) * frac);
        right = r0 + ((r1 - r0) * frac);
        return true;
    }

    private bool Frame(long index, out float left, out float right)
    {
        float[] samples;
        long offset;
        if (m_Data is not null)
        {
            if (index >= m_Data.Frames)
            {
                left = right = 0;
                return false;
            }

            samples = m_Data.Samples;
            offset = index;
        }
        else
        {
            if (!Stream(index))
            {
                left = right = 0;
                return false;
            }

            samples = m_Block;
            offset = index - m_BlockStart;
        }

        var at = (int)(offset * Channels);
        left = samples[at];
        right = Channels > 1 ? samples[at + 1] : left;
        return true;
    }

    // Keeps the frame and the one after it in the block; the block slides forward as the voice plays.
    private bool Stream(long index)
    {
        if (index >= m_BlockStart && index < m_BlockStart + m_BlockFrames)
        {
            return true;
        }

        var reader = m_Reader!;
        if (index >= reader.TotalSamples && reader.TotalSamples > 0)
        {
            return false;
        }

        if (index < m_BlockStart || index > m_BlockStart + m_BlockFrames + StreamBlock)
        {
            reader.SamplePosition = index;
            m_BlockStart = index;
            m_BlockFrames = 0;
        }
        else
        {
            // Keep the last frame so interpolation across the boundary has both ends.
            var keep = Math.Min(m_BlockFrames, 1);
            Array.Copy(m_Block, (m_BlockFrames - keep) * Channels, m_Block, 0, keep * Channels);
            m_BlockStart += m_BlockFrames - keep;
            m_BlockFrames = keep;
        }

        var read = reader.ReadSamples(m_Block, m_BlockFrames * Channels, StreamBlock * Channels);
        m_BlockFrames += read / Channels;
        return index >= m_BlockStart && index < m_BlockStart + m_BlockFrames;
    }
}
