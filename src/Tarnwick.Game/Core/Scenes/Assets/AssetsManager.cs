using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Scenes.Assets;

/// <summary>
/// A queue of scene and content-folder loads, stepped one at a time, with the folders the current scene depends on.
/// Scene switching does its own loading; nothing in the game uses this queue.
/// </summary>
public sealed class AssetsManager
{
    private readonly World m_World;
    private readonly List<IOperation> m_Operations = new();
    private readonly Dictionary<string, SceneDescription> m_ScenesDescription = new(StringComparer.Ordinal);
    private int m_InitialOperationsCount;
    private SceneDependency? m_CurrentScene;

    private AssetsManager(World world) => m_World = world;

    /// <summary>The manager of the running game, made on first use.</summary>
    public static AssetsManager? Instance => World.Current is { } world ? Of(world) : null;

    public static AssetsManager Of(World world) => world.Service(static w => new AssetsManager(w));

    public bool IsDone => m_Operations.Count == 0;

    /// <summary>The scene loaded last and the folders loaded for it, or none.</summary>
    public SceneDependency? CurrentScene => m_CurrentScene;

    /// <summary>Makes a scene's folders known; a later description of the same scene replaces it.</summary>
    public void Describe(SceneDescription description) => m_ScenesDescription[description.Name] = description;

    /// <summary>
    /// Queues the empty scene, whose arrival lets go of the current scene's folders (all but those kept), then the
    /// named scene added over it.
    /// </summary>
    public void LoadSceneAsync(string sceneName)
    {
        m_Operations.Add(new LoadSceneAsync(m_World, SaveLoadController.TransitScene, LoadMode.Single, () => UnloadDependencies(sceneName)));
        m_Operations.Add(new LoadSceneAsync(m_World, sceneName, LoadMode.Additive));
        StartFirst();
    }

    /// <summary>Queues a content folder for the current scene.</summary>
    public void LoadBundle(string path, bool dontUnload = false) => Queue(new LoadBundleAsset(m_World, path, dontUnload), start: m_Operations.Count == 0);

    /// <summary>Steps the first load; true while loads remain.</summary>
    public bool DoUpdate()
    {
        if (m_Operations.Count == 0)
        {
            return false;
        }

        var first = m_Operations[0];
        first.Step();
        if (first.IsDone)
        {
            m_World.Log.Info("Opearation finished: " + first.Print());
            if (m_CurrentScene is { } current && first.GetDependency() is { } dependency)
            {
                current.Dependecies.Add(dependency);
            }

            m_Operations.RemoveAt(0);
            if (m_Operations.Count > 0)
            {
                m_Operations[0].Start();
                m_World.Log.Info("Opearation started: " + m_Operations[0].Print());
            }
        }

        return m_Operations.Count > 0;
    }

    /// <summary>1 with nothing queued, else the share of the queue done, counting the first load's own progress.</summary>
    public float Progress()
    {
        if (m_Operations.Count == 0)
        {
            return 1;
        }

        var finished = m_InitialOperationsCount - m_Operations.Count;
        return (m_Operations[0].Progress + finished) / m_InitialOperationsCount;
    }

    public SceneLoad? GetAsyncOperation() => m_Operations.Count > 0 ? m_Operations[0].GetAsyncOperation() : null;

    private void Queue(IOperation operation, bool start)
    {
        m_Operations.Add(operation);
        if (start)
        {
            StartFirst();
        }
    }

    private void StartFirst()
    {
        m_Operations[0].Start();
        m_World.Log.Info("Operation started: " + m_Operations[0].Print());
        m_InitialOperationsCount = m_Operations.Count;
    }

    /// <summary>
    /// Lets go of the folders of the scene that is leaving, last first, keeping those marked to stay, which the next
    /// scene then depends on too.
    /// </summary>
    private void UnloadDependencies(string nextScene)
    {
        var next = new SceneDependency(m_ScenesDescription.TryGetValue(nextScene, out var known) ? known : new SceneDescription(nextScene, []));
        if (m_CurrentScene is { } current)
        {
            for (var i = current.Dependecies.Count - 1; i >= 0; i--)
            {
                if (current.Dependecies[i].DontUnload)
                {
                    next.Dependecies.Insert(0, current.Dependecies[i]);
                }
            }
        }

        m_CurrentScene = next;
        GC.Collect();
    }
}
