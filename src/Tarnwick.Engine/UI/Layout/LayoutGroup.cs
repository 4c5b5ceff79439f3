using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Places and sizes the children of its object. Children that are inactive, have no <see cref="UiRect"/> or ignore
/// layout keep their own anchors.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    private readonly List<UiRect> m_Children = new();

    /// <summary>Room kept free inside the rectangle: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Where the children sit when they take less room than there is.</summary>
    public UiAlignment ChildAlignment { get; set; } = UiAlignment.UpperLeft;

    public abstract LayoutSize GetLayoutSize(int axis, UiRect rect);

    /// <summary>Sets the children's extent along one axis inside the given rectangle.</summary>
    internal abstract void LayOut(int axis, UiRect rect);

    /// <summary>The children this group places, in order; refilled on each call.</summary>
    protected List<UiRect> Children()
    {
        m_Children.Clear();
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveInHierarchy && child.GetComponent<UiRect>() is { } rect && !UiLayout.IsIgnored(child))
            {
                m_Children.Add(rect);
            }
        }

        return m_Children;
    }

    /// <summary>Padding along an axis: at the low end (left or bottom) and in total.</summary>
    protected float PaddingLow(int axis) => axis == 0 ? Padding.X : Padding.Y;

    protected float PaddingHigh(int axis) => axis == 0 ? Padding.Z : Padding.W;

    protected float PaddingTotal(int axis) => PaddingLow(axis) + PaddingHigh(axis);

    /// <summary>
    /// The alignment along an axis as the share of free room that goes before the children, measured from the edge
    /// where the children start: the left, or the top, since rows and lists run downwards.
    /// </summary>
    protected float LeadingShare(int axis)
    {
        var fraction = ChildAlignment.Fraction();
        return axis == 0 ? fraction.X : 1 - fraction.Y;
    }

    /// <summary>Places a child along an axis at a distance from the leading edge inside the padding.</summary>
    protected void SetChild(UiRect rect, UiRect child, int axis, float distance, float size)
    {
        var min = axis == 0
            ? rect.AxisMin(0) + Padding.X + distance
            : rect.AxisMin(1) + rect.AxisSize(1) - Padding.W - distance - size;
        child.SetAxis(axis, min, size);
    }
}
