namespace Tarnwick.Engine.Scenes;

public sealed partial class World
{
    private readonly List<Scene> m_Scenes = new();
    private readonly List<SceneLoad> m_Loads = new();

    /// <summary>Where scenes come from; set by whoever builds the world.</summary>
    public ISceneSource? SceneSource { get; set; }

    /// <summary>The scene of objects kept across scene changes.</summary>
    public Scene Kept { get; }

    /// <summary>The loaded scenes, oldest first (without <see cref="Kept"/>).</summary>
    public IReadOnlyList<Scene> Scenes => m_Scenes;

    /// <summary>The scene that new objects go to.</summary>
    public Scene? ActiveScene { get; private set; }

    public bool IsLoading => m_Loads.Count > 0;

    public void SetActiveScene(Scene scene) => ActiveScene = scene;

    /// <summary>Keeps a root object (and all below it) across scene changes.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj.Root;
        if (root.Scene != Kept)
        {
            Kept.Add(root);
        }
    }

    /// <summary>
    /// Starts loading a scene; the work is spread over the next frames and reports progress. Null (and an error in the
    /// log) when no scene has that name.
    /// </summary>
    public SceneLoad? LoadScene(string name, LoadMode mode = LoadMode.Single)
    {
        if (SceneSource is null || !SceneSource.HasScene(name))
        {
            Log.Error($"World: there is no scene \"{name}\".");
            return null;
        }

        var load = new SceneLoad(new Scene(this, name), mode, null);
        m_Loads.Add(load);
        return load;
    }

    /// <summary>Loads a scene to the end within this call. Meant for tests and tools.</summary>
    public Scene? LoadSceneNow(string name, LoadMode mode = LoadMode.Single)
    {
        var load = LoadScene(name, mode);
        if (load is null)
        {
            return null;
        }

        m_Loads.Remove(load);
        while (!Advance(load))
        {
        }

        return load.Scene;
    }

    /// <summary>Makes an empty loaded scene, for objects made by code.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(this, name) { IsLoaded = true };
        m_Scenes.Add(scene);
        ActiveScene ??= scene;
        return scene;
    }

    public void UnloadScene(Scene scene)
    {
        if (scene == Kept)
        {
            return;
        }

        UnloadNow(scene);
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            DestroyImmediate(root);
        }

        scene.IsLoaded = false;
        m_Scenes.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = m_Scenes.Count > 0 ? m_Scenes[^1] : null;
        }
    }

    private void AdvanceLoads()
    {
        // One load at a time, in the order they were asked for, one piece of work per frame.
        if (m_Loads.Count > 0 && Advance(m_Loads[0]))
        {
            m_Loads.RemoveAt(0);
        }
    }

    /// <summary>Does one piece of a load; true when it has finished.</summary>
    private bool Advance(SceneLoad load)
    {
        try
        {
            if (!load.Begun)
            {
                load.Begun = true;
                if (load.Mode == LoadMode.Single)
                {
                    foreach (var scene in m_Scenes.ToArray())
                    {
                        UnloadNow(scene);
                    }
                }

                load.Work = SceneSource!.Build(load.Scene.Name, load.Scene).GetEnumerator();
                return false;
            }

            if (load.Work!.MoveNext())
            {
                load.Progress = Math.Clamp(load.Work.Current, 0, 0.99f);
                return false;
            }
        }
        catch (Exception e)
        {
            Log.Error($"World: loading scene \"{load.Scene.Name}\" failed: {e.Message}", e);
        }

        load.Work?.Dispose();
        m_Scenes.Add(load.Scene);
        load.Scene.IsLoaded = true;
        if (ActiveScene is null || load.Mode == LoadMode.Single)
        {
            ActiveScene = load.Scene;
        }

        // Waking the roots in order wakes every object of the scene before anything of it starts.
        foreach (var root in load.Scene.Roots.ToArray())
        {
            RefreshActive(root);
        }

        load.Progress = 1;
        load.IsDone = true;
        load.RaiseCompleted();
        return true;
    }
}
