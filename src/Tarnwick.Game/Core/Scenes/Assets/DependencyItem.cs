namespace Tarnwick.Game.Core.Scenes.Assets;

/// <summary>A content folder a scene was loaded with; one marked <see cref="DontUnload"/> stays for the next scene.</summary>
public sealed record DependencyItem(string Path, bool DontUnload)
{
    /// <summary>The folder's files as the content holds them, read when it was loaded.</summary>
    public IReadOnlyList<string> Bundle { get; init; } = [];
}
