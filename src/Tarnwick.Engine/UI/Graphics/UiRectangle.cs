using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.UI;

/// <summary>A plain fill of the rectangle, its corners optionally rounded.</summary>
public sealed class UiRectangle : UiGraphic
{
    /// <summary>The corner radius in canvas pixels.</summary>
    public float Radius { get; set; }

    protected override void Populate(DrawList list, in Matrix3 transform, Color color) =>
        list.Rectangle(Rect.Rect, transform, color, Radius);
}
