using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>What the calls ask about the people they are about.</summary>
internal static class CallTargets
{
    /// <summary>The flat's first tenant, or none.</summary>
    public static Npc? FirstOf(Apartment apartment)
    {
        var roomers = apartment.Roomers;
        return roomers.Count > 0 ? roomers[0] : null;
    }

    /// <summary>Destroyed, or taken out of the game.</summary>
    public static bool IsGone(Npc? npc) => npc is null || !npc.IsAlive;

    /// <summary>Gone or dead.</summary>
    public static bool IsGoneOrDead(Npc? npc) => IsGone(npc) || npc!.Dead;

    /// <summary>The first person of the loaded scenes, inactive ones included, whose record has that name.</summary>
    public static Npc? FindByRecord(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        foreach (var npc in Core.Utilities.Misc.GetAllObjectsInScene<Npc>())
        {
            if (npc.Data is { } data && data.Name == name)
            {
                return npc;
            }
        }

        return null;
    }

    /// <summary>The first active person whose record has that name.</summary>
    public static Npc? FindActiveByRecord(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        foreach (var npc in Npc.GetAllNpcs())
        {
            if (npc.Data is { } data && data.Name == name)
            {
                return npc;
            }
        }

        return null;
    }
}
