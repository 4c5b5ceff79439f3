using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// What the forms share: the tenants they are about, putting evidence back, the blackmail checks, the directive that
/// forbids an entry, and the results a sent paper opens.
/// </summary>
public static class DeskPapers
{
    /// <summary>Appends each evidence, in list order, to the end of its own tenant's dossier.</summary>
    public static void GiveBack(IReadOnlyList<DossierItem> items)
    {
        if (Dossier.instance is not { } dossiers)
        {
            return;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Npc is { } npc)
            {
                dossiers.GetDossier(npc)?.Add(items[i]);
            }
        }
    }

    /// <summary>Whether some evidence is an item that the tenant's data lists as compromising (by asset name).</summary>
    public static bool HasCompromat(IReadOnlyList<DossierItem> items, Npc? npc)
    {
        if (npc?.Data is not { } data)
        {
            return false;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Item is not { } item)
            {
                continue;
            }

            foreach (var compromising in data.Сompromising)
            {
                if (compromising is not null && compromising.Name == item.Name)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The first evidence of <paramref name="npc"/> that <paramref name="directive"/> forbids, or null.</summary>
    public static DossierItem? ForbiddenBy(IReadOnlyList<DossierItem> items, Directive directive, Npc npc)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var entry = items[i];
            if (entry.Npc != npc)
            {
                continue;
            }

            if ((entry.Action is { } action && directive.IsForbidden(action)) || (entry.Item is { } item && directive.IsForbidden(item)))
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>
    /// The first published directive, newest first, that forbids the entry: an action among its forbidden actions, an
    /// item among its forbidden objects (by asset name). Null when none does.
    /// </summary>
    public static Directive? GetDirective(DossierItem? entry)
    {
        if (entry is null || Directives.instance is not { } directives)
        {
            return null;
        }

        var published = directives.publishedDirectives;
        for (var i = 0; i < published.Count; i++)
        {
            if ((entry.Action is { } action && published[i].IsForbidden(action)) || (entry.Item is { } item && published[i].IsForbidden(item)))
            {
                return published[i];
            }
        }

        return null;
    }

    /// <summary>The first published directive with that number, or null.</summary>
    public static Directive? FindDirective(int number)
    {
        if (Directives.instance is not { } directives)
        {
            return null;
        }

        var published = directives.publishedDirectives;
        for (var i = 0; i < published.Count; i++)
        {
            if (published[i].number == number)
            {
                return published[i];
            }
        }

        return null;
    }

    /// <summary>What a blackmailed tenant pays in the current game mode, for the place label's "{0}".</summary>
    public static int BlackmailPayment() => GameSettings.instance?.BlackmailPaidItem is InventoryItemMoney money ? money.Nominal : 0;

    /// <summary>The tenant's home flat's number; -1 without one.</summary>
    public static int HomeNumber(Npc? npc) => npc?.apartment is Apartment home ? home.number : -1;

    /// <summary>The tenants a paper can be written about: those whose home flat has a number, in the block's order.</summary>
    public static List<Npc> Tenants()
    {
        var tenants = new List<Npc>();
        foreach (var npc in Apartment.GetAllRoomers())
        {
            if (npc.apartment is { number: not 0 })
            {
                tenants.Add(npc);
            }
        }

        return tenants;
    }

    /// <summary>Opens the notebook on the results after a send.</summary>
    public static void ShowResults()
    {
        if (Book.instance is { } book)
        {
            book.OpenReportResultsPage();
            book.Show(true);
        }
    }

    /// <summary>The tenant of the block whose name a form's list shows, or none.</summary>
    public static Npc? FindTenant(string name)
    {
        foreach (var npc in Apartment.GetAllRoomers())
        {
            if (npc.GetName() == name)
            {
                return npc;
            }
        }

        return null;
    }
}
