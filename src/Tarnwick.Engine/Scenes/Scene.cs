namespace Tarnwick.Engine.Scenes;

/// <summary>A loaded scene: an ordered list of root objects. Saves rely on the order, so it is the authored one.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> m_Roots = new();

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>False until loading has finished, and again once the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => m_Roots;

    internal List<SceneObject> RootList => m_Roots;

    /// <summary>Adds a root object to this scene (taking it from wherever it was).</summary>
    public void Add(SceneObject obj) => obj.SetParentToScene(this);

    internal void AddRoot(SceneObject obj)
    {
        m_Roots.Add(obj);
        World.MoveToScene(obj, this);
    }

    internal void RemoveRoot(SceneObject obj) => m_Roots.Remove(obj);

    /// <summary>Every object of the scene in depth-first order.</summary>
    public void CollectObjects(List<SceneObject> into)
    {
        foreach (var root in m_Roots)
        {
            root.CollectTree(into);
        }
    }

    public override string ToString() => Name;
}
