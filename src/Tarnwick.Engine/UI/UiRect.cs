using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// The rectangle of an interface object, placed in its parent's rectangle by anchors (fractions of the parent),
/// a pivot (a fraction of itself), a position of the pivot from the anchors and a size beyond the anchors' span.
/// Units are canvas pixels and y runs up. The object's local scale and its turn about z apply about the pivot;
/// its local position is not used.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 m_Min;
    private Vector2 m_Size;

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle, as a fraction of it, that the position places and scaling keeps still.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Where the pivot sits relative to the point the anchors give.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the anchors' span: the whole size when both anchors are one point.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle as last laid out, in the space of the parent's rectangle (canvas pixels when nothing above is scaled).</summary>
    public Rect Rect => new(m_Min.X, m_Min.Y, m_Size.X, m_Size.Y);

    /// <summary>Maps the space of <see cref="Rect"/> (and of the children's rectangles) to canvas pixels.</summary>
    public Matrix3 LocalToCanvas { get; private set; } = Matrix3.Identity;

    /// <summary>The rectangle's bounds in canvas pixels.</summary>
    public Rect CanvasBounds => UiMath.Bounds(LocalToCanvas, Rect);

    /// <summary>The rectangle's bounds in screen pixels.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var bounds = CanvasBounds;
            var scale = Canvas?.Scale ?? 1;
            return new Rect(bounds.X * scale, bounds.Y * scale, bounds.Width * scale, bounds.Height * scale);
        }
    }

    /// <summary>The root canvas that last laid this rectangle out.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The smallest size layout gives this object, from its graphics, layout group and layout element.</summary>
    public Vector2 MinSize { get; internal set; }

    /// <summary>The size this object asks of a layout.</summary>
    public Vector2 PreferredSize { get; internal set; }

    /// <summary>How much of a layout's spare room this object takes, relative to its siblings.</summary>
    public Vector2 FlexibleSize { get; internal set; }

    /// <summary>The anchored position at the last layout, so that a move since then can be told without a new layout.</summary>
    internal Vector2 LaidOutPosition { get; private set; }

    /// <summary>Anchors this rectangle to fill its parent, less the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left - ((left + right) * Pivot.X), bottom - ((bottom + top) * Pivot.Y));
    }

    /// <summary>Anchors this rectangle to one point of its parent, with its pivot there, at a size.</summary>
    public void Place(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>A screen point in the space of <see cref="Rect"/>.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var canvasPoint = Canvas?.ScreenToCanvas(screen) ?? screen;
        return UiMath.InvertAffine(LocalToCanvas).Transform(canvasPoint);
    }

    public bool ContainsScreenPoint(Vector2 screen) => Rect.Contains(ScreenToLocal(screen));

    /// <summary>Places one axis from the anchors in the parent's extent along it.</summary>
    internal void PlaceAxis(int axis, float parentMin, float parentSize)
    {
        var anchorMin = parentMin + (AnchorMin.Get(axis) * parentSize);
        var anchorMax = parentMin + (AnchorMax.Get(axis) * parentSize);
        var pivot = Pivot.Get(axis);
        var size = anchorMax - anchorMin + SizeDelta.Get(axis);
        var pivotAt = anchorMin + ((anchorMax - anchorMin) * pivot) + AnchoredPosition.Get(axis);
        SetAxis(axis, pivotAt - (size * pivot), size);
    }

    /// <summary>Gives one axis a new size, keeping the pivot where it is (a content size fitter).</summary>
    internal void ResizeAxis(int axis, float size)
    {
        var pivot = Pivot.Get(axis);
        var pivotAt = m_Min.Get(axis) + (m_Size.Get(axis) * pivot);
        SetAxis(axis, pivotAt - (size * pivot), size);
    }

    internal void SetAxis(int axis, float min, float size)
    {
        m_Min = m_Min.With(axis, min);
        m_Size = m_Size.With(axis, MathF.Max(0, size));
    }

    internal float AxisMin(int axis) => m_Min.Get(axis);

    internal float AxisSize(int axis) => m_Size.Get(axis);

    /// <summary>Composes this object's scale and turn about its pivot onto the parent's transform.</summary>
    internal void UpdateTransform(in Matrix3 parentToCanvas)
    {
        LaidOutPosition = AnchoredPosition;
        var obj = Object;
        var scale = obj.LocalScale;
        var rotation = obj.LocalRotation;
        if (scale.X == 1 && scale.Y == 1 && rotation.IsIdentity)
        {
            LocalToCanvas = parentToCanvas;
            return;
        }

        // Interface objects turn only about z, so the angle is read straight from the quaternion.
        var angle = 2 * MathF.Atan2(rotation.Z, rotation.W);
        var pivot = m_Min + (m_Size * Pivot);
        var own = Matrix3.Translation(pivot.X, pivot.Y) * Matrix3.Rotation(angle) * Matrix3.Scale(scale.X, scale.Y) *
            Matrix3.Translation(-pivot.X, -pivot.Y);
        LocalToCanvas = parentToCanvas * own;
    }
}
