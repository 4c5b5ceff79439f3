using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Puts one unit of each item into furniture of a tenant's home, each into a piece of the kind chosen at random. A
/// household may live in any flat let to it: when its home has no piece of that kind, any piece of the home takes the
/// items, so that what the story hands it is still there to be found.
/// </summary>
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
        if (props.Count == 0)
        {
            QuestLookup.Log?.Warning($"AddItemsToNpcApartment: no furniture in {home.Object.Path}; nothing is added");
            return;
        }

        if (props.Exists(p => ConditionMatch.Optional(PropsU, p.m_Settings)))
        {
            props.RemoveAll(p => !ConditionMatch.Optional(PropsU, p.m_Settings));
        }
        else
        {
            QuestLookup.Log?.Warning($"AddItemsToNpcApartment: no furniture {QuestLookup.NameOf(PropsU)} in {home.Object.Path}; the items go into its other furniture");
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
