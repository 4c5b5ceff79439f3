using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Residents.Police;

public sealed partial class Police
{
    /// <summary>
    /// The search that a report asks for: when it finds what the report named and a directive forbids it at the moment
    /// of the find, the tenant is taken away (without a beating for children and animals), the finds are taken out of
    /// the flat and <paramref name="punishment"/> hears (true, Arrest) once the tenant is gone. It hears (false, None),
    /// once, when nothing forbidden was found, when the tenant is no longer there, and when the arrest was cancelled.
    /// </summary>
    public PoliceSearch StartReportSearch(Apartment apartment, Npc npc, InventoryItemBase[] items, Action<bool, ReportResult.NpcPunishment> punishment)
    {
        var search = StartSearch(apartment, items);
        var finds = new List<InventoryItemBase>();
        search.FindItem += (_, item) =>
        {
            if (Directives.instance?.IsItemForbidden(item) == true)
            {
                finds.Add(item);
            }
        };
        search.CompleteCallback += _ =>
        {
            if (finds.Count == 0 || CallTargets.IsGoneOrDead(npc))
            {
                punishment(false, ReportResult.NpcPunishment.None);
                return;
            }

            // The arrest is only queued: the officer that searched takes it up at once when its search ends.
            var arrest = AddCall(npc.Data is { NpcKind: not NPCData.NPCKind.Adult }
                ? new PoliceArrestOnly(npc, CopArrestOnlyAction)
                : new PoliceArrest(npc, CopBeatAction, CopKickAction));
            arrest.CompleteCallback += ended =>
            {
                if (ended.Cancelled)
                {
                    punishment(false, ReportResult.NpcPunishment.None);
                    return;
                }

                Confiscate(apartment, finds);
                punishment(true, ReportResult.NpcPunishment.Arrest);
            };
        };
        return search;
    }

    /// <summary>Searches every lived-in flat numbered 1 to 9 for what the directives forbid now.</summary>
    public void StartGlobalSearch()
    {
        if (Directives.instance?.GetForbiddenItems() is { Length: > 0 } forbidden)
        {
            StartGlobalSearch(forbidden);
        }
    }

    /// <summary>
    /// Searches every lived-in flat numbered 1 to 9 for the items; a flat where one of them is found loses the
    /// tenant reported as its owner.
    /// </summary>
    public void StartGlobalSearch(InventoryItemBase[] forbidden)
    {
        foreach (var apartment in Apartment.GetAllApartments())
        {
            if (!apartment.rented || apartment.number <= 0 || apartment.number >= 10)
            {
                continue;
            }

            Npc? owner = null;
            var arrest = false;
            var search = StartSearch(apartment, forbidden);
            search.FindItem += (npc, _) =>
            {
                owner = npc;
                arrest = true;
            };
            search.CompleteCallback += _ =>
            {
                if (arrest && owner is { } suspect && !CallTargets.IsGoneOrDead(suspect))
                {
                    AddCall(new PoliceArrest(suspect, CopBeatAction, CopKickAction));
                }
            };
        }
    }

    private static void Confiscate(Apartment apartment, List<InventoryItemBase> items)
    {
        if (!apartment.IsAlive)
        {
            return;
        }

        foreach (var prop in apartment.Object.GetComponentsInChildren<SearchableProps>())
        {
            RemoveAll(prop, items);
        }

        if (apartment.m_OutBox is { } box)
        {
            RemoveAll(box, items);
        }
    }

    private static void RemoveAll(SearchableProps prop, List<InventoryItemBase> items)
    {
        foreach (var item in items)
        {
            if (prop.Inventory.Find(item.Name) is { } entry)
            {
                prop.Inventory.Remove(entry, invokeCallback: false);
            }
        }
    }
}
