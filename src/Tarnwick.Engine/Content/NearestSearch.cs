using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Looks below one object, breadth first, for the nearest objects a path names; all those at the nearest depth are
/// kept, so that two equally near ones can be reported.
/// </summary>
internal sealed class NearestSearch(string first, string? rest, Type? byClass, Type wanted)
{
    private readonly Queue<(SceneObject Object, int Depth)> m_Queue = new();

    public List<SceneObject> Matches { get; } = new();

    /// <summary>An object the path named that lacked the wanted component, for a clearer message.</summary>
    public SceneObject? Lacking { get; private set; }

    /// <summary>Searches <paramref name="level"/> and below, leaving out <paramref name="skip"/>'s subtree (searched already).</summary>
    public void Below(SceneObject level, SceneObject? skip)
    {
        m_Queue.Clear();
        m_Queue.Enqueue((level, 0));
        Run(skip);
    }

    /// <summary>Searches the top-level objects (all at depth 1 below the scene), leaving out one searched already.</summary>
    public void Among(List<SceneObject> tops, SceneObject skip)
    {
        m_Queue.Clear();
        foreach (var top in tops)
        {
            if (top != skip)
            {
                m_Queue.Enqueue((top, 1));
            }
        }

        Run(null);
    }

    private void Run(SceneObject? skip)
    {
        var nearest = int.MaxValue;
        while (m_Queue.Count > 0)
        {
            var (obj, depth) = m_Queue.Dequeue();
            if (depth > nearest)
            {
                break;
            }

            if (!obj.IsAlive)
            {
                continue;
            }

            if (Match(obj) is { } match)
            {
                Matches.Add(match);
                nearest = depth;
                continue;
            }

            foreach (var child in obj.Children)
            {
                if (child != skip)
                {
                    m_Queue.Enqueue((child, depth + 1));
                }
            }
        }
    }

    private SceneObject? Match(SceneObject obj)
    {
        if (byClass is not null)
        {
            if (ReferenceResolver.ComponentOf(obj, byClass) is null)
            {
                return null;
            }

            if (!Has(obj))
            {
                Lacking ??= obj;
                return null;
            }

            return obj;
        }

        if (obj.Name != first)
        {
            return null;
        }

        var target = rest is null ? obj : obj.Find(rest);
        if (target is null)
        {
            return null;
        }

        if (!Has(target))
        {
            Lacking ??= target;
            return null;
        }

        return target;
    }

    private bool Has(SceneObject obj) => wanted == typeof(SceneObject) || ReferenceResolver.ComponentOf(obj, wanted) is not null;
}
