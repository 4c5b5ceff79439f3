using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace NPCCallbacks;

/// <summary>
/// The tenant is gone for good: it gives up its flat, is switched off as by <see cref="NPCDisable"/>, then destroyed at
/// the end of the frame.
/// </summary>
public sealed class NPCDestroy : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        // Its flat would otherwise keep a destroyed roomer, and name it in every save.
        if (npc.apartment is not null)
        {
            npc.MoveOut();
        }

        Dossier.instance?.Remove(npc);
        NPCDisable.Disable(npc);
        NPCRespawnController.DestroyNpc(npc);
        QuestManager.InvokeCondition<NpcDisabled, Npc>(npc);
    }
}
