using NVorbis;

namespace Tarnwick.Engine.Audio;

/// <summary>
/// One clip playing: from decoded samples for a short clip, or decoded as it plays for a long one (music).
/// Reads stereo frames at a given step, which carries both the clip's rate against the device's and the pitch.
/// </summary>
/// <remarks>
/// A stream is decoded a block ahead on a worker, into a second block that takes the place of the first when the
/// voice reaches its end: the decoder's garbage and most of its time stay off the game's thread. Only a jump (a start
/// inside the clip, the loop back to its start) decodes its first block where it is asked for.
/// </remarks>
internal sealed class Voice
{
    private const int StreamBlock = 8192;

    private readonly VorbisReader? m_Reader;
    private readonly long m_StreamFrames;
    private readonly Func<int>? m_DecodeAhead;
    private readonly bool m_OneShot;
    private SoundData? m_Data;
    private float[] m_Block;
    private float[] m_Ahead;
    private Task<int>? m_Decoding;
    private bool m_Released;
    private int m_BlockFrames;
    private long m_BlockStart;
    private double m_Position;

    /// <param name="streamFrames">The stream's length in frames, which the decoder would find by reading to its end.</param>
    public Voice(AudioSource source, SoundData? data, VorbisReader? reader, long streamFrames, float startSeconds, float volume, bool oneShot)
    {
        Source = source;
        m_Data = data;
        m_Reader = reader;
        m_OneShot = oneShot;
        Volume = volume;
        Channels = data?.Channels ?? reader!.Channels;
        SampleRate = data?.SampleRate ?? reader!.SampleRate;
        m_Block = reader is null ? [] : new float[(StreamBlock + 1) * Channels];
        m_Ahead = reader is null ? [] : new float[(StreamBlock + 1) * Channels];
        m_StreamFrames = reader is null ? 0 : streamFrames;
        m_DecodeAhead = reader is null ? null : DecodeAhead;
        m_Position = Math.Max(0, startSeconds) * SampleRate;
        if (reader is not null && m_Position > 0)
        {
            reader.SamplePosition = Math.Min((long)m_Position, Math.Max(0, m_StreamFrames - 1));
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
    public bool IsStreaming => m_Reader is not null && !m_Released && !IsFinished;

    /// <summary>Whether the block after the one playing is still being decoded on the worker.</summary>
    public bool IsDecodingAhead => m_Decoding is { IsCompleted: false };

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
        ReleaseStream();
        DecodingFile = null;
    }

    public void Finish()
    {
        IsFinished = true;
        ReleaseStream();
    }

    // The decoder is closed once the worker is done with it; the game does not wait for that.
    private void ReleaseStream()
    {
        if (m_Reader is not { } reader || m_Released)
        {
            return;
        }

        m_Released = true;
        if (m_Decoding is { IsCompleted: false } decoding)
        {
            decoding.ContinueWith(_ => reader.Dispose(), TaskScheduler.Default);
        }
        else
        {
            reader.Dispose();
        }

        m_Decoding = null;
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
        var length = m_Data?.Frames ?? m_StreamFrames;
        if (length <= 0)
        {
            return false;
        }

        m_Position -= Math.Max(length, 1);
        if (m_Position < 0 || m_Position >= length)
        {
            m_Position = 0;
        }

        if (m_Data is null)
        {
            // The stream starts again with the next frame asked for, which its jump back decodes.
            m_BlockStart = -1;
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

    // Keeps the frame and the one after it in the block; the block slides forward as the voice plays, onto the one
    // decoded ahead.
    private bool Stream(long index)
    {
        if (index >= m_BlockStart && index < m_BlockStart + m_BlockFrames)
        {
            return true;
        }

        if (m_Released || (index >= m_StreamFrames && m_StreamFrames > 0))
        {
            return false;
        }

        var end = m_BlockStart + m_BlockFrames;
        if (m_Decoding is { } decoding && m_BlockFrames > 0 && index >= end && index < end + StreamBlock)
        {
            // Waits only when the worker has fallen behind the voice.
            var decoded = decoding.Result / Channels;
            m_Decoding = null;

            // The block ahead was decoded after a free frame, which takes the last one of this block so that
            // interpolation across the boundary has both ends.
            Array.Copy(m_Block, (m_BlockFrames - 1) * Channels, m_Ahead, 0, Channels);
            (m_Block, m_Ahead) = (m_Ahead, m_Block);
            m_BlockStart = end - 1;
            m_BlockFrames = 1 + decoded;
            if (decoded > 0)
            {
                DecodeNextBlock();
            }

            return index >= m_BlockStart && index < m_BlockStart + m_BlockFrames;
        }

        // The first block, or a jump: the decoder is free once the worker is done with it, and reads here. A block
        // decoded ahead and not taken has moved the decoder on, so the jump seeks.
        var ahead = m_Decoding is not null;
        m_Decoding?.Wait();
        m_Decoding = null;
        var reader = m_Reader!;
        var keep = 0;
        if (ahead || m_BlockStart < 0 || index < m_BlockStart || index > end + StreamBlock)
        {
            reader.SamplePosition = index;
            m_BlockStart = index;
        }
        else if (m_BlockFrames > 0)
        {
            keep = 1;
            Array.Copy(m_Block, (m_BlockFrames - 1) * Channels, m_Block, 0, Channels);
            m_BlockStart = end - 1;
        }

        var read = reader.ReadSamples(m_Block, keep * Channels, StreamBlock * Channels) / Channels;
        m_BlockFrames = keep + read;
        if (read > 0)
        {
            DecodeNextBlock();
        }

        return index >= m_BlockStart && index < m_BlockStart + m_BlockFrames;
    }

    private void DecodeNextBlock() => m_Decoding = Task.Run(m_DecodeAhead!);

    // On the worker: the next block of the stream, after the frame that the block before it lends.
    private int DecodeAhead() => m_Reader!.ReadSamples(m_Ahead, Channels, StreamBlock * Channels);
}
