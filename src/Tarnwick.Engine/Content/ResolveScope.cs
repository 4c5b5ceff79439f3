using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// Where a tree being built stands while its paths are resolved: it is not yet under its parent (so nothing in it
/// wakes before its references are set), but paths climb out of it as if it were.
/// </summary>
internal sealed class ResolveScope
{
    private readonly List<SceneObject> m_Built = new();

    public ResolveScope(Scene? scene, SceneObject? parent, bool standalone)
    {
        Scene = scene;
        Parent = parent;
        Standalone = standalone;
    }

    /// <summary>The scene whose roots are the last place a nearest path looks, and where "/root" starts.</summary>
    public Scene? Scene { get; }

    /// <summary>The object the built tree will go under; null for a root of the scene or a tree on its own.</summary>
    public SceneObject? Parent { get; }

    /// <summary>
    /// True for a template's own object outside every scene: a path that leads out of it is left unset rather than
    /// reported, since it can only be found where a copy of the object is placed.
    /// </summary>
    public bool Standalone { get; }

    /// <summary>The roots of the trees built in this scope that are not yet attached.</summary>
    public List<SceneObject> Built => m_Built;

    public SceneObject? ParentOf(SceneObject obj) =>
        obj.Parent ?? (m_Built.Contains(obj) ? Parent : null);

    /// <summary>The objects above every tree: the scene's roots and the trees built here.</summary>
    public void TopLevel(List<SceneObject> into)
    {
        if (Scene is not null)
        {
            into.AddRange(Scene.Roots);
        }
        else if (Parent is not null)
        {
            into.Add(Parent.Root);
        }

        foreach (var built in m_Built)
        {
            if (!into.Contains(built) && built.Parent is null)
            {
                into.Add(built);
            }
        }
    }
}
