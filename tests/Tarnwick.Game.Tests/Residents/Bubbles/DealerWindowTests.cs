/*
 * Covers trade in both directions: the price rules on their own, then purchases, refusals and
 * sales made by clicks in a staged scene. The stage's dealer starts with three loaves and one tea
 * tin, and the landlord with two loaves and one jam jar. Each trade has to move money and units
 * together, so the tests compare the funds with both stocks. Values are captured between trades,
 * because each click changes the state the next one starts from.
 */
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>Buying from a dealer tenant and selling to it, through the dealer window and the inventory in sale mode.</summary>
public sealed class DealerWindowTests
{
    [Theory]
    [InlineData(10, false, 30, 10)]
    [InlineData(10, true, 60, 15)]
    [InlineData(5, false, 15, 5)]
    [InlineData(5, true, 30, 7)]
    public void The_dealer_asks_the_modes_factor_and_pays_the_plain_price_and_more_for_forbidden_things(int price, bool forbidden, int asked, int paid)
    {
        // A plain price of 5 is asked as 5 × 3 = 15 and paid as 5. Forbidden, it is asked as 5 × 3
        // × 2 = 30 and paid as 5 × 1.5 = 7.5, which loses its fraction and becomes 7.
        var settings = new GameSettings { _PriceCoef = [3], _ForbiddenPriceCoef = [2], _ForbiddenPriceCoefPlayer = [1.5f] };
        var item = new Tarnwick.Game.Building.Items.InventoryItem { Name = "thing", Title = "$1000", Price = price };

        Assert.Equal((asked, paid), (DealerPrices.Asked(item, forbidden, settings), DealerPrices.Paid(item, forbidden, settings)));
    }

    [Fact]
    public void Buying_takes_the_price_and_one_unit_of_a_stack_and_the_last_unit_takes_the_row()
    {
        // The money is exactly the sum of one loaf and one tin, so the second purchase must
        // succeed with nothing left over.
        using var stage = new DealerStage(money: 12 + 36).Open();

        var rows = stage.Window.Rows.Select(r => (r.Item!.Name, r.Price)).OrderBy(r => r.Name).ToList();
        // The first click selects the row, and the second presses its buy button.
        stage.Click(stage.Row("bread").Object).Click(stage.Row("bread").m_BuyButton.Object);
        var afterBread = (stage.Scene.Funds.money, stage.Bunce.SaleItems.UnitsOf("bread"), stage.Landlord.inventory.UnitsOf("bread"), stage.Window.Rows.Count);
        stage.Click(stage.Row("tea_tin").Object).Click(stage.Row("tea_tin").m_BuyButton.Object);

        Assert.Equal([("bread", 12), ("tea_tin", 36)], rows);
        // One loaf has moved: the dealer goes from 3 to 2 and the landlord from 2 to 3, while the
        // row stays because units remain.
        Assert.Equal((36, 2, 3, 2), afterBread);
        Assert.Equal(0, stage.Scene.Funds.money);
        Assert.Equal(1, stage.Landlord.inventory.UnitsOf("tea_tin"));
        Assert.Null(stage.Bunce.SaleItems.Find("tea_tin"));
        Assert.Equal(["bread"], stage.Window.Rows.Select(r => r.Item!.Name));
    }

    [Fact]
    public void A_unit_bought_goes_to_the_landlord_even_with_his_inventory_panel_gone()
    {
        using var stage = new DealerStage(money: 100).Open();
        var bread = stage.Row("bread");
        stage.Inventory.Object.Destroy();
        // The row was fetched beforehand; this frame lets the destruction take effect before the
        // purchase is made directly on it.
        stage.Scene.Frames(1);

        bread.OnBuyClick();

        Assert.Null(InventoryWindow.instance);
        Assert.Equal((88, 3, 2), (stage.Scene.Funds.money, stage.Landlord.inventory.UnitsOf("bread"), stage.Bunce.SaleItems.UnitsOf("bread")));
    }

    [Fact]
    public void Too_little_money_says_so_and_nothing_changes_hands()
    {
        // The tin costs 36, so the landlord is one short.
        using var stage = new DealerStage(money: 35).Open();

        stage.Click(stage.Row("tea_tin").Object).Click(stage.Row("tea_tin").m_BuyButton.Object);

        var box = stage.World.FindObjectOfType<MessageBox>(includeInactive: true)!;
        Assert.True(box.Object.Find("card")!.ActiveInHierarchy);
        Assert.Equal((35, 1, 0), (stage.Scene.Funds.money, stage.Bunce.SaleItems.UnitsOf("tea_tin"), stage.Landlord.inventory.UnitsOf("tea_tin")));
    }

    [Fact]
    public void Beside_the_dealer_every_slot_shows_what_he_pays_and_selling_moves_units_to_his_stock()
    {
        using var stage = new DealerStage(money: 100).Open();

        var tag = stage.Slot("bread").m_PriceContainer!;
        var shown = (tag.ActiveInHierarchy, stage.Slot("bread").PriceText[0].Text, stage.Slot("jam_jar").PriceText[0].Text);
        // Clicking the price tag sells one unit at once, without going through the description:
        // 100 + 4 = 104.
        stage.Click(tag);
        var afterOne = (stage.Landlord.inventory.UnitsOf("bread"), stage.Bunce.SaleItems.UnitsOf("bread"), stage.Scene.Funds.money);

        stage.Click(stage.Slot("jam_jar").Object);
        var description = stage.Inventory.Description;
        var sellShown = description.SellButton!.ActiveInHierarchy;
        // The second way to sell goes through the description's button and brings 104 + 8 = 112.
        // It was the only jar, so its slot goes and the description closes with it.
        stage.Click(description.SellButton.Find("button")!);

        Assert.Equal((true, "4", "8"), shown);
        Assert.Equal((1, 4, 104), afterOne);
        Assert.True(sellShown);
        Assert.Equal(0, stage.Landlord.inventory.UnitsOf("jam_jar"));
        Assert.DoesNotContain(stage.Inventory.InventoryItems, v => v.item!.Name == "jam_jar");
        Assert.False(description.Panel.ActiveSelf);
        Assert.Equal(1, stage.Bunce.SaleItems.UnitsOf("jam_jar"));
        Assert.Contains(stage.Window.Rows, r => r.Item!.Name == "jam_jar");
        Assert.Equal(112, stage.Scene.Funds.money);
    }

    [Fact]
    public void Closing_the_window_ends_the_sale_mode_closes_the_inventory_and_lets_the_dealer_go_on_once()
    {
        using var stage = new DealerStage().Open();
        // Pauses are counted. Closing the window must release just one of these two, so the dealer
        // stays paused until the explicit Resume below releases the other.
        stage.Bunce.Pause();
        stage.Bunce.Pause();

        stage.Scene.Press(Tarnwick.Engine.Input.Key.Escape);
        stage.Scene.Seconds(0.6f);

        Assert.False(stage.Window.Object.ActiveSelf);
        Assert.False(stage.Inventory.Shown);
        Assert.False(stage.Inventory.SaleMode);
        // The inventory is closed by now, so inactive slots are included to check that each price
        // tag was switched off.
        Assert.All(stage.Inventory.ItemsList.Object.GetComponentsInChildren<Tarnwick.Game.Interface.Inventory.InventoryItemView>(includeInactive: true), v => Assert.False(v.m_PriceContainer!.ActiveSelf));
        Assert.True(stage.Bunce.IsPaused());
        stage.Bunce.Resume();
        Assert.False(stage.Bunce.IsPaused());
    }
}
