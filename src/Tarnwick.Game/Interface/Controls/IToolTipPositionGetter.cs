using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>Where a tooltip panel goes: at the pointer, or above its element.</summary>
public interface IToolTipPositionGetter
{
    /// <summary>The point the panel is placed from, in canvas pixels.</summary>
    Vector2 GetPosition();

    /// <summary>Places the panel (a rectangle anchored at the canvas's lower-left corner) for a pointer of the given size.</summary>
    void UpdateTransform(UiRect panel, Vector2 cursorSize);
}
