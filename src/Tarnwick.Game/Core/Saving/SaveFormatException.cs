namespace Tarnwick.Game.Core.Saving;

/// <summary>A save file, or a record in it, is not what the game writes: damaged, from elsewhere, or made to harm.</summary>
public sealed class SaveFormatException(string message) : Exception(message);
