/*
 * Drives the shop window with clicks and hovering and checks what it describes, what it sells and
 * how it shares the screen with the inventory panel. Shopping sets both windows, a Landlord and an
 * escape closer in one WindowScene and gives the funds their starting crowns and state points. A
 * test calls Open, fetches a cell's slot by item name, which scrolls it into view, and clicks it;
 * purchases then show in the landlord's inventory and in the funds. The last test leaves the shop
 * closed and works through toggles like those of the head-up display.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Shop;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Tests.Interface;
using Xunit;

namespace Tarnwick.Game.Tests.Items;

public sealed class ShopWindowTests
{
    private sealed class Shopping : IDisposable
    {
        public Shopping(int money = 1000, int points = 300)
        {
            Landlord = Scene.World.CreateObject("landlord", Scene.Scene).AddComponent<Landlord>();
            Panel = Scene.Add<InventoryWindow>("inventory_window");
            Shop = Scene.Add<ShopWindow>("shop_window");
            Scene.World.CreateObject("escape", Scene.Scene).AddComponent<EscapeCloser>();
            Scene.Frames(1);
            Scene.Funds.money = money;
            Scene.Funds.statePoints = points;
        }

        public WindowScene Scene { get; } = new();

        public Landlord Landlord { get; }

        public InventoryWindow Panel { get; }

        public ShopWindow Shop { get; }

        /// <summary>
        /// Throws unless exactly one cell offers the item, so a missing or doubled entry in the
        /// catalogue fails the test here.
        /// </summary>
        public ShopCell Cell(string name) => Shop.Cells.Single(c => c.Item!.Name == name);

        /// <summary>The cell's slot, scrolled into view as a player would.</summary>
        public SceneObject Slot(string name)
        {
            var slot = Cell(name).SelectButton.Object;
            // Scrolling comes before the frames and the click, because the click goes to a place
            // on the screen and a cell outside the view could not be hit.
            slot.GetComponentInParent<ScrollView>()!.ScrollIntoView(Cell(name).Object.GetComponent<UiRect>()!);
            Scene.Frames(2);
            return slot;
        }

        public Shopping Open()
        {
            Shop.ShowAll();
            Scene.Frames(2);
            return this;
        }

        public Shopping Click(SceneObject target)
        {
            Scene.Click(target);
            return this;
        }

        public Shopping Hover(SceneObject target)
        {
            Scene.Input.Push(InputEvent.MouseMove(target.GetComponent<UiRect>()!.ScreenBounds.Center));
            Scene.Frames(2);
            return this;
        }

        /// <summary>
        /// Covers a cell that is only hovered as well: SelectedCell is set then too, while
        /// HasSelectedItem stays false.
        /// </summary>
        public string? Described => Shop.SelectedCell?.Item?.Name;

        public bool Shows(string path) => Shop.Object.Find(path)!.ActiveInHierarchy;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void Furniture_can_be_had_only_while_a_tenant_lives_in_the_block()
    {
        using var shopping = new Shopping().Open();

        // Without a tenant the radio is barred and carries its disable image, while bread and the
        // camera can be had.
        var empty = (shopping.Cell("radio").Available, shopping.Cell("radio").DisableImage!.ActiveSelf, shopping.Cell("bread").DisableImage!.ActiveSelf, shopping.Cell("camera_1").Available);
        shopping.Click(shopping.Slot("radio"));
        var described = (shopping.Described, shopping.Shop.BuyButton.Interactable);
        // Goes past the disabled button on purpose: the purchase itself has to refuse, not only
        // the button.
        shopping.Shop.BuyItem();
        var boughtWithoutTenant = shopping.Landlord.inventory.UnitsOf("radio");

        var tuttle = shopping.Scene.World.CreateObject("tuttle", shopping.Scene.Scene);
        // The tag alone makes this bare object count as a tenant. The shop is closed and opened
        // again before the radio is tried once more.
        tuttle.Tag = ShopCell.PersonTag;
        shopping.Shop.Close();
        shopping.Open();
        shopping.Click(shopping.Slot("radio"));
        shopping.Shop.BuyItem();

        Assert.Equal((false, true, false, true), empty);
        Assert.Equal(("radio", false), described);
        Assert.Equal(0, boughtWithoutTenant);
        Assert.True(shopping.Cell("radio").Available);
        Assert.Equal(1, shopping.Landlord.inventory.UnitsOf("radio"));
        // One radio at 220 leaves 780, so the refused attempt cost nothing.
        Assert.Equal(1000 - 220, shopping.Scene.Funds.money);
    }

    /// <summary>
    /// Camera_2 costs 120 state points and the toolbox 250 crowns. Each is tried with exactly its
    /// price and with one less; the other currency must not change, as the 1000 crowns beside the
    /// camera show.
    /// </summary>
    [Theory]
    [InlineData("camera_2", 1000, 120, true, 1000, 0)]
    [InlineData("camera_2", 1000, 119, false, 1000, 119)]
    [InlineData("toolbox", 250, 0, true, 0, 0)]
    [InlineData("toolbox", 249, 0, false, 249, 0)]
    public void An_item_is_bought_in_its_own_currency_when_the_funds_cover_its_price(
        string item, int money, int points, bool bought, int moneyAfter, int pointsAfter)
    {
        using var shopping = new Shopping(money, points).Open();

        shopping.Click(shopping.Slot(item));
        var buttons = (shopping.Shop.BuyButton.Interactable, shopping.Shows("panel/card/description/not_enough"));
        // Clicked in the refused cases too, where the button is not interactable and the click
        // must change nothing.
        shopping.Click(shopping.Shop.BuyButton.Object);

        Assert.Equal((bought, !bought), buttons);
        Assert.Equal(bought ? 1 : 0, shopping.Landlord.inventory.UnitsOf(item));
        Assert.Equal((moneyAfter, pointsAfter), (shopping.Scene.Funds.money, shopping.Scene.Funds.statePoints));
    }

    [Fact]
    public void Hovering_describes_while_nothing_is_selected_and_a_second_click_clears_the_selection()
    {
        using var shopping = new Shopping().Open();
        var opened = shopping.Shows("panel/card/description/preview");

        shopping.Hover(shopping.Slot("torch"));
        var hovered = (shopping.Described, shopping.Shop.HasSelectedItem, shopping.Shows("panel/card/description/buy"), shopping.Shows("panel/card/description/preview"));
        // The heading is no cell, so moving there ends the hovering and must empty the description
        // again.
        shopping.Hover(shopping.Shop.Object.Find("panel/card/heading")!);
        var left = (shopping.Described, shopping.Shows("panel/card/description/buy"), shopping.Shows("panel/card/description/preview"));
        // Selects the soap first and then points at the torch; the soap must stay described.
        shopping.Click(shopping.Slot("soap")).Hover(shopping.Slot("torch"));
        var selected = shopping.Described;
        shopping.Click(shopping.Slot("soap"));

        Assert.False(opened, "no empty picture slot while nothing is described");
        Assert.Equal(("torch", false, true, true), hovered);
        // The cast gives the null a type, which a tuple with a bare null does not have by itself.
        Assert.Equal(((string?)null, false, false), left);
        Assert.Equal("soap", selected);
        Assert.Null(shopping.Described);
        Assert.False(shopping.Shows("panel/card/description/buy"));
    }

    [Fact]
    public void The_shop_opens_beside_the_inventory_and_draws_its_catalogue()
    {
        using var shopping = new Shopping(money: 140).Open();
        shopping.Landlord.inventory.Add(shopping.Scene.Content.Asset<InventoryItemBase>("master_key")!, 1);
        shopping.Click(shopping.Slot("repair_kit"));

        var shot = shopping.Scene.Shot("items-shop-window");

        Assert.True(shopping.Panel.Shown);
        // Opening the shop also opens the inventory panel, which then knows that it shares the
        // screen.
        Assert.True(shopping.Panel.WithAnotherWindow);
        Assert.True(File.Exists(shot));
        Assert.Empty(shopping.Scene.ClippedTexts(shopping.Shop.Object));
        shopping.Scene.Press(Key.Escape);
        Assert.False(shopping.Shop.Shown);
    }

    [Fact]
    public void The_head_up_display_toggles_stay_lit_exactly_for_the_window_open_alone()
    {
        using var shopping = new Shopping();
        var plate = shopping.Scene.World.CreateObject("buttons", shopping.Scene.Scene);
        plate.SetParent(shopping.Scene.Canvas.Object);
        var group = plate.AddComponent<ToggleGroup>();
        // Lets both toggles be off at once, which the state after closing needs.
        group.AllowSwitchOff = true;
        Toggle Button(string name, Action<bool> change)
        {
            var button = shopping.Scene.World.CreateObject(name, shopping.Scene.Scene);
            button.SetParent(plate);
            // Each toggle joins the group and gets its listener before it is first switched on, so
            // that switching it calls the window.
            var toggle = (Toggle)button.AddComponent(new Toggle());
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(change);
            return toggle;
        }

        var bag = Button("inventory", shopping.Panel.OnOpenToggle);
        var shop = Button("shop", shopping.Shop.OnOpenToggle);
        // The link back from window to toggle, so that a window opened or closed by other means
        // can set its toggle.
        shopping.Panel.OpenToggle = bag;
        shopping.Shop.OpenToggle = shop;
        shopping.Scene.Frames(1);

        bag.IsOn = true;
        var alone = (shopping.Panel.Shown, shopping.Shop.Shown, bag.IsOn, shop.IsOn);
        shop.IsOn = true;
        // The shop brings the panel with it, so the panel is shown while its own toggle is off:
        // only the shop's stays lit.
        var shopping2 = (shopping.Panel.Shown, shopping.Panel.WithAnotherWindow, shopping.Shop.Shown, bag.IsOn, shop.IsOn);
        // Closing the panel takes the shop along, and both toggles go dark. No frame runs between
        // these steps, so all of it happens within the calls.
        shopping.Panel.Close();
        var closed = (shopping.Panel.Shown, shopping.Shop.Shown, bag.IsOn, shop.IsOn);

        Assert.Equal((true, false, true, false), alone);
        Assert.Equal((true, true, true, false, true), shopping2);
        Assert.Equal((false, false, false, false), closed);
    }
}
