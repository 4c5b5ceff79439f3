namespace Tarnwick.Engine.Scenes;

/// <summary>Builds scenes by name: the content loader in the game, a small table in tests.</summary>
public interface ISceneSource
{
    bool HasScene(string name);

    /// <summary>
    /// Adds the scene's root objects to <paramref name="scene"/>, yielding its progress from 0 to 1 between pieces of
    /// work. The scene is not yet loaded, so nothing wakes until the last piece is done.
    /// </summary>
    IEnumerable<float> Build(string name, Scene scene);
}
