namespace Tarnwick.Engine.Scenes;

public enum LoadMode
{
    /// <summary>Every loaded scene is unloaded first (objects kept across scenes stay).</summary>
    Single,

    /// <summary>The scene joins those loaded.</summary>
    Additive,
}
