using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Interface.Shop;

namespace Tarnwick.Testing;

/// <summary>The shop behind the display's button: an item's cell scrolled into view, selected and bought.</summary>
public static class ShopDriver
{
    private const string Window = "hud/shop_window/panel/card";

    /// <summary>Opens the shop, buys one of an item by its name and closes the shop again; the money it cost.</summary>
    public static int Buy(GameHarness game, string item)
    {
        var money = Funds.instance!.Money;
        game.ClickControl("hud/buttons/shop").Seconds(0.5f);
        var shop = game.World.FindObjectOfType<ShopWindow>()!;
        var cell = shop.Cells.FirstOrDefault(c => c.Item?.Name == item);
        Expect.That(cell is not null, $"the shop sells {item}");
        game.ScrollTo(Window + "/cells/view", cell!.SelectButton.Object);
        game.Click(PlayerDriver.Centre(cell!.SelectButton.Object)).Seconds(0.3f).ClickControl(Window + "/description/buy").Seconds(0.5f);
        game.ClickControl(Window + "/close").Seconds(0.5f);
        Expect.That(Funds.instance!.Money < money, $"he buys {item} with {money} in hand");
        return money - Funds.instance!.Money;
    }
}
