using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Takes every unit of the item out of every piece of furniture of a tenant's home.</summary>
public sealed class RemoveItemFromNpcApartment : QuestAction
{
    public NPCData? Npc { get; init; }

    public InventoryItemBase? Item { get; init; }

    public override void Run()
    {
        if (QuestLookup.Housed(Npc) is not { } npc)
        {
            QuestLookup.Log?.Error("can't found npc");
            return;
        }

        if (Item is null || npc.apartment is not { } home)
        {
            QuestLookup.Log?.Warning($"RemoveItemFromNpcApartment: {QuestLookup.NameOf(Npc)} has no home, or no item is given; nothing is removed");
            return;
        }

        RemoveItemFromApartment.RemoveFrom(home, Item);
    }
}
