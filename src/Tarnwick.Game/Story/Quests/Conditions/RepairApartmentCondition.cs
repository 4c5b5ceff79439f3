using Tarnwick.Game.Building.Apartments;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>A flat's repair has finished: one flat or any.</summary>
public sealed class RepairApartmentCondition : QuestCondition, IConditionCheck<Apartment>
{
    public ApartmentSettings? SettingsU { get; init; }

    public bool CheckCondition(Apartment apartment) => ConditionMatch.Optional(SettingsU, ConditionMatch.Settings(apartment));
}
