using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Residents.Bus;

/// <summary>
/// Turns a vehicle's wheels by as much as the vehicle has rolled along x since the last frame, so that they turn
/// exactly as fast as it goes, slowing with it into a stop. The vehicle faces +x.
/// </summary>
public sealed class Wheels : Component, ILateStep
{
    private float m_LastX;
    private bool m_Placed;

    /// <summary>The wheels, each turned about its own origin.</summary>
    public List<SceneObject> Parts { get; init; } = new();

    /// <summary>The wheels' radius in units.</summary>
    public float Radius { get; init; } = 0.45f;

    /// <summary>How far the wheels have turned, in degrees; rolling forward turns them clockwise on screen.</summary>
    public float Angle { get; private set; }

    protected override void OnEnable() => m_Placed = false;

    public void LateStep()
    {
        var x = Object.Position.X;
        if (!m_Placed)
        {
            m_Placed = true;
            m_LastX = x;
            return;
        }

        var rolled = x - m_LastX;
        m_LastX = x;
        if (rolled == 0 || Radius <= 0)
        {
            return;
        }

        Angle = (Angle - (rolled / Radius * (180f / MathF.PI))) % 360f;
        for (var i = 0; i < Parts.Count; i++)
        {
            Parts[i].LocalEulerAngles = new Vector3(0, 0, Angle);
        }
    }
}
