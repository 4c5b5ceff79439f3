using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The tenant has left the scene (switched off or gone for good), before the quest activated or since.</summary>
public sealed class NpcDisabled : QuestCondition, IConditionCheck<Npc>
{
    [Main]
    public NPCData? NpcData { get; init; }

    public override void OnActivated()
    {
        if (World.Current is not { } world)
        {
            return;
        }

        if (ConditionMatch.FindPerson(world, NpcData) is not { } npc || !npc.Object.ActiveSelf)
        {
            OnComplete();
        }
    }

    public bool CheckCondition(Npc npc) => ConditionMatch.Same(NpcData, ConditionMatch.Data(npc));
}
