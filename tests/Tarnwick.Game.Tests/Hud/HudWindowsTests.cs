/*
 * Checks the windows that the display opens: inventory, shop, search, cheat panel and the notices
 * that wait for them. Tests of layout and of Escape run in the real office through GameHarness,
 * while those that need chosen objects or settings build a HudScene. Most follow one path: click
 * or press a key, run a few frames, then compare the window's state with that of its button, the
 * clock or the funds.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Shop;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>The windows of the scene that gameplay opens through the display.</summary>
public sealed class HudWindowsTests
{
    [Fact]
    public void The_inventory_and_shop_buttons_open_their_windows_and_stay_lit_while_they_are_open()
    {
        using var game = new GameHarness("room");
        // Both windows are hidden at the start, hence the search among inactive objects.
        var inventory = game.World.FindObjectOfType<InventoryWindow>(includeInactive: true)!;
        var shop = game.World.FindObjectOfType<ShopWindow>(includeInactive: true)!;
        var hud = game.World.FindByName("hud")!;
        var inventoryButton = hud.Find("buttons/inventory")!.GetComponent<Toggle>()!;

        game.ClickControl("hud/buttons/inventory").Frames(2).Shot("hud-inventory");
        Assert.True(inventory.Shown);
        Assert.True(inventoryButton.IsOn);

        // One press must do one thing: close the window and put out its button, without also
        // bringing up the in-game menu.
        game.Press(Key.Escape).Frames(1);
        Assert.False(inventory.Shown);
        Assert.False(inventoryButton.IsOn);
        Assert.False(game.World.FindObjectOfType<InGameMenuWindow>()!.Shown);

        game.ClickControl("hud/buttons/shop").Frames(2).Shot("hud-shop");
        Assert.True(shop.Shown);
        // The display must hold the very window that opened, not another copy of it.
        Assert.Same(shop, game.World.FindObjectOfType<SceneGui>()!.m_ShopWindow);
    }

    // The shop opens beside the inventory over the block; the display's corners stay in view and in reach around them.
    [Fact]
    public void The_shop_and_the_inventory_stand_clear_of_the_display_around_them()
    {
        using var game = new GameHarness("room");
        game.ClickControl("hud/buttons/shop").Frames(2);
        game.World.FindObjectOfType<InventoryWindow>(includeInactive: true)!.Show(true);
        // Half a second for both windows to come to rest before their places are measured.
        game.Frames(30);

        var hud = game.World.FindByName("hud")!;
        var windows = new[] { "shop_window/panel/card", "inventory_window/panel/card" };
        var display = new[] { "notebook/button", "buttons", "date_card", "clock", "money_card", "mail" };
        foreach (var window in windows)
        {
            var card = hud.Find(window)!.GetComponent<UiRect>()!;
            Assert.True(card.Object.ActiveInHierarchy, $"{window} is open");
            foreach (var part in display)
            {
                // Bounds are compared in canvas pixels, the space in which both the cards and the
                // display are laid out.
                var bounds = hud.Find(part)!.GetComponent<UiRect>()!.CanvasBounds;
                Assert.False(card.CanvasBounds.Overlaps(bounds), $"{window} at {card.CanvasBounds} runs under {part} at {bounds}");
            }
        }

        // The loop sets the windows only against the display, so the two still have to be compared
        // with each other.
        Assert.False(hud.Find(windows[0])!.GetComponent<UiRect>()!.CanvasBounds.Overlaps(hud.Find(windows[1])!.GetComponent<UiRect>()!.CanvasBounds));
    }

    // Their tops lie under the toast's card: a notice waits out of sight while either is open and comes in after.
    [Theory]
    [InlineData("hud/buttons/shop")]
    [InlineData("hud/buttons/inventory")]
    public void A_notice_waits_out_of_sight_while_the_shop_or_the_inventory_is_open(string button)
    {
        using var game = new GameHarness("room");
        var toast = Popup.instance!;
        var group = toast.GetComponent<CanvasGroup>()!;
        game.ClickControl(button).Frames(2);
        toast.AddCommon("waiting", null);
        game.Seconds(2);
        // After two seconds the notice is still in the queue and the card fully transparent: it
        // has not been shown and lost behind the window.
        Assert.Equal((0f, 1), (group.Alpha, toast.Queued));

        game.Press(Key.Escape).Seconds(2);
        // Closing the window is enough to bring the notice in; nobody has to add it again.
        Assert.Equal((Popup.State.Visible, 1f, 0), (toast.CurrentState, group.Alpha, toast.Queued));
    }

    [Fact]
    public void A_search_opens_the_furniture_s_contents_beside_the_inventory_at_normal_speed()
    {
        // Filled in by the before action, so that the furniture is already in the scene when the
        // display starts. The scene's constructor runs that action, so the variable is set on the
        // next line.
        SearchableProps? wardrobe = null;
        using var scene = new HudScene(before: s =>
        {
            var obj = s.World.CreateObject("wardrobe", s.Scene);
            wardrobe = obj.AddComponent<SearchableProps>();
        });
        wardrobe!.Inventory.Add(scene.Content.Asset<InventoryItem>("eel_jar")!, 2);

        // Speeds the game up first, so the test can see that a search ends it.
        scene.Click("date_card/speed");
        Assert.True(scene.Time.speedUp);

        wardrobe!.Search();
        scene.Frames(2);
        var window = scene.Hud.Find("search_window")!.GetComponent<PropsInventoryWindow>()!;
        Assert.True(window.Shown);
        // The window shows the wardrobe's own inventory and not a copy, so what is moved there
        // changes the furniture.
        Assert.Same(wardrobe.Inventory, window.Contents);
        Assert.True(InventoryWindow.instance!.Shown);
        Assert.False(scene.Gui.AccelerationButton!.IsOn);

        scene.Gui.ClosePropsInventory();
        scene.Frames(1);
        Assert.False(window.Shown);
        Assert.False(scene.Time.paused);
        // Closing returns to normal speed, not to the fast one that was on before the search.
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Fact]
    public void Disabling_the_inventory_toggles_leaves_no_item_row_selected()
    {
        using var scene = new HudScene();
        var group = InventoryWindow.instance!.Toggles!;
        var rows = new List<Toggle>();
        for (var i = 0; i < 2; i++)
        {
            var row = scene.World.CreateObject("row" + i, scene.Scene);
            // The rows are made by hand under the group's object and assigned to the group, as
            // item rows need to be for the display to reach them.
            row.SetParent(group.Object);
            rows.Add(row.AddComponent<Toggle>());
            rows[i].Group = group;
        }

        scene.Frames(1);
        rows[1].IsOn = true;
        // Confirms that a row really is selected; otherwise the last check would pass without
        // anything having been switched off.
        Assert.True(rows[1].IsOn);

        scene.Gui.DisableInventoryToggles();
        Assert.False(rows[0].IsOn || rows[1].IsOn);
    }

    [Fact]
    public void The_developers_key_C_shows_the_cheat_panel_whose_controls_give_money_and_points_and_count_the_frames()
    {
        using var scene = new HudScene();
        var panel = scene.Hud.Find("cheats")!;
        // With the developers' keys off, the same key must do nothing.
        scene.Gui.DebugKeys = false;
        scene.Press(Key.C);
        Assert.False(panel.ActiveSelf);

        scene.Gui.DebugKeys = true;
        scene.Press(Key.C);
        Assert.True(panel.ActiveSelf);
        // The panel has two backgrounds, and exactly one of them may show here.
        Assert.True(panel.Find("back")!.ActiveSelf);
        Assert.False(panel.Find("back_dlc")!.ActiveSelf);

        var (money, points) = (scene.Funds.money, scene.Funds.statePoints);
        // Clicks the real rows of the panel: the first gives 3000 money, the second 100 points.
        scene.Click("cheats/rows/money").Click("cheats/rows/points");
        Assert.Equal((money + 3000, points + 100), (scene.Funds.money, scene.Funds.statePoints));

        var cheats = panel.GetComponent<Cheats>()!;
        // The frame counter needs some frames before it has a figure. The wide range only asks
        // that it has counted at all.
        scene.Frames(60);
        Assert.InRange(cheats.m_Fps, 1, 1000);

        scene.Press(Key.C);
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_in_game_menu_offers_the_cheat_panel_only_where_cheats_are_offered(bool offered)
    {
        using var scene = new HudScene();
        var button = scene.Menu.m_CheatButton!;
        // Set before Show, so that the menu opens with the button already in or out.
        scene.Menu.OffersCheats = offered;
        scene.Menu.Show();
        scene.Frames(1);
        Assert.Equal(offered, button.ActiveInHierarchy);
        // Without the button there is nothing to click, so this row ends here.
        if (!offered)
        {
            return;
        }

        scene.Click(button.GetComponent<UiRect>()!.ScreenBounds.Center);
        // The button hands over from the menu to the panel: one closes as the other opens.
        Assert.False(scene.Menu.Shown);
        Assert.True(scene.Hud.Find("cheats")!.ActiveSelf);
    }
}
