using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Has every tenant of the block do an action at once: settlers with a home or in a flat, of the block's people (not
/// officers or doctors), except those listed.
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
            if (npc.Settler && (npc.apartment is not null || npc.CurrentApatment is not null) && npc.Object.Tag == Player.NpcTag
                && !QuestLookup.Among(ExcludedNpcs, npc.Data))
            {
                npc.ForceApplyAction(Action);
            }
        }
    }
}
