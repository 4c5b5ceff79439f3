/*
 * Completes on a broadcast whose flat has settings of the same asset name; a flat without settings
 * never matches.
 */
using Tarnwick.Game.Building.Apartments;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The last tenant has left one flat.</summary>
public sealed class ApartmentEmpty : QuestCondition, IConditionCheck<Apartment>
{
    public required ApartmentSettings ApartmentSettings { get; init; }

    public bool CheckCondition(Apartment apartment) => ConditionMatch.Same(ApartmentSettings, ConditionMatch.Settings(apartment));
}
