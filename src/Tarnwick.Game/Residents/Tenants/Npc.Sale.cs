using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Residents.Tenants;

// The dealer's side of a purchase from its stock.
public sealed partial class Npc
{
    /// <summary>
    /// Told by the dealer window when the landlord buys a unit of <see cref="SaleItems"/>, after he has paid and before
    /// the stock goes down. An ordinary dealer makes nothing of it.
    /// </summary>
    public void OnSaleItem(InventoryItemBase item)
    {
    }
}
