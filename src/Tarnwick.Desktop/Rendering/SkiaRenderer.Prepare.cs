using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    /// <summary>
    /// Begins the parses and the images a list's pictures need, placed as the last frame drawn placed them; true when
    /// every picture of the list is parsed (or cannot be) and every one drawn from an image has it.
    /// </summary>
    public bool Prepare(DrawList list)
    {
        var ready = true;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Picture:
                    ready &= PreparePicture(c);
                    break;
                case DrawKind.Mesh when c.Picture is { } picture:
                    ready &= Pictures.Find(picture, false) is not { Picture: null, Failure: null };
                    break;
            }
        }

        return ready;
    }

    public void Preload(Picture picture) => Pictures.Find(picture, false);

    public void Keep(Picture picture) => Pictures.Keep(picture);

    private bool PreparePicture(in DrawCommand c)
    {
        if (c.Picture is not { } picture || c.Color.A <= 0 || c.Dest.Width == 0 || c.Dest.Height == 0)
        {
            return true;
        }

        var entry = Pictures.Find(picture, false);
        if (entry?.Picture is not { } drawing)
        {
            return entry is null || entry.Failure is not null;
        }

        // A sliced picture is drawn in vector pieces, and one filled in part is clipped from its whole image.
        if (c.Mode == ImageMode.Sliced && picture.Slice != Vector4.Zero)
        {
            return true;
        }

        var scale = RasterScale(drawing, Placed(drawing, c.Dest, SkiaConvert.ToSkia(c.Transform)));
        return scale <= 0 || entry.Level(scale, m_Frame) is not null;
    }
}
