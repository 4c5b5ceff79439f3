namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// What saving needs of the game in progress: the chapter and game mode from the tuning settings, the header of the
/// quest that is active, and the chapter's game scene. Whoever owns these registers an implementation as a world
/// service; until then <see cref="SaveGameContext"/> holds them.
/// </summary>
public interface ISaveGameContext
{
    /// <summary>The current chapter's number (Main 0, Gloamrest 1).</summary>
    int CurrentChapter { get; }

    /// <summary>The game mode; a load sets it to the save's.</summary>
    int CurrentMode { get; set; }

    /// <summary>The header text key of the active quest, which names a save; null or empty when none.</summary>
    string? ActiveQuestHeader { get; set; }

    /// <summary>The name of the current chapter's game scene, which a load opens.</summary>
    string GameSceneName { get; }
}
