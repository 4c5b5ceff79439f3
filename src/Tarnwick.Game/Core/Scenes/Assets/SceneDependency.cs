namespace Tarnwick.Game.Core.Scenes.Assets;

/// <summary>The scene the asset manager loaded last, with the content folders loaded for it.</summary>
public sealed class SceneDependency(SceneDescription description)
{
    public SceneDescription SceneDescription { get; } = description;

    public List<DependencyItem> Dependecies { get; } = new();
}
