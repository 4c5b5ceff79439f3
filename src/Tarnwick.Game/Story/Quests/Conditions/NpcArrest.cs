using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// The tenant is taken, or awaits the police, when the quest activates; a tenant no longer in the game counts as
/// taken. Nothing broadcasts it: it completes then or never.
/// </summary>
public sealed class NpcArrest : QuestCondition, IConditionCheck<Npc>
{
    [Main]
    public NPCData? NpcData { get; init; }

    public override void OnActivated()
    {
        if (World.Current is not { } world)
        {
            return;
        }

        if (ConditionMatch.FindPerson(world, NpcData) is not { } npc || npc.Arrest || npc.WaitArrest)
        {
            OnComplete();
        }
    }

    public bool CheckCondition(Npc npc) => ConditionMatch.Same(NpcData, ConditionMatch.Data(npc));
}
