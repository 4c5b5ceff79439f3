using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Puts one unit of the item into a flat: into the first piece of furniture of a kind, or one at random.</summary>
public sealed class AddItemToAppartment : QuestAction
{
    public required ApartmentSettings apartment { get; init; }

    /// <summary>The kind of furniture; empty for a piece chosen at random.</summary>
    public PropsSettings? props { get; init; }

    public InventoryItemBase? Item { get; init; }

    public override void Run()
    {
        if (Item is null || QuestLookup.Flat(apartment) is not { } flat)
        {
            QuestLookup.Log?.Warning($"AddItemToAppartment: no flat {QuestLookup.NameOf(apartment)} or no item; nothing is added");
            return;
        }

        var target = props is null ? Misc.RandomElement(flat.GetProps()) : QuestLookup.Props(flat, props);
        if (target is null)
        {
            QuestLookup.Log?.Warning($"AddItemToAppartment: no furniture {QuestLookup.NameOf(props)} in {flat.Object.Path}; {Item.Name} is not added");
            return;
        }

        target.Inventory.Add(Item, 1);
    }
}
