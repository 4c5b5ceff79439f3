using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Has every tenant of the block do an action at once: living settlers with a home or in a flat, of the block's people
/// (not officers or doctors), except those listed. A body waiting for the police is nobody's to move, even one a quest
/// has let back into its day.
/// </summary>
public sealed class SetGlobalAction : QuestAction
{
    public NPCAction? Action { get; init; }

    public NPCData[]? ExcludedNpcs { get; init; }

    public override void Run()
    {
        if (Action is null)
        {
            QuestLookup.Log?.Warning("SetGlobalAction: no action is given; nobody acts");
            return;
        }

        foreach (var npc in Npc.GetAllNpcs())
        {
            if (npc.Settler && !npc.Dead && (npc.apartment is not null || npc.CurrentApatment is not null) && npc.Object.Tag == Player.NpcTag
                && !QuestLookup.Among(ExcludedNpcs, npc.Data))
            {
                npc.ForceApplyAction(Action);
            }
        }
    }
}
