using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace NPCCallbacks;

/// <summary>The tenant is gone for good: switched off as by <see cref="NPCDisable"/>, then destroyed at the end of the frame.</summary>
public sealed class NPCDestroy : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        Dossier.instance?.Remove(npc);
        NPCDisable.Disable(npc);
        NPCRespawnController.DestroyNpc(npc);
        QuestManager.InvokeCondition<NpcDisabled, Npc>(npc);
    }
}
