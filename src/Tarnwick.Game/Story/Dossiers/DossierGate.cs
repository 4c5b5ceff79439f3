using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Dossiers;

/// <summary>Whether a thing found in a flat would tell the landlord something new about one of its tenants.</summary>
public static class DossierGate
{
    /// <summary>Whether the item would tell the dossier of some tenant of the flat something new.</summary>
    public static bool NeedForDossier(InventoryItemBase? item, Apartment? flat) =>
        item is not null && flat is not null && item.NeedForDossier(flat.roomers);

    /// <summary>
    /// Records the item in the dossier of every tenant of the flat; the last tenant that took it, whose dossier the
    /// notebook then opens on, or none. A finding whose interest a tenant already has matched is not offered to that
    /// tenant again.
    /// </summary>
    public static Residents.Tenants.Npc? AddToDossiers(InventoryItemBase item, Apartment flat)
    {
        if (Dossier.instance is not { } dossiers)
        {
            return null;
        }

        Residents.Tenants.Npc? owner = null;
        var forbidden = Directives.Directives.instance?.IsItemForbidden(item) == true;
        foreach (var roomer in flat.roomers)
        {
            if (!forbidden && dossiers.GetDossier(roomer)?.IsInterestInDossierAlready(item) == true)
            {
                continue;
            }

            if (dossiers.AddItem(roomer, item))
            {
                owner = roomer;
            }
        }

        return owner;
    }
}
