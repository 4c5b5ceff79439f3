using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Core.Bills;

public sealed partial class BillChecker
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>
    /// The number of bills, then each bill. The due ones go first: their time has run out, so after a load they fall
    /// due again first, in the same turn.
    /// </summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(m_Due.Count + m_Bills.Count);
        foreach (var bill in m_Due)
        {
            queue.AddRecord(bill);
        }

        foreach (var bill in m_Bills)
        {
            queue.AddRecord(bill);
        }
    }

    public void OnLoad(RecordQueue queue)
    {
        m_Due.Clear();
        m_Bills.Clear();
        var count = queue.TakeInt();
        for (var i = 0; i < count; i++)
        {
            if (queue.TakeRecord<Bill>() is { } bill)
            {
                m_Bills.Add(bill);
            }
        }
    }
}
