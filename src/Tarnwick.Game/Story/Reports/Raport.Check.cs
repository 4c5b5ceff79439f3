using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Story.Reports;

// Judging a report against the block as it is.
public sealed partial class Raport
{
    /// <summary>The department a report goes to: string 577.</summary>
    public const int DepartmentText = 577;

    /// <summary>
    /// The judged result. The tests run in order and the first that fails names the reason; a report that passes them
    /// all takes the reported evidence out of the dossiers of everyone in the tenant's flat.
    /// </summary>
    public ReportResult Check(int number)
    {
        var reason = FirstFailure();
        var success = reason is null;
        if (success && npc?.apartment is { } home)
        {
            foreach (var roomer in home.roomers)
            {
                Dossier.instance?.GetDossier(roomer)?.RemoveAll(Reported);
            }
        }

        var evidences = new List<string>();
        var filed = new List<InventoryItemBase>();
        var hasActions = false;
        foreach (var entry in items)
        {
            hasActions |= entry.Action is not null;
            if (entry.Action is null && entry.Item is { } item)
            {
                filed.Add(item);
            }

            if (entry.EvidenceName is { } name)
            {
                evidences.Add(name);
            }
        }

        return new ReportResult(ReportResult.RaportType.Raport, number, success, npc, department, ReportResult.VerdictKey + " " + reason,
            TimeManager.instance?.DateTime ?? default, apartment, [.. evidences], ReportResult.NpcPunishment.Arrest, hasActions)
        {
            FiledItems = [.. filed],
        };
    }

    // The key of the first failed test, or none.
    private string? FirstFailure()
    {
        if (!LivesInBlock(npc) || npc is null)
        {
            return "$13605";
        }

        if (!string.Equals(department, LC.T(DepartmentText), StringComparison.Ordinal))
        {
            return "$838";
        }

        if (npc.apartment is not { } home || home.number != apartment)
        {
            return "$834";
        }

        if (npc.ArrestImmune)
        {
            return string.IsNullOrEmpty(npc.Data?.ImmuneMessage) ? "$9182" : npc.Data.ImmuneMessage;
        }

        if (Directives.Directives.instance?.FindPublished(directive) is not { } published)
        {
            return "$839";
        }

        if (!string.Equals(date, Misc.ToString(published.Date, false), StringComparison.Ordinal))
        {
            return "$840";
        }

        if (items.Length == 0)
        {
            return "$841";
        }

        foreach (var entry in items)
        {
            if (entry.Npc != npc)
            {
                return "$841";
            }

            var forbidden = entry.Action is { } action ? published.IsForbidden(action) : entry.Item is { } item && published.IsForbidden(item);
            if (!forbidden)
            {
                return "$841";
            }
        }

        return null;
    }

    private bool Reported(DossierItem entry)
    {
        foreach (var named in items)
        {
            if ((entry.Action is not null && named.Action is not null && entry.Action == named.Action) ||
                (entry.Item is not null && named.Item is not null && entry.Item.Compare(named.Item)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether some tenant of the block has the data record of this one.</summary>
    internal static bool LivesInBlock(Npc? npc)
    {
        if (npc?.Data is not { } data)
        {
            return false;
        }

        foreach (var roomer in Apartment.GetAllRoomers())
        {
            if (roomer.Data == data)
            {
                return true;
            }
        }

        return false;
    }
}
