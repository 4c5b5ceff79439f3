using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Block;

/// <summary>
/// Stands the camera on its object back from the building's front so that <see cref="Area"/> just fits the screen,
/// whatever the screen's shape, and centres it there: a wide screen shows more of the street, a squarer one more sky.
/// It follows the screen when it is resized.
/// </summary>
public sealed class FrameView : Component, ILateStep
{
    private Camera? m_Camera;
    private Vector2 m_Framed;

    /// <summary>The part of the plane at depth <see cref="Depth"/> that must be seen whole.</summary>
    public Rect Area { get; set; } = new(0, 0, 15, 15);

    /// <summary>The depth of the plane that <see cref="Area"/> lies in: the block's open front.</summary>
    public float Depth { get; set; }

    protected override void Start()
    {
        m_Camera = GetComponent<Camera>();
        if (m_Camera is null)
        {
            World.Log.Error($"FrameView ({Object.Path}): needs a Camera on its object.");
        }

        LateStep();
    }

    public void LateStep()
    {
        if (m_Camera is null || m_Camera.ScreenSize == m_Framed)
        {
            return;
        }

        m_Framed = m_Camera.ScreenSize;
        Object.Position = Standpoint(Area, Depth, m_Camera.FieldOfView, m_Framed.X / MathF.Max(1, m_Framed.Y));
    }

    /// <summary>Where a camera looking along +z with this field of view (degrees) sees the area whole at this aspect.</summary>
    public static Vector3 Standpoint(Rect area, float depth, float fieldOfView, float aspect)
    {
        var half = MathF.Tan(fieldOfView * (MathF.PI / 360f));
        var back = MathF.Max(area.Height / 2 / half, area.Width / 2 / (half * aspect));
        return new Vector3(area.X + (area.Width / 2), area.Y + (area.Height / 2), depth - back);
    }
}
