using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Bus;

public sealed partial class BusLineController
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>
    /// The people still to bring: first those of a running trip who have not got out yet, then those waiting for the
    /// next trip; and, after them, the people away on an errand, who come back by bus when it is over.
    /// </summary>
    public void OnSave(RecordQueue queue)
    {
        var bring = new List<string>();
        AddIds(bring, m_Passengers);
        AddIds(bring, m_Npcs);
        queue.Add(bring);

        var away = new List<string>();
        AddIds(away, m_Away);
        queue.Add(away);
    }

    public void OnLoad(RecordQueue queue)
    {
        var tenants = Misc.GetAllObjectsInScene<Npc>();
        m_Npcs.Clear();
        m_Passengers.Clear();
        m_Away.Clear();
        foreach (var npc in Match(queue.TakeStringList(), tenants))
        {
            if (!m_Npcs.Contains(npc))
            {
                m_Npcs.Add(npc);
                npc.SetAlpha(0);
                npc.Pause();
            }
        }

        if (m_Npcs.Count > 0)
        {
            m_BusCalls++;
        }

        // Older records hold only the people to bring.
        if (queue.Count > 0)
        {
            foreach (var npc in Match(queue.TakeStringList(), tenants))
            {
                if (!m_Npcs.Contains(npc))
                {
                    npc.SetAlpha(0);
                    WaitForReturn(npc, onBus: false);
                }
            }
        }
    }

    private static void AddIds(List<string> into, List<Npc> npcs)
    {
        foreach (var npc in npcs)
        {
            if (npc.IsAlive)
            {
                var id = SaveLoadManager.GetUID(npc.Object);
                if (!string.IsNullOrEmpty(id) && !into.Contains(id))
                {
                    into.Add(id);
                }
            }
        }
    }

    // The saved ids in their order; an id that names nobody of the scene is passed over.
    private static List<Npc> Match(List<string>? ids, List<Npc> tenants)
    {
        var found = new List<Npc>();
        if (ids is null)
        {
            return found;
        }

        foreach (var id in ids)
        {
            foreach (var npc in tenants)
            {
                if (npc.GetComponent<UniqueId>()?.UID == id)
                {
                    found.Add(npc);
                    break;
                }
            }
        }

        return found;
    }
}
