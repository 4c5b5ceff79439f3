using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

/// <summary>The searches of the partner finders, over the people in a flat or living in it.</summary>
internal static class PartnerSearch
{
    /// <summary>A random available person, other than <paramref name="npc"/>, in the flat it stands in, of the finder's kinds.</summary>
    public static Npc? RandomInFlat(Npc npc, NPCFindTarget finder)
    {
        if (npc.CurrentApatment is not { } flat)
        {
            return null;
        }

        if (finder.Family && npc.apartment is null)
        {
            return null;
        }

        var inside = flat.GetBoundedNpcs();
        var count = 0;
        Npc? chosen = null;
        foreach (var who in inside)
        {
            if (who.GetComponent<Npc>() is not { } other || other == npc || !other.IsAvailable())
            {
                continue;
            }

            if (finder.Family && !npc.apartment!.HasRoomer(other))
            {
                continue;
            }

            if (!finder.Matches(other.Data))
            {
                continue;
            }

            // One pass, each fit kept with the chance that makes the choice uniform.
            count++;
            if (npc.Chance.Range(0, count) == 0)
            {
                chosen = other;
            }
        }

        return chosen;
    }

    /// <summary>The first roomer, in the flat's order, of <paramref name="npc"/>'s home flat other than itself.</summary>
    public static Npc? FirstRoomer(Npc npc)
    {
        if (npc.apartment is not { } home)
        {
            return null;
        }

        foreach (var other in home.Roomers)
        {
            if (other != npc)
            {
                return other;
            }
        }

        return null;
    }
}
