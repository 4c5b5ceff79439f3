using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Dossiers;

/// <summary>Whether a thing found in a flat would tell the landlord something new about one of its tenants.</summary>
public static class DossierGate
{
    /// <summary>
    /// True when some tenant of the flat has the item neither as evidence nor as interest yet, and a directive forbids
    /// it or it matches an interest of that tenant not yet matched.
    /// </summary>
    public static bool NeedForDossier(InventoryItemBase? item, Apartment? flat)
    {
        if (item is null || flat is null || Dossier.instance is not { } dossiers)
        {
            return false;
        }

        var forbidden = Directives.Directives.instance?.IsItemForbidden(item) == true;
        foreach (var roomer in flat.roomers)
        {
            if (dossiers.GetDossier(roomer) is not { } dossier || dossier.HasItem(item))
            {
                continue;
            }

            if (forbidden || (NpcDossier.CheckInterests(roomer, item) is not null && !dossier.IsInterestInDossierAlready(item)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Records the item in the dossier of every tenant of the flat; the first tenant that took it, or none. A finding
    /// whose interest a tenant already has matched is not offered to that tenant again.
    /// </summary>
    public static Residents.Tenants.Npc? AddToDossiers(InventoryItemBase item, Apartment flat)
    {
        if (Dossier.instance is not { } dossiers)
        {
            return null;
        }

        Residents.Tenants.Npc? first = null;
        var forbidden = Directives.Directives.instance?.IsItemForbidden(item) == true;
        foreach (var roomer in flat.roomers)
        {
            if (!forbidden && dossiers.GetDossier(roomer)?.IsInterestInDossierAlready(item) == true)
            {
                continue;
            }

            if (dossiers.AddItem(roomer, item))
            {
                first ??= roomer;
            }
        }

        return first;
    }
}
