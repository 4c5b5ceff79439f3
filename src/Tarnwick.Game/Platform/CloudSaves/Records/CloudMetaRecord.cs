namespace Tarnwick.Game.Platform.CloudSaves.Records;

/// <summary>The meta record: which installation wrote the cloud copy and the date of its newest save then.</summary>
/// <param name="Device">The writing installation's id.</param>
/// <param name="Time">Its newest save's date; the minimum date when it had none. Compared by ticks alone.</param>
public readonly record struct CloudMetaRecord(Guid Device, DateTime Time);
