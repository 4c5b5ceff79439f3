using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>Posters hung (−1 each) and taken down (+1 each), of one kind or of any.</summary>
public sealed class AddPosterCondition : CountingCondition, IConditionCheck<InventoryItemFurniture, int>
{
    /// <summary>The poster; empty for any.</summary>
    public InventoryItemFurniture? ItemU { get; init; }

    public bool CheckCondition(InventoryItemFurniture poster, int change) =>
        ConditionMatch.Optional(ItemU, poster) && Progress(change);
}
