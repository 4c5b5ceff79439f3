/*
 * Saves and restores the flat's repair, access, police, blackmail and tenant state as unnamed
 * queue entries, so OnLoad must take them in exactly the order OnSave adds them.
 */
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Building.Apartments;

public sealed partial class Apartment
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        queue.Add(m_Repaired);
        queue.Add(m_RepairTime);
        queue.Add(FullAccess);
        queue.Add(m_PoliceHere);
        queue.Add(IdsOf(m_Blackmails));
        queue.Add(IdsOf(m_Roomers));
    }

    public void OnLoad(RecordQueue queue)
    {
        // Makes a later Start ignore StartRepaired, so a flat saved as broken stays broken.
        m_Loaded = true;
        m_Repaired = queue.TakeBool();
        m_RepairTime = queue.TakeFloat();
        FullAccess = queue.TakeBool();
        m_PoliceHere = queue.TakeBool();
        m_PoliceCheck = PresenceCheck.Loaded;
        // Tenants' records come first, so every person named here is in the scene already.
        ResolveTenants(queue.TakeStringList(), m_Blackmails);
        ResolveTenants(queue.TakeStringList(), m_Roomers);
        ShowBlackmailBox();
        // Runs after the tenants are back, because the rent marker and dark zones depend on them.
        UpdateState();
    }
}
