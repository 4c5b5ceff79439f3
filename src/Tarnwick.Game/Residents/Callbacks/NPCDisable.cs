using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace NPCCallbacks;

/// <summary>
/// The tenant leaves the scene: hidden, no longer a settler, and its object switched off; an arrested one leaves its
/// flat as well.
/// </summary>
public sealed class NPCDisable : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        // Led away by the police, a tenant gives up its flat as one who moves out or dies does, so that the flat
        // empties and may be let again.
        if (npc.Arrest && npc.apartment is not null)
        {
            npc.MoveOut();
        }

        Disable(npc);
        QuestManager.InvokeCondition<NpcDisabled, Npc>(npc);
    }

    /// <summary>Hides the tenant and switches its object off.</summary>
    internal static void Disable(Npc npc)
    {
        npc.SetAlpha(0);
        npc.Settler = false;
        npc.Object.SetActive(false);
    }
}
