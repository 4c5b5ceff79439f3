using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>A search has shown the item in a piece of furniture: in one flat or any, in one kind of furniture or any.</summary>
public sealed class FindObjectCondition : QuestCondition, IConditionCheck<Apartment, SearchableProps, InventoryItem>
{
    [Main]
    public required InventoryItemBase Item { get; init; }

    public ApartmentSettings? ApartmentU { get; init; }

    public PropsSettings? PropsU { get; init; }

    public bool CheckCondition(Apartment apartment, SearchableProps props, InventoryItem item) =>
        ConditionMatch.Same(Item, item)
        && ConditionMatch.Optional(ApartmentU, ConditionMatch.Settings(apartment))
        && ConditionMatch.Optional(PropsU, ConditionMatch.Settings(props));
}
