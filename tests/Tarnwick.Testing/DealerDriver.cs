using Tarnwick.Engine.Input;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Interface.Inventory;

namespace Tarnwick.Testing;

/// <summary>
/// Trading with a dealer as the player does: a talk with him whose options (picked by text or key) open his stock,
/// a row's buy button, or a pocket slot's sell button in the inventory beside it; Escape closes both.
/// </summary>
public static class DealerDriver
{
    private const string SellButton = "hud/inventory_window/panel/card/description/body/sell/button";
    private const string Slots = "hud/inventory_window/panel/card/slots/view";
    private const string Rows = "hud/npc_shop_window/card/stock/rows/view";

    /// <summary>Talks to the dealer of that record until his stock opens, buys one of an item, closes; its price.</summary>
    public static int Buy(GameHarness game, string dealer, string item, params string[] picks)
    {
        var window = Open(game, dealer, picks);
        var money = Funds.instance!.Money;
        var row = window.Rows.Find(r => r.Item?.Name == item);
        Expect.That(row is not null, $"{dealer} sells {item}: he offers {string.Join(", ", window.Rows.Select(r => r.Item?.Name))}");
        game.ScrollTo(Rows, row!.m_Toggle.Object).Click(PlayerDriver.Centre(row.m_Toggle.Object)).Seconds(0.3f);
        game.Shot("dealer-" + item);
        game.Click(PlayerDriver.Centre(row.m_BuyButton.Object)).Seconds(0.5f);
        var paid = money - Funds.instance!.Money;
        Expect.That(paid > 0, $"{dealer} takes money for {item}: {money} in hand, {Funds.instance!.Money} after");
        Close(game, window);
        return paid;
    }

    /// <summary>Talks to the dealer of that record until his stock opens, sells him one of an item, closes; what he paid.</summary>
    public static int Sell(GameHarness game, string dealer, string item, params string[] picks)
    {
        var window = Open(game, dealer, picks);
        var money = Funds.instance!.Money;
        var units = Player.instance!.inventory.UnitsOf(item);
        var pockets = game.World.FindObjectOfType<InventoryWindow>()!;
        var slot = pockets.InventoryItems.Find(s => s.item?.Name == item);
        Expect.That(slot is not null, $"the landlord carries {item} to sell: {string.Join(", ", pockets.InventoryItems.Select(s => s.item?.Name))}");
        game.ScrollTo(Slots, slot!.Object).Click(PlayerDriver.Centre(slot.Object)).Seconds(0.3f);
        game.ClickControl(SellButton).Seconds(0.5f);
        Expect.That(Player.instance!.inventory.UnitsOf(item) == units - 1, $"{dealer} buys one {item}");
        Close(game, window);
        return Funds.instance!.Money - money;
    }

    private static NpcShopWindow Open(GameHarness game, string dealer, string[] picks)
    {
        var npc = StoryDriver.Person(game, dealer);
        Expect.That(npc is not null, $"{dealer} is in the block");
        var window = game.World.FindObjectOfType<NpcShopWindow>(includeInactive: true)!;
        StoryDriver.TalkChoosing(game, npc!, picks);
        Expect.That(Surveillance.Until(game, () => window.Object.ActiveSelf, 10), $"the talk with {dealer} opens his stock");
        return window;
    }

    private static void Close(GameHarness game, NpcShopWindow window)
    {
        for (var i = 0; i < 3 && window.Object.ActiveSelf; i++)
        {
            game.Press(Key.Escape).Seconds(0.5f);
        }
    }
}
