using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace NPCCallbacks;

/// <summary>The tenant leaves the scene: hidden, no longer a settler, and its object switched off.</summary>
public sealed class NPCDisable : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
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
