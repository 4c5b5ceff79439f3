using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building.Items;

/// <summary>A named list of items, such as the personal items every tenant starts with.</summary>
public sealed class InventoryItemsList : BalanceObject
{
    public InventoryItem[] Items { get; set; } = [];
}
