using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

/// <summary>Turns an SVG file into an SDL surface, for the window icon and pointers.</summary>
internal static unsafe class SvgRaster
{
    /// <summary>
    /// Draws the file's view box into a new surface (straight alpha, as SDL expects) at the pixels per unit that
    /// <paramref name="scaleFor"/> gives for the view box, or gives null when the file cannot be drawn. The caller
    /// destroys the surface.
    /// </summary>
    public static SDL_Surface* ToSurface(Stream svgFile, Func<SKRect, float> scaleFor, out SKRect viewBox)
    {
        viewBox = SKRect.Empty;
        using var svg = new SKSvg();
        var picture = svg.Load(svgFile);
        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            return null;
        }

        viewBox = picture.CullRect;
        var scale = scaleFor(viewBox);
        var width = Math.Max(1, (int)MathF.Ceiling(viewBox.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(viewBox.Height * scale));
        using var raster = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = raster.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-viewBox.Left, -viewBox.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();

        // RGBA in memory order, which SDL names by the packed word of a little-endian machine.
        var format = BitConverter.IsLittleEndian ? SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 : SDL_PixelFormat.SDL_PIXELFORMAT_RGBA8888;
        var surface = SDL_CreateSurface(width, height, format);
        if (surface is null)
        {
            return null;
        }

        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (!raster.ReadPixels(straight, surface->pixels, surface->pitch, 0, 0))
        {
            SDL_DestroySurface(surface);
            return null;
        }

        return surface;
    }
}
