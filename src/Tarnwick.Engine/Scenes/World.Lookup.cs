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

    private static bool Counts(Component component, bool includeInactive) =>
        !component.IsDestroyed && component.ObjectOrNull is { } obj && Counts(obj, includeInactive);

    private static bool Counts(SceneObject obj, bool includeInactive) =>
        obj.IsAlive && !obj.DestroyPending && obj.Scene is { IsLoaded: true } &&
        (includeInactive || obj.ActiveInHierarchy);
}
