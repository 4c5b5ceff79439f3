namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// One save handed to the writer. Everything the writer needs is fixed here on the main thread, the records copied,
/// so that the writer reads nothing the game goes on changing.
/// </summary>
internal sealed record SaveTask
{
    /// <summary>The saves folder and a new GUID, without ending: where a save that replaces none goes.</summary>
    public required string SavePath { get; init; }

    public required string SaveName { get; init; }

    public required RecordTable Objects { get; init; }

    public byte[] Screenshot { get; init; } = [];

    public required int Mode { get; init; }

    public required int Chapter { get; init; }

    /// <summary>The format of the game in progress when the save was taken.</summary>
    public required string Version { get; init; }
}
