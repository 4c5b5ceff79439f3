using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Adds the item to the stock of the chapter's dealer: so many units, or the item's own count.</summary>
public sealed class AddNpcSaleItem : QuestAction
{
    /// <summary>The dealer's data record in the main chapter.</summary>
    public const string MainDealer = "Fat_Dealer";

    /// <summary>The dealer's data record in the add-on chapter.</summary>
    public const string AddOnDealer = "Fat_Dealer_dlc";

    public InventoryItemBase? Item { get; init; }

    /// <summary>Units to add; 0 or less for the item's own count.</summary>
    public int CountU { get; init; }

    /// <summary>The dealer's record name in the chapter being played.</summary>
    public static string DealerName => Misc.CurrentChapter == ChaptersSettings.Chapters.Gloamrest ? AddOnDealer : MainDealer;

    public override void Run()
    {
        var name = DealerName;
        if (FindDealer(name) is not { } dealer)
        {
            QuestLookup.Log?.Error("AddNpcSaleItem can't find " + name);
            return;
        }

        if (Item is null)
        {
            QuestLookup.Log?.Warning("AddNpcSaleItem: no item is given; the stock stays as it is");
            return;
        }

        if (CountU > 0)
        {
            dealer.SaleItems.Add(Item, CountU);
        }
        else
        {
            dealer.SaleItems.Add(Item);
        }
    }

    private static Npc? FindDealer(string name)
    {
        if (World.Current is not { } world)
        {
            return null;
        }

        foreach (var npc in world.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (npc.Data is { } data && string.Equals(data.Name, name, StringComparison.Ordinal))
            {
                return npc;
            }
        }

        return null;
    }
}
