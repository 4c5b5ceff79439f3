namespace Tarnwick.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> m_Children = new();
    private bool m_ActiveSelf = true;

    public SceneObject? Parent { get; private set; }

    /// <summary>The scene this object belongs to through its root; null for an object outside every scene.</summary>
    public Scene? Scene { get; internal set; }

    public IReadOnlyList<SceneObject> Children => m_Children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The object's own flag.</summary>
    public bool ActiveSelf => m_ActiveSelf;

    /// <summary>Active itself, under active parents, and in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public void SetActive(bool active)
    {
        if (m_ActiveSelf == active)
        {
            return;
        }

        m_ActiveSelf = active;
        World.RefreshActive(this);
    }

    /// <summary>Moves this object under another (or to the root of its scene with null), keeping its local transform.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Path} cannot be put under its own child {parent!.Path}.");
            }
        }

        var scene = Scene;
        DetachFromParent();
        if (parent is not null)
        {
            Parent = parent;
            parent.m_Children.Add(this);
            World.MoveToScene(this, parent.Scene);
        }
        else if (scene is not null)
        {
            scene.AddRoot(this);
        }

        MarkTransformDirty();
        World.RefreshActive(this);
    }

    internal void DetachFromParent()
    {
        if (Parent is not null)
        {
            Parent.m_Children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
    }

    /// <summary>The child with this name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in m_Children)
        {
            if (child.Name == name && child.IsAlive)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Follows a path of child names separated by '/': "frame/label".</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = part == ".." ? current.Parent : part == "." ? current : current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    /// <summary>This object and everything below it, depth first.</summary>
    public void CollectTree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in m_Children)
        {
            child.CollectTree(into);
        }
    }

    public int SiblingIndex => Parent?.m_Children.IndexOf(this) ?? Scene?.RootList.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.m_Children ?? Scene?.RootList;
        if (list is null)
        {
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    internal void SetParentToScene(Scene scene)
    {
        DetachFromParent();
        scene.AddRoot(this);
        MarkTransformDirty();
        World.RefreshActive(this);
    }
}
