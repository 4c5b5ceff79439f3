using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Takes every unit of the item out of every piece of furniture of a flat.</summary>
public sealed class RemoveItemFromApartment : QuestAction
{
    public ApartmentSettings? ApartmentSettings { get; init; }

    public InventoryItemBase? Item { get; init; }

    public override void Run()
    {
        if (Item is null || QuestLookup.Flat(ApartmentSettings) is not { } flat)
        {
            QuestLookup.Log?.Warning($"RemoveItemFromApartment: no flat {QuestLookup.NameOf(ApartmentSettings)} or no item; nothing is removed");
            return;
        }

        RemoveFrom(flat, Item);
    }

    /// <summary>Every unit of the item leaves the flat's furniture, untold.</summary>
    internal static void RemoveFrom(Apartment flat, InventoryItemBase item)
    {
        foreach (var props in flat.GetProps())
        {
            props.Inventory.Remove(item, invokeCallback: false);
        }
    }
}
