using SkiaSharp;

namespace Tarnwick.Desktop.Rendering;

/// <summary>A picture rasterised at one scale, made on the thread pool and then drawn as an image.</summary>
internal sealed class RasterLevel : IDisposable
{
    private volatile SKImage? m_Image;

    public RasterLevel(SKPicture picture, float scale)
    {
        Scale = scale;
        Making = Task.Run(() => Make(picture, scale));
    }

    public float Scale { get; }

    public Task Making { get; }

    public SKImage? Image => m_Image;

    /// <summary>The memory its pixels take, in memory or in a texture alike; 0 until it is made.</summary>
    public long Bytes => m_Image is { } image ? (long)image.Width * image.Height * 4 : 0;

    /// <summary>The renderer's frame in which the level was last drawn; levels not drawn for long are let go.</summary>
    public long LastUsed { get; set; }

    /// <summary>
    /// Moves the image into a texture of the GPU that draws it, for good: drawn from memory, it was uploaded into
    /// the GPU's cache as well and so kept twice (in memory too, with software GL). Only on the drawing thread.
    /// </summary>
    public void Upload(GRContext gpu)
    {
        if (m_Image is not { IsTextureBacked: false } raster || raster.ToTextureImage(gpu) is not { } texture)
        {
            return;
        }

        m_Image = texture;
        raster.Dispose();
    }

    public void Dispose()
    {
        Making.Wait();
        m_Image?.Dispose();
    }

    private void Make(SKPicture picture, float scale)
    {
        var cull = picture.CullRect;
        var width = Math.Max(1, (int)MathF.Ceiling(cull.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(cull.Height * scale));
        // Images in the platform's channel order are drawn several times faster by the CPU.
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
        {
            return;
        }

        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / cull.Width, height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        m_Image = surface.Snapshot();
    }
}
