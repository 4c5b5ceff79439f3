namespace Tarnwick.Game.Core.Saving;

/// <summary>Where the save writer is, as the main thread polls it.</summary>
public enum SaveStates
{
    NotStarted = 0,
    InProgress = 1,

    /// <summary>The writer went idle with nothing queued; the next poll reports it once.</summary>
    Finished = 2,
}
