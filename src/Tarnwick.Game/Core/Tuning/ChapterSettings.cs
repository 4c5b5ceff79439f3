namespace Tarnwick.Game.Core.Tuning;

/// <summary>One chapter: its texts and the scene played for each step of the scene chain.</summary>
public sealed partial class ChapterSettings
{
    /// <summary>The chapter's name, a string-table key.</summary>
    public string Name { get; set; } = "";

    /// <summary>The chapter's description, a string-table key.</summary>
    public string Description { get; set; } = "";

    /// <summary>
    /// The address of the chapter's house as a tenant's dossier and the papers about him write it: a string-table key
    /// whose text has "{0}" for the flat's number.
    /// </summary>
    public string Address { get; set; } = ChaptersSettings.MainAddress;

    /// <summary>The scene played for each step of the chain.</summary>
    public Dictionary<SceneTypes, string> ScenesNames { get; set; } = new();

    /// <summary>The scene named for that step, or null when none is.</summary>
    public string? SceneName(SceneTypes type) => ScenesNames.GetValueOrDefault(type);
}
