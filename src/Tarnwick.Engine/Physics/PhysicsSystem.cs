using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Physics;

/// <summary>
/// Ray casts, line casts and overlap queries over the colliders of the world, and trigger contacts after each fixed
/// step. There are no dynamics. Queries that take a results list make no garbage.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    private readonly List<Collider> m_Colliders = new();
    private int m_NextId = 1;

    /// <summary>
    /// A collider that moved farther than this between two trigger steps is taken to have jumped there, and nothing on
    /// the way is swept. At ten times speed a running walker covers a few units in a frame, which stays below it.
    /// </summary>
    public float MaxSweepDistance { get; set; } = 6;

    /// <summary>The colliders taking part: enabled, on active objects.</summary>
    public IReadOnlyList<Collider> Colliders => m_Colliders;

    protected override void OnAttached()
    {
        foreach (var collider in World.FindObjectsOfType<Collider>())
        {
            if (collider.IsActiveAndEnabled)
            {
                Add(collider);
            }
        }
    }

    /// <summary>
    /// The colliders on and below an object jumped rather than moved: the next trigger step does not sweep the way
    /// between. Warping agents call it; so should anything that places a collider far away at once.
    /// </summary>
    public void Teleported(SceneObject obj)
    {
        for (var i = 0; i < obj.Components.Count; i++)
        {
            if (obj.Components[i] is Collider c)
            {
                c.Teleported = true;
            }
        }

        for (var i = 0; i < obj.Children.Count; i++)
        {
            Teleported(obj.Children[i]);
        }
    }

    internal void Add(Collider collider)
    {
        if (collider.System is not null)
        {
            return;
        }

        collider.System = this;

        // The id orders trigger messages; keeping it across re-enabling keeps that order.
        if (collider.Id == 0)
        {
            collider.Id = m_NextId++;
        }

        collider.Slot = m_Colliders.Count;
        collider.HasLastStep = false;
        m_Colliders.Add(collider);
        m_MembershipChanged = true;
    }

    // Leaving drops every contact without an exit: a collider that is deactivated, disabled or destroyed inside a
    // volume simply stops being there, and coming back later is a fresh enter.
    internal void Remove(Collider collider)
    {
        if (!ReferenceEquals(collider.System, this))
        {
            return;
        }

        DropPairs(collider);
        var last = m_Colliders[^1];
        m_Colliders[collider.Slot] = last;
        last.Slot = collider.Slot;
        m_Colliders.RemoveAt(m_Colliders.Count - 1);
        collider.System = null;
        collider.Slot = -1;
        m_MembershipChanged = true;
    }

    protected internal override void Shutdown()
    {
        while (m_Colliders.Count > 0)
        {
            Remove(m_Colliders[^1]);
        }
    }
}
