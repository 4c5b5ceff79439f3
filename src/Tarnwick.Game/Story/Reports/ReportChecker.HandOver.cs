/*
 * Carries filed results from judgement to outcome. Step finds the open ones and HandOver picks the
 * path by type: a characteristic is settled on the spot, a report that passed its check waits for
 * a police callback, and a blackmail waits until the tenant's visit calls CheckBlackmail. Success
 * first holds the verdict of the check and is overwritten by what really happens. It must be final
 * before OnCheckComplete, which chooses between award and penalty by it.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;
using ReportState = Tarnwick.Game.Story.Quests.Conditions.SendReportCondition.ReportState;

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
            // A result filed during a hand-over goes in at index 0 and shifts the rest: the one
            // handled at 2 comes up again at 3, where its Processed flag skips it, and the new one
            // waits for the next frame.
            var result = m_Results[i];
            if (result.Processed || result.Complete)
            {
                continue;
            }

            // An arrest, search or visit leaves the result incomplete for a while; without this
            // flag the next frame would start it again.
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
                if (result.Success)
                {
                    // One more characteristic counted down.
                    QuestManager.InvokeCondition<SendCharacteristicCondition, Npc, string[], int>(npc, result.Evidences, -1);
                }

                // Paid or charged from Success and the number of evidences: three findings earn 3
                // times the award plus 6 times the coefficient.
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
            Reported(result, npc, ReportState.Fail);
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

        // One entry with an action is enough to choose the arrest; the flat is then not searched,
        // even if the report also names items.
        if (result.HasActions)
        {
            Reported(result, npc, ReportState.Send);
            // A tenant without a data record takes the StartArrest branch, like an adult.
            var arrest = npc.Data is { NpcKind: not NPCData.NPCKind.Adult } ? police.StartArrestOnly(npc) : police.StartArrest(npc);
            arrest.CompleteCallback += call =>
            {
                // A cancelled arrest turns the passed report into a failed one, so the penalty is
                // charged instead of the award.
                result.Success = !call.Cancelled;
                OnCheckComplete(result);
                Reported(result, npc, result.Success ? ReportState.Success : ReportState.Fail);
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
        // An empty FiledItems still counts as present; only null leads to the lookup by name,
        // where names that match no item are dropped.
        if (result.FiledItems is { } filed)
        {
            items.AddRange(filed);
        }
        else
        {
            foreach (var name in result.Evidences)
            {
                if (InventoryItemBase.FindItem(World, name) is { } item)
                {
                    items.Add(item);
                }
            }
        }

        Reported(result, npc, ReportState.Send);
        police.StartReportSearch(flat, npc, [.. items], (found, punishment) =>
        {
            result.Success = found;
            result.Punishment = punishment;
            OnCheckComplete(result);
            Reported(result, npc, found ? ReportState.Success : ReportState.Fail);
        });
    }

    private static void Reported(ReportResult result, Npc npc, ReportState state) =>
        QuestManager.InvokeCondition<SendReportCondition, Npc, string[], ReportState>(npc, result.Evidences, state);

    private void SendToBox(ReportResult result, Npc npc)
    {
        var settings = GameSettings.instance;
        if (settings?.CheckBlackmailAction is not { } check)
        {
            World.Log.Error("ReportChecker: the settings name no blackmail visit; the blackmail fails");
            CheckBlackmail(npc, false, false);
            return;
        }

        // The settings' action is shared, so the pay item and verdict of this tenant go on a copy.
        var visit = Misc.InstantiateWithUniqueName(check);
        // If neither source gives an item, the visit ends in refusal even when the blackmail is
        // correct.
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
