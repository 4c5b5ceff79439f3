using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>A blackmailed tenant has paid: one tenant or any.</summary>
public sealed class SendBlackmailCondition : QuestCondition, IConditionCheck<Npc>
{
    public NPCData? NpcDataU { get; init; }

    public bool CheckCondition(Npc npc) => ConditionMatch.Optional(NpcDataU, ConditionMatch.Data(npc));
}
