using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// A film: an animated WebP of the content, played by a <see cref="FilmPlayer"/>. Loading reads only its chunk
/// headers, for the canvas size and each frame's duration; the renderer decodes the pictures as they are drawn.
/// </summary>
[FileAsset(".webp")]
public sealed class Film : Asset, IFileAsset
{
    private long[] m_Ends = [];

    /// <summary>The file below the content root.</summary>
    public string File { get; set; } = "";

    /// <summary>The canvas every frame is composed on, in pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public Vector2 Size => new(Width, Height);

    public int FrameCount => m_Ends.Length;

    /// <summary>How often the file asks to be played (0 for ever); the player's own loop setting decides.</summary>
    public int LoopCount { get; private set; }

    /// <summary>The whole film in seconds.</summary>
    public double Duration => m_Ends.Length == 0 ? 0 : m_Ends[^1] / 1000.0;

    public void Load(FileAssetContext context)
    {
        using var stream = context.Open();
        try
        {
            Read(stream);
        }
        catch (InvalidDataException e)
        {
            context.Error($"this film cannot be played: {e.Message}");
        }
    }

    /// <summary>Takes the film's canvas and timing from the file's chunk headers.</summary>
    /// <exception cref="InvalidDataException">The file is not an animated WebP that can be played.</exception>
    public void Read(Stream stream)
    {
        var header = WebPReader.Read(stream);
        var ends = new long[header.Durations.Length];
        var time = 0L;
        for (var i = 0; i < ends.Length; i++)
        {
            time += header.Durations[i];
            ends[i] = time;
        }

        Width = header.Width;
        Height = header.Height;
        LoopCount = header.LoopCount;
        m_Ends = ends;
    }

    /// <summary>When a frame begins, in seconds from the film's start.</summary>
    public double FrameStart(int frame) => frame <= 0 || m_Ends.Length == 0 ? 0 : m_Ends[Math.Min(frame, m_Ends.Length) - 1] / 1000.0;

    /// <summary>How long a frame is shown, in seconds.</summary>
    public double FrameDuration(int frame) =>
        frame < 0 || frame >= m_Ends.Length ? 0 : (m_Ends[frame] - (frame == 0 ? 0 : m_Ends[frame - 1])) / 1000.0;

    /// <summary>The frame shown at a time in seconds: the first at or before the start, the last at or after the end.</summary>
    public int FrameAt(double seconds)
    {
        if (m_Ends.Length == 0)
        {
            return 0;
        }

        // The first frame that ends after the time; frames of no duration are never shown.
        var ms = (long)Math.Floor(seconds * 1000);
        int low = 0, high = m_Ends.Length - 1;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (m_Ends[mid] > ms)
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return low;
    }
}
