namespace Tarnwick.Game.Core.Saving;

/// <summary>The chapter, mode, quest header and game scene as plain values, for a game that has no tuning settings of its own yet.</summary>
public sealed class SaveGameContext : ISaveGameContext
{
    public int CurrentChapter { get; set; }

    public int CurrentMode { get; set; }

    public string? ActiveQuestHeader { get; set; }

    public string GameSceneName { get; set; } = "game";
}
