namespace Tarnwick.Engine.Scenes;

public sealed partial class World
{
    /// <summary>The first T on an active object (or on any object, with inactive ones included) of the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var component in Index.OfType(typeof(T)))
        {
            if (Counts(component, includeInactive))
            {
                return (T)(object)component;
            }
        }

        return null;
    }

    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        // Indexed, not enumerated: drawing calls this every frame, and an interface's enumerator is garbage.
        var components = Index.OfType(typeof(T));
        for (var i = 0; i < components.Count; i++)
        {
            if (Counts(components[i], includeInactive))
            {
                into.Add((T)(object)components[i]);
            }
        }
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Every T of the loaded scenes, oldest scene first, then of the kept objects, inactive ones included, in each
    /// scene's depth-first order and, on one object, in the order of its components. Found through the index and then
    /// put in order, so it costs the components found, not the whole tree.
    /// </summary>
    public void FindObjectsOfTypeInTreeOrder<T>(List<T> into)
        where T : class
    {
        var found = new List<(int[] Place, T Item)>();
        var components = Index.OfType(typeof(T));
        for (var i = 0; i < components.Count; i++)
        {
            if (Counts(components[i], includeInactive: true) && PlaceOf(components[i]) is { } place)
            {
                found.Add((place, (T)(object)components[i]));
            }
        }

        found.Sort(static (a, b) => ComparePlaces(a.Place, b.Place));
        foreach (var (_, item) in found)
        {
            into.Add(item);
        }
    }

    public SceneObject? FindWithTag(string tag, bool includeInactive = false)
    {
        foreach (var obj in Index.WithTag(tag))
        {
            if (Counts(obj, includeInactive))
            {
                return obj;
            }
        }

        return null;
    }

    public List<SceneObject> FindObjectsWithTag(string tag, bool includeInactive = false)
    {
        var list = new List<SceneObject>();
        foreach (var obj in Index.WithTag(tag))
        {
            if (Counts(obj, includeInactive))
            {
                list.Add(obj);
            }
        }

        return list;
    }

    public SceneObject? FindByName(string name, bool includeInactive = false)
    {
        foreach (var obj in Index.Named(name))
        {
            if (Counts(obj, includeInactive))
            {
                return obj;
            }
        }

        return null;
    }

    // The scene's rank, the sibling index of each object from the root down, and the component's index on its object;
    // null for an object of no scene the lookups walk.
    private int[]? PlaceOf(Component component)
    {
        var obj = component.Object;
        var rank = obj.Scene == Kept ? m_Scenes.Count : m_Scenes.IndexOf(obj.Scene!);
        if (rank < 0)
        {
            return null;
        }

        var depth = 0;
        for (var o = obj; o is not null; o = o.Parent)
        {
            depth++;
        }

        var place = new int[depth + 2];
        place[0] = rank;
        place[^1] = IndexOf(obj.Components, component);
        var at = depth;
        for (var o = obj; o is not null; o = o.Parent)
        {
            place[at--] = o.SiblingIndex;
        }

        return place;
    }

    private static int IndexOf(IReadOnlyList<Component> components, Component component)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (ReferenceEquals(components[i], component))
            {
                return i;
            }
        }

        return -1;
    }

    // Depth-first order is the order of the sibling-index paths; on one object, components follow their order.
    private static int ComparePlaces(int[] a, int[] b)
    {
        // The component's index is last: compare the object paths first, a parent coming before what is below it.
        var pathA = a.Length - 1;
        var pathB = b.Length - 1;
        for (var i = 0; i < Math.Min(pathA, pathB); i++)
        {
            if (a[i] != b[i])
            {
                return a[i].CompareTo(b[i]);
            }
        }

        return pathA != pathB ? pathA.CompareTo(pathB) : a[^1].CompareTo(b[^1]);
    }

    private static bool Counts(Component component, bool includeInactive) =>
        !component.IsDestroyed && component.ObjectOrNull is { } obj && Counts(obj, includeInactive);

    private static bool Counts(SceneObject obj, bool includeInactive) =>
        obj.IsAlive && !obj.DestroyPending && obj.Scene is { IsLoaded: true } &&
        (includeInactive || obj.ActiveInHierarchy);
}
