/*
 * Keeps an object's position, rotation and scale relative to its parent, and derives the world
 * transform from them on demand. Local setters, and world-space setters after converting to local
 * values, end in MarkTransformDirty, which flags the whole subtree. The next read of LocalToWorld
 * rebuilds the matrix, pulling the parent's up to date in the same way, and caches it. Because
 * that cache depends on Parent, code that reparents an object must call MarkTransformDirty as
 * well.
 */
namespace Tarnwick.Engine.Scenes;

public sealed partial class SceneObject
{
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_World = Matrix4x4.Identity;
    private bool m_WorldDirty = true;

    /// <summary>Counts changes of the world transform, so that caches of it know when to refresh.</summary>
    public int TransformVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            MarkTransformDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = value;
            MarkTransformDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            MarkTransformDirty();
        }
    }

    /// <summary>Local rotation as angles in degrees about x, y and z, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(m_LocalRotation);
        set => LocalRotation = FromEuler(value);
    }

    /// <summary>Object space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_WorldDirty)
            {
                // Vectors are rows, so the leftmost matrix applies first: scale, rotate,
                // translate, then the parent's transform.
                var local = Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromQuaternion(m_LocalRotation) *
                    Matrix4x4.CreateTranslation(m_LocalPosition);
                m_World = Parent is null ? local : local * Parent.LocalToWorld;
                m_WorldDirty = false;
            }

            return m_World;
        }
    }

    /// <summary>
    /// A zero scale on any axis leaves no inverse; identity then passes points through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // With an unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores (2, 0, 0).
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? m_LocalRotation : Quaternion.Concatenate(m_LocalRotation, Parent.Rotation);
        // Concatenate applies its first argument first, so undoing the parent's rotation after the
        // value leaves the local part.
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>The scale in world space, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? m_LocalScale : m_LocalScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    internal void MarkTransformDirty()
    {
        m_WorldDirty = true;
        TransformVersion++;
        // Descends even into children already dirty, so their TransformVersion still counts this
        // change.
        foreach (var child in m_Children)
        {
            child.MarkTransformDirty();
        }
    }

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var zx = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitX, r.X));
        return Quaternion.Concatenate(zx, Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.Y));
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        // The inverse of FromEuler's order (z, then x, then y), read off the row-vector matrix.
        var m = Matrix4x4.CreateFromQuaternion(q);
        // M32 is minus the sine of x; the clamp stops rounding past 1 from giving NaN.
        var x = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float y;
        float z;
        if (MathF.Abs(m.M32) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Near x = ±90 degrees, y and z turn about the same axis, so y takes the combined
            // turn: (90, 30, 10) reads back as about (90, 20, 0).
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }

        return new Vector3(x, y, z) * (180f / MathF.PI);
    }
}
