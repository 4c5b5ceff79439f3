/*
 * Keeps three maps from a key to an arrival-ordered list, so that a lookup by type, tag or name
 * reads one list and need not walk the objects. Adding or removing an object also files or drops
 * its components. Entries are found again by the object's current name and tag, so a change of
 * either must be followed by Rename or Retag with the old value, or a later removal looks in the
 * wrong list.
 */
namespace Tarnwick.Engine.Scenes;

/// <summary>Components by type (each of its classes and interfaces), objects by tag and by name, in order of arrival.</summary>
internal sealed class ObjectIndex
{
    /// <summary>
    /// The keys of a component type, kept after the first use because the reflection walk gives the
    /// same result each time.
    /// </summary>
    private readonly Dictionary<Type, Type[]> m_Keys = new();

    private readonly Dictionary<Type, ArrivalList<Component>> m_ByType = new();
    private readonly Dictionary<string, ArrivalList<SceneObject>> m_ByTag = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ArrivalList<SceneObject>> m_ByName = new(StringComparer.Ordinal);

    /// <summary>
    /// Returns the live list, so later additions and removals show in it; a type not met yet gives
    /// an empty array that stays empty.
    /// </summary>
    public IReadOnlyList<Component> OfType(Type type) =>
        m_ByType.TryGetValue(type, out var list) ? list : Array.Empty<Component>();

    public IReadOnlyList<SceneObject> WithTag(string tag) =>
        m_ByTag.TryGetValue(tag, out var list) ? list : Array.Empty<SceneObject>();

    public IReadOnlyList<SceneObject> Named(string name) =>
        m_ByName.TryGetValue(name, out var list) ? list : Array.Empty<SceneObject>();

    public void AddObject(SceneObject obj)
    {
        Append(m_ByName, obj.Name, obj);
        if (obj.Tag.Length > 0)
        {
            Append(m_ByTag, obj.Tag, obj);
        }

        foreach (var component in obj.Components)
        {
            AddComponent(component);
        }
    }

    public void RemoveObject(SceneObject obj)
    {
        Drop(m_ByName, obj.Name, obj);
        if (obj.Tag.Length > 0)
        {
            Drop(m_ByTag, obj.Tag, obj);
        }

        foreach (var component in obj.Components)
        {
            RemoveComponent(component);
        }
    }

    public void AddComponent(Component component)
    {
        foreach (var key in KeysOf(component.GetType()))
        {
            if (!m_ByType.TryGetValue(key, out var list))
            {
                m_ByType[key] = list = new ArrivalList<Component>();
            }

            list.Add(component);
        }
    }

    public void RemoveComponent(Component component)
    {
        foreach (var key in KeysOf(component.GetType()))
        {
            if (m_ByType.TryGetValue(key, out var list))
            {
                list.Remove(component);
            }
        }
    }

    /// <summary>
    /// The object must already carry its new name: it leaves the old name's list and joins the end
    /// of the new one, whatever its age.
    /// </summary>
    public void Rename(SceneObject obj, string oldName)
    {
        Drop(m_ByName, oldName, obj);
        Append(m_ByName, obj.Name, obj);
    }

    public void Retag(SceneObject obj, string oldTag)
    {
        if (oldTag.Length > 0)
        {
            Drop(m_ByTag, oldTag, obj);
        }

        // An empty tag has no list, so clearing a tag ends with the drop above.
        if (obj.Tag.Length > 0)
        {
            Append(m_ByTag, obj.Tag, obj);
        }
    }

    private Type[] KeysOf(Type type)
    {
        if (m_Keys.TryGetValue(type, out var cached))
        {
            return cached;
        }

        // A WorldText gives WorldText, Renderer and Component: the walk stops before object, and
        // interfaces are added apart because the base types do not lead to them.
        var keys = new List<Type>();
        for (var c = type; c is not null && c != typeof(object); c = c.BaseType)
        {
            keys.Add(c);
        }

        keys.AddRange(type.GetInterfaces());
        return m_Keys[type] = keys.ToArray();
    }

    private static void Append<TKey>(Dictionary<TKey, ArrivalList<SceneObject>> map, TKey key, SceneObject obj)
        where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
        {
            map[key] = list = new ArrivalList<SceneObject>();
        }

        list.Add(obj);
    }

    private static void Drop<TKey>(Dictionary<TKey, ArrivalList<SceneObject>> map, TKey key, SceneObject obj)
        where TKey : notnull
    {
        if (map.TryGetValue(key, out var list))
        {
            list.Remove(obj);
        }
    }
}
