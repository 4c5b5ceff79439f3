using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Reports;

// The frame after filing: each new result is acted on once.
public sealed partial class ReportChecker : IStep
{
    public void Step()
    {
        if (SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        // A hand-over may settle or file results; the count is read again at every step.
        for (var i = 0; i < m_Results.Count; i++)
        {
            var result = m_Results[i];
            if (result.Processed || result.Complete)
            {
                continue;
            }

            result.Processed = true;
            HandOver(result);
        }
    }

    private void HandOver(ReportResult result)
    {
        // A tenant who has gone cannot be arrested, searched, paid or visited: the paper fails as it stands.
        if (result.npc is not { } npc || !npc.IsAlive)
        {
            result.Success = false;
            OnCheckComplete(result);
            return;
        }

        switch (result.Type)
        {
            case ReportResult.RaportType.Raport:
                HandOverReport(result, npc);
                break;
            case ReportResult.RaportType.Characteristic:
                OnCheckComplete(result);
                break;
            case ReportResult.RaportType.Blackmail:
                SendToBox(result, npc);
                break;
        }
    }

    private void HandOverReport(ReportResult result, Npc npc)
    {
        if (!result.Success)
        {
            OnCheckComplete(result);
            return;
        }

        if (Police.instance is not { } police)
        {
            World.Log.Error("ReportChecker: no police to hand the report to; it fails");
            result.Success = false;
            OnCheckComplete(result);
            return;
        }

        if (result.HasActions)
        {
            var arrest = npc.Data is { NpcKind: not NPCData.NPCKind.Adult } ? police.StartArrestOnly(npc) : police.StartArrest(npc);
            arrest.CompleteCallback += call =>
            {
                result.Success = !call.Cancelled;
                OnCheckComplete(result);
            };
            return;
        }

        if (result.apartment is not { } flat)
        {
            World.Log.Error($"ReportChecker: no apartment {result.ApartmentNum} to search; the report fails");
            result.Success = false;
            OnCheckComplete(result);
            return;
        }

        var items = new List<InventoryItemBase>();
        foreach (var name in result.Evidences)
        {
            if (InventoryItemBase.FindItem(World, name) is { } item)
            {
                items.Add(item);
            }
        }

        police.StartReportSearch(flat, npc, [.. items], (found, punishment) =>
        {
            result.Success = found;
            result.Punishment = punishment;
            OnCheckComplete(result);
        });
    }

    private void SendToBox(ReportResult result, Npc npc)
    {
        var settings = GameSettings.instance;
        if (settings?.CheckBlackmailAction is not { } check)
        {
            World.Log.Error("ReportChecker: the settings name no blackmail visit; the blackmail fails");
            CheckBlackmail(npc, false, false);
            return;
        }

        var visit = Misc.InstantiateWithUniqueName(check);
        visit.PayItem = Misc.RandomElement(npc.Data?.BlackmailCraftedItems) ?? settings.BlackmailPaidItem;
        visit.CorrectBlackmail = result.Success;
        if (npc.ApplyAction(visit))
        {
            npc.ForceActionComplete(null);
        }
        else
        {
            World.Log.Error($"ReportChecker: {npc.Object.Name} cannot go to the blackmail box; the blackmail fails");
            CheckBlackmail(npc, false, false);
        }
    }
}
