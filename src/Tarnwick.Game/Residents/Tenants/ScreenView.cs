using System.Numerics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Residents.Tenants;

/// <summary>
/// The scene camera's view for this frame, worked out once however many people ask whether they are on screen.
/// </summary>
internal sealed class ScreenView
{
    // Pixels beyond the screen's edge that still count as on it: a figure whose feet are off screen still shows.
    private const float Margin = 200;

    private Camera? m_Camera;
    private Projection m_Projection;
    private long m_Frame = -1;
    private bool m_HasCamera;

    public static ScreenView Of(World world) => world.Service(static _ => new ScreenView());

    /// <summary>Whether a point is in front of the camera and on the screen or near it; true without a camera.</summary>
    public bool Shows(World world, Vector3 point)
    {
        if (m_Frame != world.Time.FrameCount)
        {
            m_Frame = world.Time.FrameCount;
            if (m_Camera is not { IsAlive: true })
            {
                m_Camera = world.FindObjectOfType<Camera>();
            }

            m_HasCamera = m_Camera is not null;
            if (m_Camera is not null)
            {
                m_Projection = m_Camera.Projection;
            }
        }

        if (!m_HasCamera)
        {
            return true;
        }

        var screen = m_Projection.WorldToScreen(point);
        var size = m_Projection.ScreenSize;
        return screen.Z > 0 && screen.X > -Margin && screen.X < size.X + Margin && screen.Y > -Margin && screen.Y < size.Y + Margin;
    }
}
