using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Dossiers;

/// <summary>An interest of the tenant matched by a finding that no directive forbids; characteristics are made of these.</summary>
public sealed class DossierInterest
{
    public DossierInterest(NPCInterest interest, NPCAction? action, InventoryItemBase? item, Badge.Controller? badge)
    {
        this.interest = interest;
        this.action = action;
        this.item = item;
        this.badge = badge;
    }

    public NPCInterest interest { get; }

    /// <summary>The action that matched the interest, or none for an item.</summary>
    public NPCAction? action { get; }

    /// <summary>The item that matched the interest, or none for an action.</summary>
    public InventoryItemBase? item { get; }

    public Badge.Controller? badge { get; }

    /// <summary>A characteristic that named the interest succeeded; it cannot be named again.</summary>
    public bool usedInCharacteristic { get; set; }

    /// <summary>The asset name of the item, else of the action; none for neither.</summary>
    public string? EvidenceName => item?.Name ?? action?.Name;
}
