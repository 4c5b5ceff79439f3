/*
 * Looks through the people from Npc.GetAllNpcs for the first whose record is the one set here.
 */
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

/// <summary>One particular person, by record.</summary>
public sealed class NPCPersistenTarget : NPCTarget
{
    public NPCData? NPCTarget { get; set; }

    public override Npc? FindNpc(Npc? npc)
    {
        if (NPCTarget is null)
        {
            return null;
        }

        foreach (var person in Npc.GetAllNpcs())
        {
            if (person.Data == NPCTarget)
            {
                return person;
            }
        }

        // With no partner found, NPCSocialAction.TryPartner refuses to start an action that has a
        // partner's part.
        return null;
    }
}
