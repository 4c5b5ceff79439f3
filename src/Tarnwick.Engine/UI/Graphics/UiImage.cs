using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.UI;

/// <summary>A picture in the rectangle: stretched, sliced by its insets, or filled up to an amount. Without a picture, a plain fill.</summary>
public sealed class UiImage : UiGraphic, ILayoutSource
{
    [Main]
    public Picture? Picture { get; set; }

    public ImageMode Mode { get; set; }

    /// <summary>How much of a filled picture shows, from 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Keeps the picture's proportions inside the rectangle, centred; not for sliced pictures.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The size of a sliced picture's kept corners against its own units: 0.5 draws them at half size.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>A picture shown in place of <see cref="Picture"/> by the control it belongs to (hover, pressed).</summary>
    public Picture? StatePicture { get; internal set; }

    public Picture? Shown => StatePicture ?? Picture;

    /// <summary>The outline drawn behind the picture, when the object has one.</summary>
    public UiOutline? Outline { get; internal set; }

    protected internal override void Awake()
    {
        base.Awake();
        Outline ??= Object.GetComponent<UiOutline>();
    }

    protected override void Populate(DrawList list, in Matrix3 transform, Color color)
    {
        var rect = Rect.Rect;
        var picture = Shown;
        if (picture is null)
        {
            list.Rectangle(rect, transform, color);
            return;
        }

        var m = transform;
        if (Mode == ImageMode.Sliced && SliceScale > 0 && SliceScale != 1)
        {
            // The renderer keeps corners at their size in the command's units, so scaling the units scales the corners.
            m = transform * Matrix3.Translation(rect.X, rect.Y) * Matrix3.Scale(SliceScale, SliceScale);
            rect = new Rect(0, 0, rect.Width / SliceScale, rect.Height / SliceScale);
        }
        else if (PreserveAspect && Mode != ImageMode.Sliced)
        {
            rect = FitAspect(rect, picture.Size);
        }

        if (Outline is { Draws: true } outline)
        {
            // The outline goes first so that the picture covers its inner part; it fades with the picture.
            ref var o = ref list.Add(DrawKind.PictureOutline, m);
            o.Picture = picture;
            o.Dest = rect;
            o.Mode = Mode;
            o.Fill = Math.Clamp(Fill, 0, 1);
            o.Color = outline.Color.WithAlpha(outline.Color.A * color.A);
            o.Radius = outline.Size;
            o.Params = new Vector4(outline.Softness, 0, 0, 0);
        }

        ref var c = ref list.Add(DrawKind.Picture, m);
        c.Picture = picture;
        c.Dest = rect;
        c.Mode = Mode;
        c.Fill = Math.Clamp(Fill, 0, 1);
        c.Color = color;
    }

    public LayoutSize GetLayoutSize(int axis, UiRect rect)
    {
        var picture = Shown;
        if (picture is null)
        {
            return default;
        }

        if (Mode == ImageMode.Sliced)
        {
            var insets = axis == 0 ? picture.Slice.X + picture.Slice.Z : picture.Slice.Y + picture.Slice.W;
            return new LayoutSize(insets * SliceScale, picture.Size.Get(axis), 0);
        }

        return new LayoutSize(0, picture.Size.Get(axis), 0);
    }

    private static Rect FitAspect(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var fitted = size * scale;
        return new Rect(rect.Center.X - (fitted.X / 2), rect.Center.Y - (fitted.Y / 2), fitted.X, fitted.Y);
    }
}
