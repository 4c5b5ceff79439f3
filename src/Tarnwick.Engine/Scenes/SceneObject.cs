namespace Tarnwick.Engine.Scenes;

/// <summary>
/// An object of a scene: a node of the scene tree with a name, tag, layer, active flag, 3D transform and components.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> m_Components = new();
    private string m_Name;
    private string m_Tag = "";

    public SceneObject(World world, string name = "object")
    {
        World = world;
        m_Name = name;
    }

    public World World { get; }

    public string Name
    {
        get => m_Name;
        set
        {
            if (m_Name == value)
            {
                return;
            }

            var old = m_Name;
            m_Name = value;
            if (IsIndexed)
            {
                World.Index.Rename(this, old);
            }
        }
    }

    /// <summary>A free label for lookups ("Cop", "WayPoint"); empty when untagged.</summary>
    public string Tag
    {
        get => m_Tag;
        set
        {
            if (m_Tag == value)
            {
                return;
            }

            var old = m_Tag;
            m_Tag = value;
            if (IsIndexed)
            {
                World.Index.Retag(this, old);
            }
        }
    }

    /// <summary>One of 32 layers; physics and pointer rays filter by it.</summary>
    public int Layer { get; set; }

    /// <summary>False once destroyed. No search returns a destroyed object.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True while the object is part of a loaded scene and so found by lookups.</summary>
    internal bool IsIndexed { get; set; }

    internal bool DestroyPending { get; set; }

    public IReadOnlyList<Component> Components => m_Components;

    /// <summary>The object's path from its scene root, for logs: "hud/clock/hand".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Adds a component. On an active object in a loaded scene it wakes and is enabled at once.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Attach(this);
        m_Components.Add(component);
        World.OnComponentAdded(this, component);
        return component;
    }

    internal void RemoveComponentEntry(Component component) => m_Components.Remove(component);

    /// <summary>The first component that is a T (a class, a base class or an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in m_Components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> into)
        where T : class
    {
        foreach (var c in m_Components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>The first T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in m_Children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every T on this object and below it, in depth-first order.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(into);
        foreach (var child in m_Children)
        {
            child.GetComponentsInChildren(into, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The nearest T on this object or one of its parents.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>Destroys the object now.</summary>
    public void DestroyImmediate() => World.DestroyImmediate(this);

    public override string ToString() => Path;
}
