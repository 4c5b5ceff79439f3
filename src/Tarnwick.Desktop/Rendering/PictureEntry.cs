using SkiaSharp;
using Svg.Skia;

namespace Tarnwick.Desktop.Rendering;

/// <summary>One SVG file: parsed once, in the background, then kept.</summary>
internal sealed class PictureEntry : IDisposable
{
    private volatile SKPicture? m_Picture;
    private volatile string? m_Failure;
    private SKSvg? m_Svg;
    private SKShader? m_Shader;

    public PictureEntry(string file) => File = file;

    public string File { get; }

    public Task? Parsing { get; set; }

    /// <summary>The drawing, once parsed; null before and after a failure.</summary>
    public SKPicture? Picture => m_Picture;

    public string? Failure => m_Failure;

    public bool FailureReported { get; set; }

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

            m_Svg = svg;
            m_Picture = picture;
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
        m_Shader?.Dispose();
        m_Svg?.Dispose();
    }
}
