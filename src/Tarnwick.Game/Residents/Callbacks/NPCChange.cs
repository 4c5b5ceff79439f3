using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>Sets the settler flag of another tenant, named by its record: it starts or stops living its day.</summary>
public sealed class NPCChange : NPCActionCallback
{
    /// <summary>The tenant to change.</summary>
    public NPCData? Npc { get; set; }

    /// <summary>Its new settler flag.</summary>
    public bool Settler { get; set; }

    public override void Run(Npc npc, NPCAction? action)
    {
        if (FindRoomer(Npc) is { } found)
        {
            found.Settler = Settler;
        }
    }

    /// <summary>The first tenant of any flat with that record; a miss is logged.</summary>
    internal static Npc? FindRoomer(NPCData? data)
    {
        if (data is not null)
        {
            foreach (var roomer in Apartment.GetAllRoomers())
            {
                if (roomer.Data == data)
                {
                    return roomer;
                }
            }
        }

        World.Current?.Log.Error($"can't found npc ({data?.Name})");
        return null;
    }
}
