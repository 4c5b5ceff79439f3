using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Police;

public sealed partial class PoliceRemoveProps
{
    /// <summary>Written for a call without a tenant or without a list of actions.</summary>
    public const string SaveSkipped = "save skipped";

    public override bool IsRestored => m_Apartment is not null && m_Props is not null;

    // The flat and the prop by their settings, the tenant by its record, the actions by their names.
    public override void OnSave(RecordQueue queue)
    {
        queue.Add(m_Apartment?.m_Settings?.Name ?? "null");
        queue.Add(m_Props?.m_Settings?.Name ?? "null");
        queue.Add(m_Npc?.Data?.Name ?? SaveSkipped);
        if (m_NpcActions is null)
        {
            queue.Add(new[] { SaveSkipped });
            return;
        }

        var names = new string[m_NpcActions.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = m_NpcActions[i]?.Name ?? "null";
        }

        queue.Add(names);
    }

    public override void OnLoad(RecordQueue queue)
    {
        var apartment = queue.TakeString();
        var props = queue.TakeString();
        var npc = queue.TakeString();
        var actions = queue.TakeStringArray();
        foreach (var flat in Apartment.GetAllApartments())
        {
            if (flat.m_Settings?.Name == apartment)
            {
                m_Apartment = flat;
                break;
            }
        }

        if (m_Apartment is not null)
        {
            foreach (var prop in m_Apartment.GetProps())
            {
                if (prop.m_Settings?.Name == props)
                {
                    m_Props = prop;
                    break;
                }
            }
        }

        m_Npc = npc == SaveSkipped ? null : CallTargets.FindActiveByRecord(npc);

        // A call saved without a list had none: reading the marker back as a list of one empty entry would cancel
        // the removal whenever the tenant stood idle.
        if (actions is null || (actions.Length == 1 && actions[0] == SaveSkipped))
        {
            m_NpcActions = null;
            return;
        }

        m_NpcActions = new NPCAction?[actions.Length];
        for (var i = 0; i < actions.Length; i++)
        {
            m_NpcActions[i] = NPCAction.Find(actions[i]);
        }
    }
}
