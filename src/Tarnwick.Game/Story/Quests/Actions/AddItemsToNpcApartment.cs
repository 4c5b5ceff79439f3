using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Puts one unit of each item into furniture of a tenant's home, each into a piece chosen at random.</summary>
public sealed class AddItemsToNpcApartment : QuestAction
{
    public NPCData? Npc { get; init; }

    /// <summary>The kind of furniture; empty for any of the flat's.</summary>
    public PropsSettings? PropsU { get; init; }

    public InventoryItemBase[] Items { get; init; } = [];

    public override void Run()
    {
        if (QuestLookup.Housed(Npc) is not { } npc)
        {
            QuestLookup.Log?.Error("can't found npc");
            return;
        }

        if (npc.apartment is not { } home)
        {
            QuestLookup.Log?.Warning($"AddItemsToNpcApartment: {QuestLookup.NameOf(Npc)} has no home; nothing is added");
            return;
        }

        var props = home.GetProps();
        props.RemoveAll(p => !ConditionMatch.Optional(PropsU, p.m_Settings));
        if (props.Count == 0)
        {
            QuestLookup.Log?.Warning($"AddItemsToNpcApartment: no furniture {QuestLookup.NameOf(PropsU)} in {home.Object.Path}; nothing is added");
            return;
        }

        foreach (var item in Items)
        {
            if (item is not null)
            {
                Misc.RandomElement(props)!.Inventory.Add(item, 1);
            }
        }
    }
}
