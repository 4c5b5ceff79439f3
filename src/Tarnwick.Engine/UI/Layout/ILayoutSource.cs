namespace Tarnwick.Engine.UI;

/// <summary>
/// A component that knows how big its object wants to be: text, a picture, a layout group. When several on one object
/// answer, the largest of each value counts, and a <see cref="LayoutElement"/> overrides them.
/// </summary>
public interface ILayoutSource
{
    /// <summary>The sizes along an axis (0 across, 1 up). Across is asked before up, and the rectangle's width is known by then.</summary>
    LayoutSize GetLayoutSize(int axis, UiRect rect);
}
