/*
 * Start asks the world for the scene; later Step calls wait for that load, run the callback and
 * activate an added scene.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Scenes.Assets;

/// <summary>Loads a scene through the engine; an added scene becomes the active one once it has loaded.</summary>
public sealed class LoadSceneAsync(World world, string sceneName, LoadMode mode = LoadMode.Single, Action? completed = null) : IOperation
{
    private SceneLoad? m_Load;
    /// <summary>
    /// Tells a load that gave null from one not yet started, as m_Load is null in both.
    /// </summary>
    private bool m_Failed;
    private bool m_Done;

    public bool IsDone => m_Done;

    public float Progress => m_Done ? 1 : m_Load?.Progress ?? 0;

    public void Start()
    {
        m_Load = world.LoadScene(sceneName, mode);
        m_Failed = m_Load is null;
    }

    public void Step()
    {
        // A failed load passes too, so the callback still runs and the operation ends.
        if (m_Done || !(m_Failed || m_Load is { IsDone: true }))
        {
            return;
        }

        completed?.Invoke();
        if (mode == LoadMode.Additive && m_Load is { } load)
        {
            world.SetActiveScene(load.Scene);
        }

        // Set last, so IsDone stays false while the callback runs.
        m_Done = true;
    }

    public SceneLoad? GetAsyncOperation() => m_Load;

    public DependencyItem? GetDependency() => null;

    public string Print() => "LoadSceneAsync: " + sceneName;
}
