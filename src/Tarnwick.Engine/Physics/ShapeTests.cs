/*
 * Answers geometric questions about boxes and spheres in world space without keeping any state.
 * Each public test branches on the shape kind and hands over to a formula for that case. Box tests
 * turn points and directions into the box's own axes, where its faces become three pairs of
 * parallel planes; Slabs does this work for both ray casts and sweeps. The formulas compare local
 * distances with world lengths, so they depend on ToLocal and DirectionToLocal preserving length.
 */
namespace Tarnwick.Engine.Physics;

/// <summary>Intersection tests between world shapes, rays and segments.</summary>
internal static class ShapeTests
{
    // Points this close to a surface count as on it, so a line that starts on a wall is not stopped by that wall.
    private const float Skin = 1e-4f;

    public static bool Contains(in ColliderShape shape, Vector3 point)
    {
        if (shape.Kind == ShapeKind.Sphere)
        {
            return Vector3.DistanceSquared(point, shape.Center) <= (shape.Radius + Skin) * (shape.Radius + Skin);
        }

        // The box is symmetric about its centre, so taking absolute values lets one comparison per
        // axis cover two opposite faces.
        var local = Vector3.Abs(shape.ToLocal(point));
        var e = shape.Extents + new Vector3(Skin);
        return local.X <= e.X && local.Y <= e.Y && local.Z <= e.Z;
    }

    /// <summary>The first entry of a ray (unit direction) into a shape within a distance; none when it starts inside.</summary>
    public static bool Raycast(in ColliderShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        return shape.Kind == ShapeKind.Sphere
            ? RaySphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal)
            : RayBox(shape, shape.Extents, origin, direction, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0, which holds only for a unit direction. With radius 1 at the origin
    /// and a ray from (0, 0, -5) along +z, b = -5, c = 24 and the discriminant is 1, so the
    /// distance is 5 - 1 = 4 and the normal (0, 0, -1).
    /// </summary>
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var toOrigin = origin - center;
        var b = Vector3.Dot(toOrigin, direction);
        var c = toOrigin.LengthSquared() - (radius * radius);
        // A start within or exactly on the sphere is no entry.
        if (c <= 0)
        {
            return false;
        }

        var discriminant = (b * b) - c;
        // From outside, a positive b means the centre lies behind the start; a negative
        // discriminant means the line misses altogether.
        if (b > 0 || discriminant < 0)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(discriminant);
        if (distance > maxDistance)
        {
            return false;
        }

        normal = Vector3.Normalize(origin + (direction * distance) - center);
        return true;
    }

    private static bool RayBox(in ColliderShape box, Vector3 extents, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        // A negative enter covers both a start inside the box and a box wholly behind the ray,
        // because Slabs treats the ray as an endless line.
        if (!Slabs(box, extents, origin, direction, out var enter, out var exit, out var axis, out var sign) ||
            enter < 0 || enter > maxDistance || exit < enter)
        {
            return false;
        }

        distance = enter;
        normal = sign * (axis == 0 ? box.AxisX : axis == 1 ? box.AxisY : box.AxisZ);
        return true;
    }

    // The distances at which a line enters and leaves the box's three slabs, and the slab it enters last.
    private static bool Slabs(in ColliderShape box, Vector3 extents, Vector3 origin, Vector3 direction, out float enter,
        out float exit, out int enterAxis, out float enterSign)
    {
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(direction);
        enter = float.NegativeInfinity;
        exit = float.PositiveInfinity;
        enterAxis = 0;
        enterSign = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            var oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            var da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            var ea = axis == 0 ? extents.X : axis == 1 ? extents.Y : extents.Z;
            // A line parallel to the slab would divide by nearly zero. It either stays outside,
            // which is a miss, or stays within and leaves enter and exit unchanged.
            if (MathF.Abs(da) < 1e-12f)
            {
                if (MathF.Abs(oa) > ea)
                {
                    return false;
                }

                continue;
            }

            var t1 = (-ea - oa) / da;
            var t2 = (ea - oa) / da;
            // Travel towards +axis enters by the negative face, so the normal points to -axis; the
            // swap below handles the opposite direction. For extent 1, start -3 and direction 1,
            // t1 = 2, t2 = 4 and the sign stays -1.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }

            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = sign;
            }

            exit = MathF.Min(exit, t2);
            // The line leaves one slab before it enters another, so it is never inside all three
            // at once.
            if (enter > exit)
            {
                return false;
            }
        }

        return true;
    }

    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (!a.Bounds.Intersects(b.Bounds))
        {
            return false;
        }

        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere)
        {
            var r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
        }

        if (a.Kind == ShapeKind.Sphere)
        {
            return BoxSphere(b, a.Center, a.Radius);
        }

        return b.Kind == ShapeKind.Sphere ? BoxSphere(a, b.Center, b.Radius) : BoxBox(a, b);
    }

    private static bool BoxSphere(in ColliderShape box, Vector3 center, float radius)
    {
        var local = box.ToLocal(center);
        // Clamping gives the box point nearest the sphere's centre; a centre inside the box clamps
        // to itself, giving distance zero.
        var nearest = Vector3.Clamp(local, -box.Extents, box.Extents);
        return Vector3.DistanceSquared(local, nearest) <= radius * radius;
    }

    // Separating axes: the three face normals of each box and the nine cross products of their edges.
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        var between = b.Center - a.Center;

        // Boxes turned alike, as nearly every box of a building is, are apart only along one of their shared axes.
        if (a.AxisX == b.AxisX && a.AxisY == b.AxisY && a.AxisZ == b.AxisZ)
        {
            return MathF.Abs(Vector3.Dot(between, a.AxisX)) <= a.Extents.X + b.Extents.X + Skin
                && MathF.Abs(Vector3.Dot(between, a.AxisY)) <= a.Extents.Y + b.Extents.Y + Skin
                && MathF.Abs(Vector3.Dot(between, a.AxisZ)) <= a.Extents.Z + b.Extents.Z + Skin;
        }
        for (var i = 0; i < 3; i++)
        {
            if (Separates(a, b, Axis(a, i), between) || Separates(a, b, Axis(b, i), between))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(Axis(a, i), Axis(b, j));
                var length = axis.LengthSquared();
                // Parallel edges give a cross product near zero, which has no usable direction and
                // is skipped. The rest are normalized because Skin is a length and would otherwise
                // be scaled by the axis.
                if (length > 1e-10f && Separates(a, b, axis / MathF.Sqrt(length), between))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector3 Axis(in ColliderShape box, int i) => i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;

    private static bool Separates(in ColliderShape a, in ColliderShape b, Vector3 axis, Vector3 between) =>
        MathF.Abs(Vector3.Dot(between, axis)) > a.Support(axis) + b.Support(axis) + Skin;

    /// <summary>
    /// Whether a shape moved by <paramref name="motion"/> (ending where it is now) swept through another shape on
    /// the way. The mover counts as the other shape grown by its own reach, which errs towards a contact.
    /// </summary>
    public static bool Swept(in ColliderShape mover, Vector3 motion, in ColliderShape other)
    {
        var length = motion.Length();
        if (length < 1e-6f)
        {
            return false;
        }

        var direction = motion / length;
        // The shape holds the end position, so the path is traced from where the motion began.
        var start = mover.Center - motion;
        if (other.Kind == ShapeKind.Sphere)
        {
            // A box mover counts as a ball through its corners, whatever its rotation: extents (1,
            // 2, 2) reach 3.
            var reach = mover.Kind == ShapeKind.Sphere ? mover.Radius : mover.Extents.Length();
            return SegmentTouchesSphere(start, direction, length, other.Center, other.Radius + reach);
        }

        var grown = new Vector3(mover.Support(other.AxisX), mover.Support(other.AxisY), mover.Support(other.AxisZ));
        // The stretch inside the grown box must overlap 0 to length, so unlike a ray cast, a start
        // already inside counts.
        return Slabs(other, other.Extents + grown, start, direction, out var enter, out var exit, out _, out _) &&
            exit >= 0 && enter <= length;
    }

    private static bool SegmentTouchesSphere(Vector3 start, Vector3 direction, float length, Vector3 center, float radius)
    {
        // Clamping keeps the nearest point on the segment, so a sphere beyond either end is
        // measured from that end.
        var along = Math.Clamp(Vector3.Dot(center - start, direction), 0, length);
        return Vector3.DistanceSquared(start + (direction * along), center) <= radius * radius;
    }
}
