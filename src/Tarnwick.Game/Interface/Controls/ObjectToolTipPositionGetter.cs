using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// Puts the panel above the middle of its element, pushed sideways so that it stays between the top corners of an
/// edge object (the page it belongs to).
/// </summary>
public sealed class ObjectToolTipPositionGetter : IToolTipPositionGetter
{
    private readonly UiRect m_Element;
    private readonly UiRect? m_Edge;

    public ObjectToolTipPositionGetter(UiRect element, UiRect? edge)
    {
        m_Element = element;
        m_Edge = edge;
    }

    public Vector2 GetPosition()
    {
        var bounds = m_Element.CanvasBounds;
        return new Vector2(bounds.Center.X, bounds.YMax);
    }

    public void UpdateTransform(UiRect panel, Vector2 cursorSize)
    {
        var at = GetPosition();
        var x = at.X;
        if (m_Edge is not null)
        {
            var edge = m_Edge.CanvasBounds;
            var half = panel.SizeDelta.X * panel.Object.LocalScale.X * 0.5f;
            if (x < edge.X + half)
            {
                x = edge.X + half;
            }
            else if (x > edge.XMax - half)
            {
                x = edge.XMax - half;
            }
        }

        panel.Place(Vector2.Zero, new Vector2(0.5f, 0), new Vector2(x, at.Y), panel.SizeDelta);
    }
}
