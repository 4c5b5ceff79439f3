using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The item has come into the landlord's inventory, by whatever way.</summary>
public sealed class GetToInventoryObjectCondition : QuestCondition, IConditionCheck<InventoryItemBase>
{
    [Main]
    public required InventoryItemBase Item { get; init; }

    public bool CheckCondition(InventoryItemBase item) => ConditionMatch.Same(Item, item);
}
