namespace Tarnwick.Game.Platform.CloudSaves.Records;

/// <summary>Cloud bytes that are not one of the two records as this game writes them; nothing is taken from them.</summary>
public sealed class CloudRecordException(string message) : Exception(message);
