using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Reports;

// A result's part of the checker's record.
public sealed partial class ReportResult
{
    internal void OnSave(RecordQueue queue)
    {
        queue.Add(Number);
        queue.Add(Success);
        queue.Add(NpcId);
        queue.Add(Department);
        queue.Add(m_Message);
        queue.Add(Date);
        queue.Add(ApartmentNum);
        queue.AddEnum(Type);
        queue.Add(HasActions);
        queue.Add(Complete);
        queue.AddEnum(Punishment);
        queue.Add(Evidences);
        queue.Add(Complete && unread is { flag: true });
    }

    /// <summary>
    /// A result as it was saved. One that was not complete is pending again and is acted on anew. One whose tenant is
    /// gone can be neither handed over nor paid: it is settled as it stands, without money.
    /// </summary>
    internal static ReportResult OnLoad(RecordQueue queue, Func<string?, Npc?> findNpc, Badge.Controller? root)
    {
        var number = queue.TakeInt();
        var success = queue.TakeBool();
        var npcId = queue.TakeString() ?? "";
        var department = queue.TakeString() ?? "";
        var message = queue.TakeString() ?? "";
        var date = queue.TakeString() ?? "";
        var apartmentNum = queue.TakeInt();
        var type = queue.TakeEnum<RaportType>();
        var hasActions = queue.TakeBool();
        var complete = queue.TakeBool();
        var punishment = queue.TakeEnum<NpcPunishment>();
        var evidences = queue.TakeStringArray() ?? [];
        var wasUnread = queue.TakeBool();
        var npc = findNpc(npcId);
        var result = new ReportResult(type, number, success, npc, department, message, date, apartmentNum, evidences, punishment, hasActions)
        {
            NpcId = npcId,
        };
        if (complete || npc is null)
        {
            result.Complete = true;
            result.Pending = false;
            result.Processed = true;
            result.unread = new Badge.Controller(root, complete && wasUnread);
        }

        return result;
    }
}
