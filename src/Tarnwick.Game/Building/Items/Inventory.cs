namespace Tarnwick.Game.Building.Items;

/// <summary>The container of items most holders use: the avatar, each searchable prop, the list of stolen items.</summary>
public sealed class Inventory : Inventory<InventoryItemBase>;
