using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>A conversation has taken the item from the landlord's inventory.</summary>
public sealed class GiveFromInventoryObjectCondition : QuestCondition, IConditionCheck<InventoryItemBase>
{
    [Main]
    public required InventoryItemBase Item { get; init; }

    public bool CheckCondition(InventoryItemBase item) => ConditionMatch.Same(Item, item);
}
