/*
 * Draws a film command by fetching the image of its frame from the film cache and stretching it
 * over the destination rectangle.
 */
using SkiaSharp;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    /// <summary>The films drawn so far, with the frames they show.</summary>
    public FilmCache Films { get; }

    private void DrawFilm(in DrawCommand c)
    {
        if (c.Film is not { } film || c.Color.A <= 0 || c.Dest.Width == 0 || c.Dest.Height == 0 ||
            Films.Find(film)?.Image(c.FilmFrame, m_Frame) is not { } image)
        {
            return;
        }

        var paint = PaintFor(c);
        var local = SkiaConvert.ToSkia(c.Transform);
        // The image's pixel size serves as the recorded space, which turns it upright: at height
        // 100 into Y 10 to 60, row 0 lands on 60.
        var place = SkiaConvert.PictureToLocal(new SKRect(0, 0, image.Width, image.Height), c.Dest);
        var matrix = SKMatrix.Concat(m_Flip, SKMatrix.Concat(local, place));
        m_Canvas.SetMatrix(in matrix);
        m_Canvas.DrawImage(image, 0, 0, s_Sampling, paint);
    }

    private void DisposeFilms() => Films.Dispose();
}
