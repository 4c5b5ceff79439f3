using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Dossiers;

/// <summary>One piece of evidence: a forbidden item seen in the tenant's flat or a forbidden action seen it do.</summary>
public sealed class DossierItem
{
    public DossierItem(NPCAction? action, InventoryItemBase? item, Npc? npc, Badge.Controller? badge)
    {
        Action = action;
        Item = item;
        Npc = npc;
        this.badge = badge;
    }

    /// <summary>The action seen, or none for an item.</summary>
    public NPCAction? Action { get; }

    /// <summary>The item seen, or none for an action.</summary>
    public InventoryItemBase? Item { get; }

    /// <summary>The tenant it was seen with.</summary>
    public Npc? Npc { get; }

    /// <summary>The entry's unread marker node.</summary>
    public Badge.Controller? badge { get; }

    /// <summary>The asset name of the item, else of the action; none for neither.</summary>
    public string? EvidenceName => Item?.Name ?? Action?.Name;

    /// <summary>Whether this entry and the other name the same item or the same action (by asset name).</summary>
    public bool SameFinding(DossierItem other) =>
        (Action is not null && Action == other.Action) || (Item is not null && Item.Compare(other.Item));
}
