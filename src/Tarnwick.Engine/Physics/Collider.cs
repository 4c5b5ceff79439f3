using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// A shape on an object that queries can hit and, as a trigger, that reports what overlaps it. There are no
/// dynamics: colliders are where their objects put them. Only enabled colliders on active objects take part.
/// </summary>
public abstract class Collider : Component
{
    private int m_ShapeTransformVersion = -1;
    private int m_Version;
    private int m_ShapeVersion = -1;
    private ColliderShape m_Shape;
    private bool m_IsTrigger;

    internal PhysicsSystem? System;
    internal int Id;
    internal int Slot = -1;
    internal List<TriggerPair>? Pairs;

    // Where the shape stood at the last trigger step, to sweep what it passed through since.
    internal Vector3 LastStepCenter;
    internal bool HasLastStep;
    internal bool Teleported;

    // Counts the times the world shape was worked out anew; the trigger step keeps the count it judged pairs at.
    internal int ShapeStamp;
    internal int LastStepStamp = -1;

    /// <summary>Whether the shape stands as it stood at the last trigger step, so that no overlap of it can have changed.</summary>
    internal bool StillSinceLastStep => HasLastStep && !Teleported && ShapeStamp == LastStepStamp;

    /// <summary>A trigger volume reports overlaps to both parties and is passed through by queries that ignore triggers.</summary>
    public bool IsTrigger
    {
        get => m_IsTrigger;
        set
        {
            if (m_IsTrigger != value)
            {
                m_IsTrigger = value;

                // The pairs it is part of are judged afresh.
                Changed();
            }
        }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds Bounds => Shape.Bounds;

    /// <summary>Whether a world point lies inside the shape or on its surface.</summary>
    public bool Contains(Vector3 point) => ShapeTests.Contains(Shape, point);

    internal ref readonly ColliderShape Shape
    {
        get
        {
            var transformVersion = Object.TransformVersion;
            if (transformVersion != m_ShapeTransformVersion || m_Version != m_ShapeVersion)
            {
                m_Shape = ComputeShape();
                ShapeStamp++;
                m_ShapeTransformVersion = transformVersion;
                m_ShapeVersion = m_Version;
            }

            return ref m_Shape;
        }
    }

    internal abstract ColliderShape ComputeShape();

    /// <summary>Tells the cached world shape that an authored dimension changed.</summary>
    protected void Changed() => m_Version++;

    protected internal override void OnEnable()
    {
        HasLastStep = false;
        World.GetSystem<PhysicsSystem>()?.Add(this);
    }

    protected internal override void OnDisable() => System?.Remove(this);
}
