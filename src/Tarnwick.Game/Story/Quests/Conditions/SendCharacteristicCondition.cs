using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// Characteristics judged correct, of one tenant or any, that name an interest or not. A characteristic's evidence
/// is the names of the items and actions it was written from, so the interest counts as named when the evidence
/// holds the interest's own name or the name of one of the items or actions that reveal it.
/// </summary>
public sealed class SendCharacteristicCondition : CountingCondition, IConditionCheck<Npc, string[], int>
{
    /// <summary>The tenant; empty for any.</summary>
    public NPCData? NpcDataU { get; init; }

    /// <summary>The interest the characteristic must name; empty for any characteristic.</summary>
    public NPCInterest? InterestU { get; init; }

    public bool CheckCondition(Npc npc, string[] evidence, int change) =>
        ConditionMatch.Optional(NpcDataU, ConditionMatch.Data(npc)) && NamesInterest(evidence) && Progress(change);

    private bool NamesInterest(string[] evidence)
    {
        if (InterestU is not { } interest)
        {
            return true;
        }

        if (ConditionMatch.Contains(evidence, interest.Name))
        {
            return true;
        }

        foreach (var item in interest.InventoryItems)
        {
            if (item is not null && ConditionMatch.Contains(evidence, item.Name))
            {
                return true;
            }
        }

        foreach (var action in interest.Actions)
        {
            if (action is not null && ConditionMatch.Contains(evidence, action.Name))
            {
                return true;
            }
        }

        return false;
    }
}
