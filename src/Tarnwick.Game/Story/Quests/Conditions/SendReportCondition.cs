using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// A report on a tenant has reached a stage: sent to the police, proved, or failed. It may have to name an item or an
/// action among its evidence (the names of what it was written from).
/// </summary>
public sealed class SendReportCondition : QuestCondition, IConditionCheck<Npc, string[], SendReportCondition.ReportState>
{
    /// <summary>The stages of a report.</summary>
    public enum ReportState
    {
        /// <summary>The police found what it said.</summary>
        Success = 0,

        /// <summary>Judged false, or the police found nothing.</summary>
        Fail = 1,

        /// <summary>Any of the others.</summary>
        Any = 2,

        /// <summary>Judged true and handed to the police, before they act.</summary>
        Send = 3,
    }

    public NPCData? NpcDataU { get; init; }

    public ReportState State { get; init; }

    /// <summary>An item the evidence must name; empty for none.</summary>
    public InventoryItemBase? ItemU { get; init; }

    /// <summary>An action the evidence must name; empty for none.</summary>
    public NPCAction? ActionU { get; init; }

    public bool CheckCondition(Npc npc, string[] evidence, ReportState state) =>
        ConditionMatch.Optional(NpcDataU, ConditionMatch.Data(npc))
        && (ItemU is null || ConditionMatch.Contains(evidence, ItemU.Name))
        && (ActionU is null || ConditionMatch.Contains(evidence, ActionU.Name))
        && (State == ReportState.Any || state == State);
}
