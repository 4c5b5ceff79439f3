using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// A find has gone into a tenant's dossier: an interest, an item or an action. At most one of the three may be set,
/// and then only a find of that sort matches it; with none set any find does, with two or more none does.
/// </summary>
public sealed class FindInfoCondition : QuestCondition, IChecked,
    IConditionCheck<NPCData, NPCInterest>,
    IConditionCheck<NPCData, InventoryItemBase>,
    IConditionCheck<NPCData, NPCAction>
{
    /// <summary>Whose dossier; empty for anyone's.</summary>
    public NPCData? DataU { get; init; }

    public NPCInterest? InterestU { get; init; }

    public InventoryItemBase? ItemU { get; init; }

    public NPCAction? ActionU { get; init; }

    public void Check(CheckReport report)
    {
        var asked = (InterestU is null ? 0 : 1) + (ItemU is null ? 0 : 1) + (ActionU is null ? 0 : 1);
        if (asked > 1)
        {
            report.Error("a find is an interest, an item or an action: with more than one of them asked for, nothing completes it");
        }
    }

    public bool CheckCondition(NPCData data, NPCInterest interest) =>
        ConditionMatch.Optional(DataU, data) && ItemU is null && ActionU is null && ConditionMatch.Optional(InterestU, interest);

    public bool CheckCondition(NPCData data, InventoryItemBase item) =>
        ConditionMatch.Optional(DataU, data) && ActionU is null && InterestU is null && ConditionMatch.Optional(ItemU, item);

    public bool CheckCondition(NPCData data, NPCAction action) =>
        ConditionMatch.Optional(DataU, data) && ItemU is null && InterestU is null && ConditionMatch.Optional(ActionU, action);
}
