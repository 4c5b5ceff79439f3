using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>Scenes by name, each built by a function, in one piece of work after one frame.</summary>
internal sealed class SceneBook : ISceneSource
{
    private readonly Dictionary<string, Action<Scene>> m_Builders = new(StringComparer.Ordinal);

    public Action<Scene> this[string name]
    {
        set => m_Builders[name] = value;
    }

    public bool HasScene(string name) => m_Builders.ContainsKey(name);

    public IEnumerable<float> Build(string name, Scene scene)
    {
        yield return 0.5f;
        m_Builders[name](scene);
    }
}
