using Tarnwick.Game.Controls.Gestures;

namespace Tarnwick.Game.Controls.Cameras;

public sealed partial class RTSCameraController
{
    private ExtendedInput.MouseDoubleClickAction? m_OnDoubleClick;

    /// <summary>Exactly two fingers are down.</summary>
    public bool HasPinch() => World.Input.Touches.Count == 2;

    /// <summary>
    /// A double click zooms all the way in towards the clicked point, or, already zoomed in there, all the way out.
    /// The gestures raise it only in their double-click mode; only with full access does it zoom at all.
    /// </summary>
    public void OnMouseDoubleClick(Vector3 position)
    {
        if (!PlayerCameraFullAccess)
        {
            return;
        }

        var zoomIn = MathF.Abs(m_SmoothDamp.Z - CalcMaxZ()) > 0.5f;
        MoveByZ(zoomIn ? 1000 : -1000, new Vector2(position.X, position.Y));
    }

    private void ListenToDoubleClicks()
    {
        m_OnDoubleClick = OnMouseDoubleClick;
        ExtendedInput.OnMouseDoubleClick += m_OnDoubleClick;
    }

    private void StopListeningToDoubleClicks()
    {
        if (m_OnDoubleClick is not null && Engine.Scenes.World.Current is not null)
        {
            ExtendedInput.OnMouseDoubleClick -= m_OnDoubleClick;
        }
    }
}
