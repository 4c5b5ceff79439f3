using Tarnwick.Game.Building.Trade;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>Pieces of furniture bought for a cell (none of them in stock), of one kind or of any.</summary>
public sealed class BuyPropsCondition : CountingCondition, IConditionCheck<ShopItem>
{
    /// <summary>The piece; empty for any.</summary>
    public ShopItem? ItemU { get; init; }

    public bool CheckCondition(ShopItem item) => ConditionMatch.Optional(ItemU, item) && Progress(-1);
}
