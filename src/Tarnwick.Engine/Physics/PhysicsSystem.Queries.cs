using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// The nearest collider a ray enters within <paramref name="maxDistance"/>. A collider the ray starts inside is
    /// not hit. The ray's direction need not be of unit length.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, LayerMask mask, TriggerQuery triggers, out RaycastHit hit)
    {
        hit = default;
        if (!Direction(ray.Direction, out var direction))
        {
            return false;
        }

        var found = false;
        var best = maxDistance;
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var collider = m_Colliders[i];
            if (Takes(collider, mask, triggers) &&
                ShapeTests.Raycast(collider.Shape, ray.Origin, direction, best, out var distance, out var normal))
            {
                found = true;
                best = distance;
                hit = new RaycastHit(collider, ray.Origin + (direction * distance), normal, distance);
            }
        }

        return found;
    }

    /// <summary>Every collider a ray enters within <paramref name="maxDistance"/>, nearest first. Returns how many were added.</summary>
    public int RaycastAll(Ray ray, float maxDistance, LayerMask mask, TriggerQuery triggers, List<RaycastHit> results)
    {
        results.Clear();
        if (!Direction(ray.Direction, out var direction))
        {
            return 0;
        }

        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var collider = m_Colliders[i];
            if (Takes(collider, mask, triggers) &&
                ShapeTests.Raycast(collider.Shape, ray.Origin, direction, maxDistance, out var distance, out var normal))
            {
                InsertByDistance(results, new RaycastHit(collider, ray.Origin + (direction * distance), normal, distance));
            }
        }

        return results.Count;
    }

    /// <summary>
    /// Whether something stands between two points. Neither the collider the line starts in nor the one it aims at
    /// (that holds <paramref name="to"/>) blocks it, so a line from one person to another asks only what is between.
    /// </summary>
    public bool Linecast(Vector3 from, Vector3 to, LayerMask mask, TriggerQuery triggers, out RaycastHit hit)
    {
        hit = default;
        var line = to - from;
        var length = line.Length();
        if (length < 1e-6f)
        {
            return false;
        }

        var direction = line / length;
        var found = false;
        var best = length;
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var collider = m_Colliders[i];
            if (Takes(collider, mask, triggers) &&
                ShapeTests.Raycast(collider.Shape, from, direction, best, out var distance, out var normal) &&
                !ShapeTests.Contains(collider.Shape, to))
            {
                found = true;
                best = distance;
                hit = new RaycastHit(collider, from + (direction * distance), normal, distance);
            }
        }

        return found;
    }

    /// <summary>Whether something stands between two points; see the other overload.</summary>
    public bool Linecast(Vector3 from, Vector3 to, LayerMask mask, TriggerQuery triggers) =>
        Linecast(from, to, mask, triggers, out _);

    /// <summary>The colliders touching a box given by its centre, half sizes and turn. Returns how many were added.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask mask, TriggerQuery triggers,
        List<Collider> results) =>
        Overlap(ColliderShape.Box(center, rotation, Vector3.Abs(halfExtents)), mask, triggers, results);

    /// <summary>The colliders touching a ball. Returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, TriggerQuery triggers, List<Collider> results) =>
        Overlap(ColliderShape.Sphere(center, MathF.Abs(radius)), mask, triggers, results);

    private int Overlap(in ColliderShape query, LayerMask mask, TriggerQuery triggers, List<Collider> results)
    {
        results.Clear();
        for (var i = 0; i < m_Colliders.Count; i++)
        {
            var collider = m_Colliders[i];
            if (Takes(collider, mask, triggers) && ShapeTests.Overlap(query, collider.Shape))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    private static bool Takes(Collider collider, LayerMask mask, TriggerQuery triggers) =>
        mask.Contains(collider.Object.Layer) && (triggers == TriggerQuery.Hit || !collider.IsTrigger);

    private static bool Direction(Vector3 vector, out Vector3 unit)
    {
        var length = vector.Length();
        unit = length > 1e-12f ? vector / length : default;
        return length > 1e-12f;
    }

    private static void InsertByDistance(List<RaycastHit> results, RaycastHit hit)
    {
        var at = results.Count;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
        {
            at--;
        }

        results.Insert(at, hit);
    }
}
