using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Reports;

/// <summary>
/// A blackmailed tenant's visit to its flat's blackmail box. There it refuses, or, when the blackmail holds, pays: it
/// performs <see cref="PaidAction"/>, which leaves <see cref="PayItem"/> in the box for the landlord to take.
/// </summary>
public sealed class NPCCheckBlackmailAction : NPCAction
{
    /// <summary>What the tenant does to pay; it is done at the box, where its pay item is left.</summary>
    public NPCAction? PaidAction { get; set; }

    /// <summary>Whether this blackmail holds; set on each copy.</summary>
    public bool CorrectBlackmail { get; set; }

    /// <summary>What the tenant pays with; set on each copy.</summary>
    public InventoryItem? PayItem { get; set; }

    /// <summary>The visit's end runs in place of the usual completion.</summary>
    public override Action SetupAction(Npc npc) => () => Visited(npc);

    private void Visited(Npc npc)
    {
        var home = npc.apartment;
        var checker = ReportChecker.instance;
        if (!CorrectBlackmail || PaidAction is null || PayItem is null)
        {
            home?.HideBlackmail();
            checker?.CheckBlackmail(npc, false, false);
            home?.RemoveBlackmail(npc, false);
            return;
        }

        var paid = Misc.InstantiateWithUniqueName(PaidAction);
        paid.CraftedItems = [PayItem];

        // Queued rather than forced: the visit is still ending, and an idle tenant starts its queue first.
        if (!npc.ApplyAction(paid, null, null, () => Paid(npc)))
        {
            home?.HideBlackmail();
            checker?.CheckBlackmail(npc, false, false);
            home?.RemoveBlackmail(npc, false);
        }
    }

    // The box stays up until the envelope is in it: a tenant finds only the places that are there to see.
    private static void Paid(Npc npc)
    {
        npc.apartment?.HideBlackmail();
        npc.apartment?.RemoveBlackmail(npc, false);
        ReportChecker.instance?.CheckBlackmail(npc, true, false);
        QuestManager.InvokeCondition<SendBlackmailCondition, Npc>(npc);
    }
}
