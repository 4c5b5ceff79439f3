using SkiaSharp;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws draw lists with Skia. The program sets <see cref="Target"/> to the frame's canvas before the world runs
/// its frame (or calls <see cref="Render(DrawList, SKCanvas)"/> itself). Screen y runs up in the engine, so
/// everything goes through a flip at the screen's height.
/// </summary>
public sealed partial class SkiaRenderer : IRenderer, IDisposable
{
    private readonly SKPaint m_Paint = new() { IsAntialias = true };
    private readonly SKPath m_Path = new();
    private SKCanvas m_Canvas = null!;
    private SKMatrix m_Base;
    private SKMatrix m_Flip;
    private SKRect m_Screen;
    private int m_Clips;

    public SkiaRenderer(IContentSource content, Log? log = null, FontSet? fonts = null)
    {
        Pictures = new PictureCache(content, log);
        Films = new FilmCache(content, log);
        Fonts = fonts ?? new FontSet();
    }

    /// <summary>The canvas that <see cref="Render(DrawList)"/> draws on.</summary>
    public SKCanvas? Target { get; set; }

    public PictureCache Pictures { get; }

    /// <summary>
    /// How much memory the pictures' images may take before those drawn longest ago are let go of: about twice what a
    /// scene draws at once (the block's street and house take about 15 MB at 1280×720).
    /// </summary>
    public long PictureBudget { get; set; } = 32L << 20;

    public FontSet Fonts { get; }

    /// <summary>Pictures in the list that were still being parsed and so left out of the last frame.</summary>
    public int SkippedPictures { get; private set; }

    public void Render(DrawList list)
    {
        if (Target is not null)
        {
            Render(list, Target);
        }
    }

    public void Render(DrawList list, SKCanvas canvas)
    {
        if (!IsReordered(canvas))
        {
            RenderOn(list, canvas);
            return;
        }

        RenderOn(list, NativeCanvas(canvas.TotalMatrix));
        CopyNative();
    }

    private void RenderOn(DrawList list, SKCanvas canvas)
    {
        SkippedPictures = 0;
        if (++m_Frame % 120 == 0)
        {
            Pictures.Trim(m_Frame - 600);
            Films.Trim(m_Frame - 600);
        }

        if (m_Frame % 15 == 0)
        {
            // A picture under the kept frame is on screen though it is not drawn again: its images stay.
            foreach (ref readonly var command in list.Commands)
            {
                if (command.Kind == DrawKind.Picture && command.Picture is { } picture)
                {
                    Pictures.Find(picture, false)?.Touch(m_Frame);
                }
            }

            Pictures.Shrink(PictureBudget, m_Frame);
        }

        var bounds = canvas.DeviceClipBounds;
        var width = list.ScreenSize.X > 0 ? list.ScreenSize.X : bounds.Width;
        var height = list.ScreenSize.Y > 0 ? list.ScreenSize.Y : bounds.Height;
        m_Screen = new SKRect(0, 0, width, height);

        // Whatever the canvas came with (a density scale for a sharper shot) stays under everything.
        m_Base = canvas.TotalMatrix;
        m_Flip = SKMatrix.Concat(m_Base, new SKMatrix(1, 0, 0, 0, -1, height, 0, 0, 1));
        if (!ReuseFrames || KeptCanvas(canvas, bounds) is not { } kept)
        {
            m_Difference.Forget();
            ReusedLastFrame = false;
            KeptCommands = 0;
            Draw(list, canvas, null, 0, list.Commands.Length, true);
            return;
        }

        DrawReusing(list, kept, canvas, bounds);
    }

    /// <summary>
    /// Draws the commands from <paramref name="start"/> up to <paramref name="end"/> onto a canvas, within a region of
    /// device pixels when one is given, over the background when <paramref name="clear"/>.
    /// </summary>
    private void Draw(DrawList list, SKCanvas canvas, SKRegion? region, int start, int end, bool clear)
    {
        m_Canvas = canvas;
        var saved = canvas.Save();
        if (region is not null)
        {
            canvas.ResetMatrix();
            canvas.ClipRegion(region);
        }

        if (clear)
        {
            canvas.Clear(SkiaConvert.ToSkia(list.Background));
        }

        m_Clips = 0;
        var commands = list.Commands;
        var pixels = region is null ? default : m_Difference.Pixels;
        for (var i = start; i < end; i++)
        {
            // A command wholly outside the region would only be clipped away, after the cost of setting it up.
            if (region is not null && i < pixels.Length && !IsClipStack(commands[i].Kind) && !region.Intersects(pixels[i]))
            {
                continue;
            }

            Draw(list, commands[i]);
        }

        canvas.RestoreToCount(saved);
        m_Canvas = null!;
    }

    private static bool IsClipStack(DrawKind kind) => kind is DrawKind.PushClip or DrawKind.PushClipOut or DrawKind.PopClip;

    public float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text) => Fonts.MeasureWidth(font, size, text);

    public FontMetrics Metrics(FontRole font, float size) => Fonts.Metrics(font, size);

    private void Draw(DrawList list, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Picture:
                DrawPicture(c);
                break;
            case DrawKind.Rectangle:
                DrawRectangle(c);
                break;
            case DrawKind.Text:
                DrawText(c);
                break;
            case DrawKind.Polygon:
                DrawPolygon(list, c);
                break;
            case DrawKind.Mesh:
                DrawMesh(list, c);
                break;
            case DrawKind.PushClip:
            case DrawKind.PushClipOut:
                PushClip(list, c);
                break;
            case DrawKind.PopClip:
                if (m_Clips > 0)
                {
                    m_Clips--;
                    m_Canvas.Restore();
                }

                break;
            case DrawKind.Effect:
                DrawEffect(c);
                break;
            case DrawKind.Film:
                DrawFilm(c);
                break;
            case DrawKind.PictureOutline:
                DrawPictureOutline(c);
                break;
        }
    }

    /// <summary>Sets the canvas to the command's transform and the paint to its colour and blend.</summary>
    private SKPaint PaintFor(in DrawCommand c)
    {
        m_Canvas.SetMatrix(SKMatrix.Concat(m_Flip, SkiaConvert.ToSkia(c.Transform)));
        var paint = m_Paint;
        paint.Shader = null;
        paint.ColorFilter = null;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SkiaConvert.ToSkia(c.Color);
        paint.BlendMode = SkiaConvert.ToSkia(c.Blend);
        return paint;
    }

    private void DrawRectangle(in DrawCommand c)
    {
        var paint = PaintFor(c);
        var rect = SkiaConvert.ToSkia(c.Dest);
        if (c.Radius > 0)
        {
            m_Canvas.DrawRoundRect(rect, c.Radius, c.Radius, paint);
        }
        else
        {
            m_Canvas.DrawRect(rect, paint);
        }
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.TextSize <= 0)
        {
            return;
        }

        var paint = PaintFor(c);
        var font = Fonts.Font(c.Font, c.TextSize);

        // Glyphs are laid out y down; the local space of the line runs y up.
        m_Canvas.Scale(1, -1);
        var x = c.Params.X == 0 ? 0 : -c.Params.X * font.MeasureText(c.Text);
        m_Canvas.DrawText(c.Text, x, 0, SKTextAlign.Left, font, paint);
    }

    private void DrawPolygon(DrawList list, in DrawCommand c)
    {
        if (c.VertexCount < 3)
        {
            return;
        }

        var paint = PaintFor(c);
        BuildPath(list, c, SKPathFillType.EvenOdd);
        m_Canvas.DrawPath(m_Path, paint);
    }

    private void PushClip(DrawList list, in DrawCommand c)
    {
        m_Canvas.Save();
        m_Clips++;
        m_Canvas.SetMatrix(SKMatrix.Concat(m_Flip, SkiaConvert.ToSkia(c.Transform)));
        var operation = c.Kind == DrawKind.PushClipOut ? SKClipOperation.Difference : SKClipOperation.Intersect;
        if (c.VertexCount >= 3)
        {
            BuildPath(list, c, SKPathFillType.EvenOdd);
            m_Canvas.ClipPath(m_Path, operation, true);
        }
        else if (c.Kind == DrawKind.PushClip)
        {
            m_Canvas.ClipRect(SkiaConvert.ToSkia(c.Dest), operation, true);
        }
    }

    // A path builder hands out a new path for every shape; refilling one path keeps drawing free of garbage.
#pragma warning disable CS0618

    /// <summary>Fills the shared path with the command's vertices, one closed ring per contour.</summary>
    private void BuildPath(DrawList list, in DrawCommand c, SKPathFillType fill)
    {
        var path = m_Path;
        path.Rewind();
        path.FillType = fill;
        var vertices = list.Vertices.Slice(c.VertexStart, c.VertexCount);
        var contours = c.ContourCount > 0 ? list.Contours.Slice(c.ContourStart, c.ContourCount) : default;
        var start = 0;
        for (var k = 0; k <= contours.Length && start < vertices.Length; k++)
        {
            // Vertices after the last ended contour make one more ring.
            var length = k < contours.Length ? Math.Min(contours[k], vertices.Length - start) : vertices.Length - start;
            for (var i = 0; i < length; i++)
            {
                var p = vertices[start + i].Position;
                if (i == 0)
                {
                    path.MoveTo(p.X, p.Y);
                }
                else
                {
                    path.LineTo(p.X, p.Y);
                }
            }

            path.Close();
            start += length;
        }
    }
#pragma warning restore CS0618

    public void Dispose()
    {
        Pictures.Dispose();
        Fonts.Dispose();
        m_Paint.Dispose();
        m_Path.Dispose();
        DisposeEffects();
        DisposeOutlines();
        DisposeMeshes();
        DisposeFilms();
        DisposeKept();
        DisposeNative();
    }
}
