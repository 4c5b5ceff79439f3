using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>The landlord has searched a piece of furniture unseen: in one flat or any, of one kind or any.</summary>
public sealed class SearchApartmentCondition : QuestCondition, IConditionCheck<Apartment?, SearchableProps>
{
    public ApartmentSettings? ApartmentU { get; init; }

    public PropsSettings? PropsU { get; init; }

    public bool CheckCondition(Apartment? apartment, SearchableProps props) =>
        ConditionMatch.Optional(ApartmentU, ConditionMatch.Settings(apartment)) && ConditionMatch.Optional(PropsU, ConditionMatch.Settings(props));
}
