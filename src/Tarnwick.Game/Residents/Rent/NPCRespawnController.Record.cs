using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Rent;

public sealed partial class NPCRespawnController
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>The number of ads, then for each its records' names and its rented flag.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(m_NpcAds.Count);
        foreach (var ad in m_NpcAds)
        {
            var names = new List<string>(ad.Data.Length);
            foreach (var record in ad.Data)
            {
                if (record is not null)
                {
                    names.Add(record.Name);
                }
            }

            queue.Add(names);
            queue.Add(ad.rented);
        }
    }

    /// <summary>A name that no record has any more is dropped; an ad left with nobody stays in the list.</summary>
    public void OnLoad(RecordQueue queue)
    {
        m_NpcAds.Clear();
        var count = queue.TakeInt();
        var all = NPCData.AllNpcData;
        for (var i = 0; i < count; i++)
        {
            var records = new List<NPCData>();
            foreach (var name in queue.TakeStringList() ?? new List<string>())
            {
                foreach (var record in all)
                {
                    if (record.Name == name)
                    {
                        records.Add(record);
                    }
                }
            }

            m_NpcAds.Add(new NpcAd(records.ToArray(), queue.TakeBool()));
        }
    }
}
