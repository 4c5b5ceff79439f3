using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Story.Reports;

public sealed partial class ReportChecker
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>The two counters, then every result, newest first.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(reportNumber);
        queue.Add(characteristicNumber);
        queue.Add(m_Results.Count);
        foreach (var result in m_Results)
        {
            result.OnSave(queue);
        }
    }

    /// <summary>Takes the results back in their order; those not complete are handed over again on the next frame.</summary>
    public void OnLoad(RecordQueue queue)
    {
        reportNumber = queue.TakeInt();
        characteristicNumber = queue.TakeInt();
        m_Results.Clear();
        var count = queue.TakeInt();
        for (var i = 0; i < count; i++)
        {
            m_Results.Add(ReportResult.OnLoad(queue, uid => SavedPeople.Find(World, uid), unread));
        }
    }
}
