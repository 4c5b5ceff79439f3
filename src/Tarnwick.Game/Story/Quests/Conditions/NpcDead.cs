/*
 * Compares the data record of the tenant passed in with the wanted one, and does not itself test
 * for death.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The tenant has died.</summary>
public sealed class NpcDead : QuestCondition, IConditionCheck<Npc>
{
    [Main]
    public NPCData? NpcData { get; init; }

    public bool CheckCondition(Npc npc) => ConditionMatch.Same(NpcData, ConditionMatch.Data(npc));
}
