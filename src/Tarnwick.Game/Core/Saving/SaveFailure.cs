namespace Tarnwick.Game.Core.Saving;

/// <summary>A save that was not written, to be told to the player. The earlier save of that name is still whole.</summary>
/// <param name="Name">The save's name (the quest header key), possibly empty.</param>
/// <param name="Reason">What went wrong, for the log and for developers.</param>
public sealed record SaveFailure(string Name, string Reason);
