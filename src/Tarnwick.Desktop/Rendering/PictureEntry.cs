using SkiaSharp;
using Svg.Skia;

namespace Tarnwick.Desktop.Rendering;

/// <summary>One SVG file: parsed once, in the background, then kept.</summary>
internal sealed class PictureEntry : IDisposable
{
    private volatile SKPicture? m_Picture;
    private volatile string? m_Failure;
    private SKShader? m_Shader;

    private readonly Dictionary<int, RasterLevel> m_Levels = new();

    public PictureEntry(string file) => File = file;

    public string File { get; }

    public Task? Parsing { get; set; }

    /// <summary>The drawing, once parsed; null before and after a failure.</summary>
    public SKPicture? Picture => m_Picture;

    public string? Failure => m_Failure;

    public bool FailureReported { get; set; }

    /// <summary>Its images stay however long it goes undrawn.</summary>
    public bool Kept { get; set; }

    /// <summary>The picture as a shader over its recorded space, for textured meshes.</summary>
    public SKShader? Shader
    {
        get
        {
            if (m_Shader is null && m_Picture is { } picture)
            {
                m_Shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKFilterMode.Linear);
            }

            return m_Shader;
        }
    }

    /// <summary>
    /// The picture rasterised at the half power of two at or above <paramref name="scale"/>, so that it is never
    /// enlarged on screen; null while that image is still being made.
    /// </summary>
    public RasterLevel? Level(float scale, long frame)
    {
        var step = (int)MathF.Ceiling(2 * MathF.Log2(MathF.Max(scale, 1e-3f)));
        if (!m_Levels.TryGetValue(step, out var level))
        {
            m_Levels[step] = level = new RasterLevel(m_Picture!, MathF.Pow(2, step / 2f));
        }

        level.LastUsed = frame;
        return level.Image is null ? null : level;
    }

    /// <summary>The work still under way for this file: its parse, then the images being rasterised.</summary>
    public IEnumerable<Task> Work()
    {
        if (Parsing is { } parsing)
        {
            yield return parsing;
        }

        foreach (var level in m_Levels.Values)
        {
            yield return level.Making;
        }
    }

    /// <summary>Lets go of the images not drawn since <paramref name="frame"/>.</summary>
    public void Trim(long frame)
    {
        if (Kept)
        {
            return;
        }

        foreach (var (step, level) in m_Levels)
        {
            if (level.LastUsed < frame && level.Making.IsCompleted)
            {
                level.Dispose();
                m_Levels.Remove(step);
            }
        }
    }

    /// <summary>The memory the images that are made take.</summary>
    public long MadeBytes()
    {
        var bytes = 0L;
        foreach (var level in m_Levels.Values)
        {
            bytes += level.Making.IsCompleted ? level.Bytes : 0;
        }

        return bytes;
    }

    /// <summary>The images that are made, with the scales they were made at.</summary>
    public IEnumerable<(int Step, RasterLevel Level)> Made()
    {
        foreach (var (step, level) in m_Levels)
        {
            if (level.Making.IsCompleted)
            {
                yield return (step, level);
            }
        }
    }

    /// <summary>Marks every image as drawn in the frame: the picture is on screen, though the kept frame held it.</summary>
    public void Touch(long frame)
    {
        foreach (var level in m_Levels.Values)
        {
            level.LastUsed = frame;
        }
    }

    /// <summary>Lets go of one image, made at the given scale.</summary>
    public void Drop(int step)
    {
        if (m_Levels.Remove(step, out var level))
        {
            level.Dispose();
        }
    }

    /// <summary>Parses the file's bytes; safe on any thread, since nothing else touches the entry meanwhile.</summary>
    public void Parse(byte[] bytes)
    {
        try
        {
            var svg = new SKSvg();
            using var stream = new MemoryStream(bytes, false);
            var picture = svg.Load(stream);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                svg.Dispose();
                m_Failure = "it is not a drawable SVG";
                return;
            }

            // The parsed document behind the picture is a large tree of objects (most of the managed heap, for the
            // block's few hundred files); a picture recorded over it holds the drawing alone and outlives it.
            using (svg)
            {
                using var recorder = new SKPictureRecorder();
                recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
                m_Picture = recorder.EndRecording();
            }
        }
        catch (Exception e)
        {
            m_Failure = e.Message;
        }
    }

    public void Fail(string reason) => m_Failure = reason;

    public void Dispose()
    {
        Parsing?.Wait();
        foreach (var level in m_Levels.Values)
        {
            level.Dispose();
        }

        m_Levels.Clear();
        m_Shader?.Dispose();
        m_Picture?.Dispose();
    }
}
