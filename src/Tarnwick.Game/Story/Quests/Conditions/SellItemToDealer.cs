using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The landlord has sold the item to a dealer.</summary>
public sealed class SellItemToDealer : QuestCondition, IConditionCheck<InventoryItemBase>
{
    [Main]
    public required InventoryItemBase Item { get; init; }

    public bool CheckCondition(InventoryItemBase item) => ConditionMatch.Same(Item, item);
}
