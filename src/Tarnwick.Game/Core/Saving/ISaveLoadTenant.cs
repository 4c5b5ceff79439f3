namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The save handler of a person living in the block. Tenants' records are collected and applied before every other
/// record, because other records name tenants; a tenant placed in the scene that the loaded save does not know is
/// removed once the save has been applied.
/// </summary>
public interface ISaveLoadTenant : SaveLoadHandler;
