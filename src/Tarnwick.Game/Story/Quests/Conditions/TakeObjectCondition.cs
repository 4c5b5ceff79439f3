using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// Units of an item taken into the landlord's inventory, from furniture or from a conversation (−1 each), less those
/// he puts back into furniture (+1 each).
/// </summary>
public sealed class TakeObjectCondition : CountingCondition, IConditionCheck<InventoryItemBase, int>
{
    /// <summary>The item; empty for any.</summary>
    public InventoryItemBase? ItemU { get; init; }

    public bool CheckCondition(InventoryItemBase item, int change) => ConditionMatch.Optional(ItemU, item) && Progress(change);
}
