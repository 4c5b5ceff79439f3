using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The landlord has bought the item from a dealer.</summary>
public sealed class GetItemFromDealerCondition : QuestCondition, IConditionCheck<InventoryItemBase>
{
    [Main]
    public required InventoryItemBase Item { get; init; }

    public bool CheckCondition(InventoryItemBase item) => ConditionMatch.Same(Item, item);
}
