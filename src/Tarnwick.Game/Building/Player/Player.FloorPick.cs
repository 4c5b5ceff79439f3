using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    // How far past the clicked surface the look for the floor below starts, so that a hit on a volume's front face
    // searches inside the room behind it.
    private const float FloorSearchStep = 0.01f;

    private readonly List<RaycastHit> m_FloorHits = new();

    /// <summary>Objects on this layer ("Floor") are the floors and the feet of the back walls that send the avatar where they are clicked.</summary>
    public int FloorLayer { get; set; } = 9;

    /// <summary>
    /// Where a click that walks sends the avatar: onto the floor of the room the pointer is in. What the ray meets
    /// first may stand in front of that floor (the darkness over a flat, furniture, the foot of a back wall, or a
    /// floor seen from beneath as the ceiling of the room under it), and the walkable point nearest to that can lie
    /// on the storey above or below; the floor straight under it cannot.
    /// </summary>
    public Vector3 WalkTarget(PhysicsSystem physics, Vector3 rayDirection, RaycastHit hit)
    {
        if (hit.Object.Layer == FloorLayer && hit.Normal.Y > 0.5f)
        {
            return hit.Point;
        }

        var start = hit.Point + (Vector3.Normalize(rayDirection) * FloorSearchStep);
        physics.RaycastAll(new Ray(start, -Vector3.UnitY), float.PositiveInfinity, LayerMask.Of(FloorLayer), TriggerQuery.Ignore, m_FloorHits);
        var target = hit.Point;
        for (var i = 0; i < m_FloorHits.Count; i++)
        {
            var below = m_FloorHits[i];
            if (below.Collider != hit.Collider && below.Normal.Y > 0.5f)
            {
                target = below.Point;
                break;
            }
        }

        m_FloorHits.Clear();
        return target;
    }
}
