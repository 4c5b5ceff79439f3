using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Puts one unit of the item into one piece of furniture of the scene.</summary>
public sealed class AddItemToProps : QuestAction
{
    public SearchableProps? Props { get; init; }

    public InventoryItemBase? Item { get; init; }

    public override void Run()
    {
        if (Props is not { IsAlive: true } props || Item is null)
        {
            QuestLookup.Log?.Warning("AddItemToProps: no furniture or no item; nothing is added");
            return;
        }

        props.Inventory.Add(Item, 1);
    }
}
