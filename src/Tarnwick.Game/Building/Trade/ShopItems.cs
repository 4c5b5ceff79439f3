using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building.Trade;

/// <summary>The shop's catalogue: the items it sells, in display order.</summary>
public sealed class ShopItems : BalanceObject
{
    public InventoryItemBase[] Items { get; set; } = [];
}
