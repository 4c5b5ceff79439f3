using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>A conversation with the tenant has begun, or has ended.</summary>
public sealed class TalkNpcCondition : QuestCondition, IConditionCheck<Npc, TalkNpcCondition.TalkType>
{
    /// <summary>Which edge of the conversation.</summary>
    public enum TalkType
    {
        BeginDialog = 0,
        EndDialog = 1,
    }

    public TalkType Type { get; init; }

    public required NPCData DataU { get; init; }

    public bool CheckCondition(Npc npc, TalkType type) => type == Type && ConditionMatch.Same(DataU, ConditionMatch.Data(npc));
}
