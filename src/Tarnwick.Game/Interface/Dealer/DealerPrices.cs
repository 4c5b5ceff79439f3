using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Interface.Dealer;

/// <summary>
/// What a dealer tenant asks for one unit, and what it pays the landlord for one, by the game mode's price factors. A
/// forbidden item is dearer both ways.
/// </summary>
public static class DealerPrices
{
    /// <summary>The dealer's price: whole crowns, the price times the forbidden factor when forbidden, times the mode's factor.</summary>
    public static int Asked(InventoryItemBase item, bool forbidden, GameSettings? settings)
    {
        if (settings is null)
        {
            return item.Price;
        }

        return item.Price * (forbidden ? settings.ForbiddenPriceCoef : 1) * settings.PriceCoef;
    }

    /// <summary>What the dealer pays: the price times the landlord's forbidden factor when forbidden, truncated.</summary>
    public static int Paid(InventoryItemBase item, bool forbidden, GameSettings? settings)
    {
        var factor = forbidden && settings is not null ? settings.ForbiddenPriceCoefPlayer : 1f;
        return (int)(item.Price * factor);
    }
}
