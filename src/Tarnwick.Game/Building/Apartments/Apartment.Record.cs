using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Building.Apartments;

public sealed partial class Apartment
{
    // The unique ids of the blackmailed tenants (one per blackmail) and of the tenants, as the record holds them.
    private readonly List<string> m_BlackmailIds = new();
    private readonly List<string> m_RoomerIds = new();

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        queue.Add(m_Repaired);
        queue.Add(m_RepairTime);
        queue.Add(FullAccess);
        queue.Add(m_PoliceHere);
        queue.Add(new List<string>(m_BlackmailIds));
        queue.Add(new List<string>(m_RoomerIds));
    }

    public void OnLoad(RecordQueue queue)
    {
        m_Loaded = true;
        m_Repaired = queue.TakeBool();
        m_RepairTime = queue.TakeFloat();
        FullAccess = queue.TakeBool();
        m_PoliceHere = queue.TakeBool();
        m_PoliceCheck = PresenceCheck.Loaded;
        Replace(m_BlackmailIds, queue.TakeStringList());
        Replace(m_RoomerIds, queue.TakeStringList());
        m_Blackmail?.SetActive(m_BlackmailIds.Count > 0);
        UpdateState();
    }

    private static void Replace(List<string> into, List<string>? ids)
    {
        into.Clear();
        if (ids is null)
        {
            return;
        }

        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id))
            {
                into.Add(id);
            }
        }
    }
}
