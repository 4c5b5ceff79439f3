namespace Tarnwick.Game.Platform.CloudSaves.Records;

/// <summary>One save of the data record: its seven-element meta array and its data file as a zlib stream.</summary>
public readonly record struct CloudSaveEntry(object?[] Meta, byte[] SaveData);
