using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Overrides the sizes an object asks of a layout; a negative value leaves that size as the object's graphics give it.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Leaves the object out of its parent's layout group: it keeps its own anchors.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float FlexibleWidth { get; set; } = -1;

    public float FlexibleHeight { get; set; } = -1;

    internal LayoutSize Apply(int axis, LayoutSize size)
    {
        var min = axis == 0 ? MinWidth : MinHeight;
        var preferred = axis == 0 ? PreferredWidth : PreferredHeight;
        var flexible = axis == 0 ? FlexibleWidth : FlexibleHeight;
        return new LayoutSize(
            min >= 0 ? min : size.Min,
            preferred >= 0 ? preferred : size.Preferred,
            flexible >= 0 ? flexible : size.Flexible);
    }
}
