/*
 * Turns the door's leaf each step towards its open angle or 0, then derives from the reached yaw
 * whether the passage is open. Step reads the counter and delay that opening and closing set;
 * ShowSwing passes the outcome to the obstacle and collider. The yaw starts from the leaf's
 * rotation.
 */
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Building.Doors;

public sealed partial class Door
{
    // Below this the leaf counts as shut in its frame.
    private const float SwungAngle = 0.1f;

    private const int DefaultLayer = 0;

    private float m_Yaw;

    public void Step()
    {
        var dt = World.Time.DeltaTime;
        if (DoorMesh is not null)
        {
            if (m_OpenCounter == 0 && m_Delay > 0)
            {
                m_Delay -= dt;
            }

            // While the delay runs, the leaf keeps the angle of the last opening.
            var target = m_OpenCounter > 0 || m_Delay > 0 ? m_Angle : 0;
            m_Yaw = Normalised(MoveTowardsAngle(m_Yaw, target, AnimationSpeed * dt));
            DoorMesh.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, m_Yaw * (MathF.PI / 180));
        }

        ShowSwing();
        if (PeepCone is { ActiveSelf: true })
        {
            GrowPeepCone(dt);
        }
    }

    private void ShowSwing()
    {
        // A swing to -90 is held as 270, so one comparison covers both directions.
        IsSwung = DoorMesh is not null && m_Yaw > SwungAngle;
        if (m_Obstacle is not null)
        {
            m_Obstacle.Enabled = IsSwung;
        }

        if (m_DoorCollider is not null)
        {
            m_DoorCollider.Object.Layer = IsSwung ? PhysicsLayers.IgnoreRaycast : DefaultLayer;
        }
    }

    // The shorter way round, landing exactly on the target when within one step of it.
    private static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        // From 270 to 0, -270 normalises to 90, so the leaf closes upwards through 360.
        var delta = Normalised(target - current);
        if (delta > 180)
        {
            delta -= 360;
        }

        return MathF.Abs(delta) <= maxDelta ? target : current + (MathF.Sign(delta) * maxDelta);
    }

    private static float Normalised(float degrees)
    {
        var d = degrees % 360;
        return d < 0 ? d + 360 : d;
    }

    private static float YawOf(Quaternion q) =>
        Normalised(MathF.Atan2(2 * ((q.W * q.Y) + (q.X * q.Z)), 1 - (2 * ((q.Y * q.Y) + (q.X * q.X)))) * (180 / MathF.PI));
}
