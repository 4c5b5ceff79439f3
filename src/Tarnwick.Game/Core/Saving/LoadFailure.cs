namespace Tarnwick.Game.Core.Saving;

/// <summary>Why a save could not be loaded.</summary>
public enum LoadFailure
{
    None,

    /// <summary>There is no save to load, or its meta record is not valid.</summary>
    NoSave,

    /// <summary>The data file is missing.</summary>
    Missing,

    /// <summary>The data file cannot be read or parsed, or holds what no save holds. Nothing was changed.</summary>
    Unreadable,

    /// <summary>The transit or game scene could not be loaded.</summary>
    SceneMissing,

    /// <summary>A record did not fit its handler. The game scene is loaded but only partly restored.</summary>
    NotApplied,
}
