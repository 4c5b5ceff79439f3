using SkiaSharp;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// One film file being played: its codec and two canvases, the one on screen and a spare. While a frame is shown
/// the next is decoded into the spare on the thread pool, so a film played at its own pace never waits for a
/// decode; a frame asked for out of turn is decoded on the spot, from the nearest frame it builds on.
/// </summary>
internal sealed class FilmEntry : IThreadPoolWorkItem, IDisposable
{
    private readonly ManualResetEventSlim m_Idle = new(true);
    private SKData? m_Data;
    private SKCodec? m_Codec;
    private int[] m_Required = [];
    private FilmBuffer? m_Shown;
    private FilmBuffer? m_Spare;
    private volatile string? m_Failure;

    public FilmEntry(string file) => File = file;

    public string File { get; }

    public int FrameCount => m_Required.Length;

    public string? Failure => m_Failure;

    public bool FailureReported { get; set; }

    /// <summary>The renderer's frame in which a frame of the film was last drawn.</summary>
    public long LastUsed { get; set; }

    public void Open(byte[] bytes)
    {
        m_Data = SKData.CreateCopy(bytes);
        m_Codec = SKCodec.Create(m_Data);
        if (m_Codec is null || m_Codec.FrameCount <= 0)
        {
            Fail("Skia cannot decode it");
            return;
        }

        var frames = m_Codec.FrameInfo;
        m_Required = new int[frames.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            m_Required[i] = frames[i].RequiredFrame;
        }
    }

    public void Fail(string reason) => m_Failure = reason;

    /// <summary>
    /// The image of a frame composed over the frames it builds on, or null once the film has failed. The image
    /// stays valid until the next call.
    /// </summary>
    public SKImage? Image(int frame, long drawFrame)
    {
        if (m_Failure is not null || m_Codec is null)
        {
            return null;
        }

        frame = Math.Clamp(frame, 0, m_Required.Length - 1);
        LastUsed = drawFrame;
        // A spare drawn earlier in this frame may still be read when the frame goes to the screen; a second frame
        // of one film in one list waits for the next frame.
        if (m_Shown?.Frame != frame && m_Spare?.DrawnIn != drawFrame)
        {
            m_Idle.Wait();
            if (!Show(frame))
            {
                return null;
            }

            DecodeAhead(drawFrame);
        }

        m_Shown!.DrawnIn = drawFrame;
        return m_Shown.Image;
    }

    /// <summary>Lets go of the canvases (the codec stays), for a film not drawn for a while.</summary>
    public void Release()
    {
        m_Idle.Wait();
        m_Shown?.Dispose();
        m_Spare?.Dispose();
        m_Shown = null;
        m_Spare = null;
    }

    /// <summary>Makes the spare hold the frame and puts it on screen.</summary>
    private bool Show(int frame)
    {
        var info = new SKImageInfo(m_Codec!.Info.Width, m_Codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        m_Shown ??= new FilmBuffer(info);
        m_Spare ??= new FilmBuffer(info);
        if (m_Spare.Frame != frame)
        {
            if (!CanBuildOn(m_Spare.Frame, frame) && CanBuildOn(m_Shown.Frame, frame))
            {
                m_Spare.CopyFrom(m_Shown);
            }

            if (!Decode(m_Spare, frame))
            {
                return false;
            }
        }

        (m_Shown, m_Spare) = (m_Spare, m_Shown);
        m_Spare.LetGoOfImage();
        return true;
    }

    /// <summary>Starts decoding the frame after the shown one into the spare, unless the spare may still be read.</summary>
    private void DecodeAhead(long drawFrame)
    {
        var next = (m_Shown!.Frame + 1) % m_Required.Length;
        if (m_Spare!.DrawnIn == drawFrame || next == m_Shown.Frame)
        {
            return;
        }

        m_Idle.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    public void Execute()
    {
        try
        {
            var next = (m_Shown!.Frame + 1) % m_Required.Length;
            if (!CanBuildOn(m_Spare!.Frame, next) && CanBuildOn(m_Shown.Frame, next))
            {
                m_Spare.CopyFrom(m_Shown);
            }

            Decode(m_Spare, next);
        }
        finally
        {
            m_Idle.Set();
        }
    }

    /// <summary>Whether pixels holding frame <paramref name="held"/> are a starting point the codec accepts for <paramref name="frame"/>.</summary>
    private bool CanBuildOn(int held, int frame) => held >= 0 && held < frame && held >= m_Required[frame] && m_Required[frame] >= 0;

    private bool Decode(FilmBuffer buffer, int frame)
    {
        // With no usable starting point the codec composes the frames this one builds on itself.
        var options = CanBuildOn(buffer.Frame, frame) ? new SKCodecOptions(frame, buffer.Frame) : new SKCodecOptions(frame);
        buffer.Frame = -1;
        var result = m_Codec!.GetPixels(buffer.Info, buffer.Pixels, options);
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            Fail($"frame {frame} cannot be decoded: {result}");
            return false;
        }

        buffer.Frame = frame;
        return true;
    }

    public void Dispose()
    {
        Release();
        m_Codec?.Dispose();
        m_Data?.Dispose();
        m_Idle.Dispose();
    }
}
