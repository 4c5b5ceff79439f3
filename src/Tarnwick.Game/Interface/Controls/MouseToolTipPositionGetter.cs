using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// Puts the panel beside the pointer, past the pointer's picture: to the right unless that crosses the screen's
/// right edge, and hanging below unless there is no room under it.
/// </summary>
public sealed class MouseToolTipPositionGetter : IToolTipPositionGetter
{
    private readonly Canvas m_Canvas;

    public MouseToolTipPositionGetter(Canvas canvas) => m_Canvas = canvas;

    public Vector2 GetPosition() => m_Canvas.ScreenToCanvas(m_Canvas.World.Input.MousePosition);

    public void UpdateTransform(UiRect panel, Vector2 cursorSize) =>
        Place(panel, GetPosition(), cursorSize, m_Canvas.Size.X);

    /// <summary>The placement for a pointer at <paramref name="pointer"/> on a canvas <paramref name="width"/> wide.</summary>
    public static void Place(UiRect panel, Vector2 pointer, Vector2 cursorSize, float width)
    {
        var size = panel.SizeDelta;
        var pivotX = cursorSize.X + pointer.X + size.X <= width ? 0f : 1f;
        var below = pointer.Y - size.Y - cursorSize.Y >= 0;
        var position = below ? new Vector2(cursorSize.X + pointer.X, pointer.Y - cursorSize.Y) : new Vector2(cursorSize.X + pointer.X, pointer.Y);
        panel.Place(Vector2.Zero, new Vector2(pivotX, below ? 1 : 0), position, size);
    }
}
