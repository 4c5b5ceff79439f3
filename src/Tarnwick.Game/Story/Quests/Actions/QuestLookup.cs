using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// The finders the quest actions share. Each takes the first match in the order of the list it searches, and data
/// records are equal by asset name.
/// </summary>
internal static class QuestLookup
{
    /// <summary>The running game's log; actions run inside a game, but a lone test may call one outside.</summary>
    public static Log? Log => World.Current?.Log;

    /// <summary>The first person of the scene (switched-on ones) with that data record.</summary>
    public static Npc? Tenant(NPCData? data)
    {
        if (data is null)
        {
            return null;
        }

        foreach (var npc in Npc.GetAllNpcs())
        {
            if (ConditionMatch.Same(data, npc.Data))
            {
                return npc;
            }
        }

        return null;
    }

    /// <summary>The first person of the loaded scenes with that data record, switched-off ones included.</summary>
    public static Npc? AnyTenant(NPCData? data) =>
        data is not null && World.Current is { } world ? ConditionMatch.FindPerson(world, data) : null;

    /// <summary>The first tenant of a flat with that data record.</summary>
    public static Npc? Housed(NPCData? data)
    {
        if (data is null)
        {
            return null;
        }

        foreach (var npc in Apartment.GetAllRoomers())
        {
            if (ConditionMatch.Same(data, npc.Data))
            {
                return npc;
            }
        }

        return null;
    }

    /// <summary>The first flat with that settings record.</summary>
    public static Apartment? Flat(ApartmentSettings? settings)
    {
        if (settings is null)
        {
            return null;
        }

        foreach (var apartment in Apartment.GetAllApartments())
        {
            if (ConditionMatch.Same(settings, apartment.m_Settings))
            {
                return apartment;
            }
        }

        return null;
    }

    /// <summary>The first of a flat's furniture with that settings record.</summary>
    public static SearchableProps? Props(Apartment apartment, PropsSettings? settings)
    {
        if (settings is null)
        {
            return null;
        }

        foreach (var props in apartment.GetProps())
        {
            if (ConditionMatch.Same(settings, props.m_Settings))
            {
                return props;
            }
        }

        return null;
    }

    /// <summary>Whether the record is one of the list (an absent list holds nothing).</summary>
    public static bool Among(NPCData[]? records, NPCData? data)
    {
        if (records is null)
        {
            return false;
        }

        foreach (var record in records)
        {
            if (ConditionMatch.Same(record, data))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A record's name for a log line.</summary>
    public static string NameOf(Engine.Content.Asset? asset) => asset?.Name ?? "(none)";
}
