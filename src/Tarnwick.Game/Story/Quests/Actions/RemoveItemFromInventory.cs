/*
 * Removes one item from the landlord's inventory in a single call, or only logs a warning when the
 * item or the landlord is absent.
 */
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Takes every unit of the item from the landlord.</summary>
public sealed class RemoveItemFromInventory : QuestAction
{
    public InventoryItemBase? Item { get; init; }

    public override void Run()
    {
        if (Item is null || Player.instance is not { } player)
        {
            QuestLookup.Log?.Warning("RemoveItemFromInventory: no item or no landlord; nothing is removed");
            return;
        }

        // The false flag keeps this removal untold, as RemoveItemFromApartment does for furniture.
        player.inventory.Remove(Item, invokeCallback: false);
    }
}
