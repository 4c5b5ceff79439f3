namespace Tarnwick.Game.Core.Scenes.Assets;

/// <summary>A scene the asset manager knows, with the content folders it needs.</summary>
public sealed record SceneDescription(string Name, IReadOnlyList<DescriptionItem> Items);

/// <summary>A content folder of a scene; one with tags is loaded only when asked for.</summary>
public sealed record DescriptionItem(string Path, bool DontUnload, IReadOnlyList<string> Tags)
{
    public bool OnDemand => Tags.Count > 0;
}
