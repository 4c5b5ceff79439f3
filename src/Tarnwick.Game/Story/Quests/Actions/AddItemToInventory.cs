/*
 * Adds a single unit of Item to the inventory of the Player found when the action runs; if either
 * is missing, it logs a warning and changes nothing.
 */
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Gives the landlord one unit of the item.</summary>
public sealed class AddItemToInventory : QuestAction
{
    public InventoryItemBase? Item { get; init; }

    public override void Run()
    {
        if (Item is null || Player.instance is not { } player)
        {
            QuestLookup.Log?.Warning("AddItemToInventory: no item or no landlord; nothing is added");
            return;
        }

        player.inventory.Add(Item, 1);
    }
}
