namespace Tarnwick.Engine.Scenes;

/// <summary>A scene being loaded over several frames.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(Scene scene, LoadMode mode, IEnumerator<float>? work)
    {
        Scene = scene;
        Mode = mode;
        Work = work;
    }

    public Scene Scene { get; }

    public LoadMode Mode { get; }

    internal IEnumerator<float>? Work { get; set; }

    internal bool Begun { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Runs once, in the frame the scene has loaded and woken.</summary>
    public event Action<Scene>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(Scene);
}
