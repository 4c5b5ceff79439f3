using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// How the condition kinds compare what a broadcast carries with their authored fields: data records and items by
/// asset name, a flat by its settings, furniture by its settings, a person by its data record.
/// </summary>
internal static class ConditionMatch
{
    /// <summary>An optional field: left empty it matches anything; set, it matches an equal record only.</summary>
    public static bool Optional(BalanceObject? filter, BalanceObject? value) => filter is null || Same(filter, value);

    /// <summary>Both present and of the same asset name.</summary>
    public static bool Same(BalanceObject? wanted, BalanceObject? value) =>
        wanted is not null && value is not null && string.Equals(wanted.Name, value.Name, StringComparison.Ordinal);

    public static ApartmentSettings? Settings(Apartment? apartment) => apartment?.m_Settings;

    public static PropsSettings? Settings(SearchableProps? props) => props?.m_Settings;

    public static NPCData? Data(Npc? npc) => npc?.Data;

    /// <summary>Whether the list of names holds this one.</summary>
    public static bool Contains(string[]? names, string? name)
    {
        if (names is null || string.IsNullOrEmpty(name))
        {
            return false;
        }

        foreach (var entry in names)
        {
            if (string.Equals(entry, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every person of the loaded scenes with that data record, switched-off ones included.</summary>
    public static int CountPeople(World world, NPCData? data)
    {
        var count = 0;
        foreach (var npc in world.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (Same(data, npc.Data))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The first person of the loaded scenes with that data record, switched-off ones included.</summary>
    public static Npc? FindPerson(World world, NPCData? data)
    {
        foreach (var npc in world.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (Same(data, npc.Data))
            {
                return npc;
            }
        }

        return null;
    }
}
