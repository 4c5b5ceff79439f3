using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// The landlord has put the item into furniture (one of some kinds, or any) of a flat: the flat of
/// <see cref="ApartmentU"/>, or a flat where the tenant of <see cref="NpcU"/> lives. With neither set nothing
/// matches.
/// </summary>
public sealed class PutItemToApartment : QuestCondition, IChecked, IConditionCheck<Apartment, SearchableProps, InventoryItemBase>
{
    public void Check(CheckReport report)
    {
        if (ApartmentU is null && NpcU is null)
        {
            report.Error("give the flat (apartment) or the tenant whose flat it is (npc): with neither, nothing completes it");
        }
    }

    public ApartmentSettings? ApartmentU { get; init; }

    public NPCData? NpcU { get; init; }

    /// <summary>The kinds of furniture that count; empty for any.</summary>
    public PropsSettings[] PropsU { get; init; } = [];

    public required InventoryItemBase Item { get; init; }

    public bool CheckCondition(Apartment apartment, SearchableProps props, InventoryItemBase item)
    {
        if (!ConditionMatch.Same(Item, item) || !IsWantedProp(props))
        {
            return false;
        }

        // The flat named counts first; a put elsewhere may still count as the tenant's when both are given.
        if (ApartmentU is not null && ConditionMatch.Same(ApartmentU, ConditionMatch.Settings(apartment)))
        {
            return true;
        }

        if (NpcU is null)
        {
            return false;
        }

        foreach (var roomer in apartment.Roomers)
        {
            if (ConditionMatch.Same(NpcU, roomer.Data))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsWantedProp(SearchableProps props)
    {
        if (PropsU.Length == 0)
        {
            return true;
        }

        foreach (var settings in PropsU)
        {
            if (ConditionMatch.Same(settings, ConditionMatch.Settings(props)))
            {
                return true;
            }
        }

        return false;
    }
}
