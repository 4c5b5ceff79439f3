using Tarnwick.Engine.Input;
using Tarnwick.Game.Building.Block;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Shop;

namespace Tarnwick.Playthroughs;

/// <summary>
/// A new landlord's first hour in the block, played with the pointer alone: the view, the speed, the shop, the stairs,
/// the office's filing cabinet, a spy camera and a poster in the wash-house, a lived-in flat's door and the tenant who
/// answers his knock, then a save that loads back as he left it.
/// </summary>
public sealed class Landlord
{
    private const string Poster = "poster_stay_dry";

    private static readonly Vector2 s_Middle = new(640, 360);

    [Fact]
    public void A_new_landlord_learns_the_block_by_pointer_saves_and_finds_it_all_again_after_loading()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-landlord-").FullName;
        try
        {
            Saved saved;
            using (var game = new GameHarness("menu_main", dataFolder: data))
            {
                game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
                game.Seconds(1.5f).Shot("landlord-start");
                var player = Player.instance!;
                var camera = RTSCameraController.instance!;

                // The view: the wheel zooms in and out where the pointer is, a drag pans it.
                var far = camera.TargetPosition.Z;
                game.Wheel(s_Middle, 3).Seconds(1);
                Assert.True(camera.TargetPosition.Z > far + 1, $"the wheel brings the view closer ({far} to {camera.TargetPosition.Z})");
                var near = camera.TargetPosition;
                game.Drag(s_Middle, s_Middle + new Vector2(-300, 0)).Seconds(1);
                Assert.True(camera.TargetPosition.X > near.X + 0.5f, $"dragging the block to the left looks further right ({near} to {camera.TargetPosition})");
                game.Wheel(s_Middle, -6).Seconds(1).Shot("landlord-view");
                Assert.True(camera.TargetPosition.Z < near.Z - 1, "the wheel the other way takes the view back");

                // The speed toggle on the display.
                game.ClickControl("hud/date_card/speed");
                Assert.True(TimeManager.instance!.speedUp, "the toggle speeds the game up");
                game.Seconds(1).ClickControl("hud/date_card/speed");
                Assert.False(TimeManager.instance!.speedUp, "and a second click slows it down");

                // The shop: a camera of the first level for crowns.
                var money = Funds.instance!.Money;
                game.ClickControl("hud/buttons/shop").Seconds(0.5f);
                Buy(game, "camera_1");
                Assert.Equal(money - 300, Funds.instance!.Money);
                Assert.Equal(1, player.inventory.UnitsOf("camera_1"));
                game.Shot("landlord-shop").ClickControl("hud/shop_window/panel/card/close").Seconds(0.5f);
                Assert.False(game.World.FindObjectOfType<ShopWindow>()!.Shown, "the cross closes the shop");

                // The office's filing cabinet: he takes a poster and a report form, and puts the form back.
                var cabinet = game.World.FindByName("block")!.Find("floor_0/office/filing_cabinet")!;
                var search = Search(game, cabinet);
                Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), Poster);
                game.ClickControl("hud/search_window/panel/card/description/body/take").Frames(2);
                Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), "report_form");
                game.ClickControl("hud/search_window/panel/card/description/body/take").Frames(2);
                Assert.Equal(1, player.inventory.UnitsOf(Poster));
                Assert.Equal(1, player.inventory.UnitsOf("report_form"));
                Assert.Equal(2, search.Contents!.UnitsOf("report_form"));
                Assert.Equal(0, search.Contents!.UnitsOf(Poster));
                Pick(game, InventoryWindow.instance!.InventoryItems, "report_form");
                game.Shot("landlord-search").ClickControl("hud/inventory_window/panel/card/description/body/put").Frames(2);
                Assert.Equal(0, player.inventory.UnitsOf("report_form"));
                Assert.Equal(3, search.Contents!.UnitsOf("report_form"));
                game.ClickControl("hud/search_window/panel/card/close").Frames(2);
                Assert.False(search.Shown || InventoryWindow.instance!.Shown, "the cross closes the search and the inventory beside it");

                // Up the stairs to the wash-house, and its camera mount.
                WalkTo(game, new Vector3(2.5f, 0, 1.2f));
                Assert.Equal(1, player.GetFloorNumber());
                var mount = game.World.FindByName("apartment_10")!.GetComponentInChildren<CameraDeviceController>()!;
                Act(game, mount.Object, "fit_camera_1");
                Assert.True(mount.CurrentLevel() == 0, $"fitted, he stands at {player.Object.Position}; " + string.Join(" | ", game.Log.Messages(Tarnwick.Engine.Diagnostics.LogLevel.Info)));
                Assert.Equal(0, player.inventory.UnitsOf("camera_1"));
                Assert.True(player.GetFloorNumber() == 1 && player.CurrentApartment?.Object.Name == "apartment_10", $"he fits it from the wash-house floor, and stands at {player.Object.Position}");
                game.Shot("landlord-camera");
                Act(game, mount.Object, "remove_camera");
                Assert.Equal(-1, mount.CurrentLevel());
                Assert.Equal(1, player.inventory.UnitsOf("camera_1"));
                Act(game, mount.Object, "fit_camera_1");
                Assert.Equal(0, mount.CurrentLevel());

                // The office's poster on the wash-house wall, taken down and hung again.
                var slot = game.World.FindByName("apartment_10")!.GetComponentInChildren<PosterController>()!;
                Act(game, slot.Object, "hang_" + Poster);
                Assert.Equal(Poster, slot.Poster?.Name);
                Assert.Equal(0, player.inventory.UnitsOf(Poster));
                game.Shot("landlord-poster");
                Act(game, slot.Object, "take_poster_down");
                Assert.True(slot.IsEmpty() && slot.Content.Children.Count == 0, "taken down, nothing hangs on the slot");
                Assert.Equal(1, player.inventory.UnitsOf(Poster));
                Act(game, slot.Object, "hang_" + Poster);
                Assert.Equal(Poster, slot.Poster?.Name);
                Assert.Single(slot.Content.Children);

                // Every floor by the stairs, then flat 3's door on the first floor up.
                var floorsSeen = new HashSet<int> { 0, 1 };
                foreach (var y in new[] { 3f, 6f, 9f })
                {
                    WalkTo(game, new Vector3(7.4f, y, 1.6f));
                    floorsSeen.Add(player.GetFloorNumber());
                }

                Assert.Equal([0, 1, 2, 3, 4], floorsSeen.Order());
                WalkTo(game, new Vector3(7.4f, 3, 1.6f));
                var flat3 = game.World.FindByName("apartment_03")!.GetComponent<Apartment>()!;
                var door = flat3.Object.Find("door")!;
                // Flat 3 is let: at its shut door he may knock, peep and let himself in.
                Assert.False(flat3.IsEmpty, "flat 3 has its tenants");
                foreach (var action in new[] { "knock", "peep", "unlock" })
                {
                    Assert.True(Offer(game, door, action).Interactable, $"{action} is possible at a lived-in flat's door");
                }

                game.Wheel(s_Middle, 1).Frames(2);
                Assert.False(PlayerActionsUI.instance!.Shown, "the wheel closes the menu");

                // He knocks; a tenant at home comes to open.
                var leaf = door.GetComponent<Door>()!;
                for (var i = 0; i < 60 * 60 && leaf.Settlers == 0; i++)
                {
                    game.Frames(1);
                }

                Assert.True(leaf.Settlers > 0, "someone of flat 3 is at home, or comes home");
                Act(game, door, "knock");
                var answered = false;
                for (var i = 0; i < 60 * 20 && !answered; i++)
                {
                    game.Frames(1);
                    foreach (var tenant in flat3.Roomers)
                    {
                        answered |= tenant.CurrentAction?.Name == GameSettings.Get(game.World).m_OpenDoorAction!.Name;
                    }
                }

                Assert.True(answered, "a tenant at home comes to the door");
                game.Shot("landlord-knock");

                game.Press(Key.Escape).Shot("landlord-saving");
                saved = Saved.Take(game);
                game.ClickControl("game_menu/panel/card/save");
                var controller = SaveLoadController.instance!;
                for (var i = 0; i < 500 && controller.IsSaving; i++)
                {
                    Thread.Sleep(5);
                    game.Frames(1);
                }

                Assert.False(controller.IsSaving, "the writer finished the save");
                game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene("menu_main");
                game.ClickControl("menu/buttons/load").ClickControl("saves_window/panel/lists/low/view/content/save_item").ClickControl("saves_window/panel/buttons/load");
                game.WaitForScene("block");
                var loaded = Saved.Take(game);
                game.Seconds(1).Shot("landlord-loaded");
                Assert.Equal(saved with { Minutes = 0 }, loaded with { Minutes = 0 });
                Assert.InRange(loaded.Minutes - saved.Minutes, 0, 1);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Drags the view until a world point is near the middle of the screen.</summary>
    private static void Bring(GameHarness game, Vector3 world)
    {
        for (var i = 0; i < 4; i++)
        {
            var at = game.ScreenPoint(world);
            if (Vector2.Distance(at, s_Middle) < 60)
            {
                return;
            }

            var from = Vector2.Clamp(at, new Vector2(320, 180), new Vector2(1100, 600));
            game.Drag(from, from + (s_Middle - at)).Seconds(1);
        }
    }

    /// <summary>
    /// Brings a floor point into view, clicks where the screen shows its room (a floor's own line, above the eye, is
    /// the ceiling under it) and waits until he stands still there.
    /// </summary>
    private static void WalkTo(GameHarness game, Vector3 world)
    {
        Bring(game, world);
        game.Shot($"landlord-to-{world.X}-{world.Y}").Click(PlayerDriver.FloorSpot(game, world.X, world.Y)).Frames(2);
        var player = Player.instance!;
        for (var i = 0; i < 60 * 60 && player.IsMoving(); i++)
        {
            game.Frames(1);
        }

        var at = player.Object.Position;
        Assert.True(MathF.Abs(at.X - world.X) < 0.5f && MathF.Abs(at.Y - world.Y) < 0.1f, $"he walked to {world} and stands at {player.Object.Position}");
    }

    /// <summary>Clicks an object, picks the action's button in the menu and waits until the action is over.</summary>
    private static void Act(GameHarness game, SceneObject target, string action)
    {
        var chosen = Offer(game, target, action);
        Assert.True(chosen.Interactable, $"{action} is possible on {target.Path}");
        var menu = PlayerActionsUI.instance!;
        game.Shot("landlord-menu-" + action);
        var point = chosen.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds.Center;
        game.Click(point);
        Assert.True(menu.ProgressCount == 1, $"the click at {point} on {action}'s button starts it");
        for (var i = 0; i < 60 * 30 && menu.ProgressCount > 0; i++)
        {
            game.Frames(1);
        }

        Assert.Equal(0, menu.ProgressCount);
    }

    /// <summary>
    /// Clicks an object where a player sees it (a door on its landing side, out of the flat's volume that takes clicks
    /// on a closed flat) and returns the button the opened menu shows for an action.
    /// </summary>
    private static Tarnwick.Engine.UI.Button Offer(GameHarness game, SceneObject target, string action)
    {
        Bring(game, target.Position);
        // Someone standing in front of all of it (a visitor at the wall) is waited for, as a player waits.
        Surveillance.Until(game, () => PlayerDriver.InView(game, target), 30);
        var collider = target.GetComponent<Tarnwick.Engine.Physics.BoxCollider>()!;
        var point = Vector3.Transform(collider.Center, target.LocalToWorld);
        if (target.GetComponent<Door>() is not null && target.GetComponentInParent<Tarnwick.Game.Building.Apartments.Apartment>() is { } flat)
        {
            point.X += flat.Object.Position.X < target.Position.X ? 0.15f : -0.15f;
        }

        // Past whoever stands in front of it, as a player clicks.
        game.Click(PlayerDriver.Uncovered(game, target, collider, point)).Frames(2);
        var menu = PlayerActionsUI.instance!;
        Assert.True(menu.Shown, $"a click on {target.Path} opens the menu; a click there reaches {PlayerDriver.HitAt(game, target)}");
        var list = target.GetComponent<ActionsList>()!;
        var player = Player.instance!;
        var index = 0;
        Tarnwick.Engine.UI.Button? chosen = null;
        foreach (var offered in list.Actions)
        {
            if (player.ActionAvalible(offered))
            {
                if (offered.Name == action)
                {
                    chosen = menu.Buttons[index];
                }

                index++;
            }
        }

        Assert.NotNull(chosen);
        game.Seconds(1);
        return chosen;
    }

    /// <summary>Clicks a piece of furniture's Search and waits until he has walked there and its window is open.</summary>
    private static PropsInventoryWindow Search(GameHarness game, SceneObject piece)
    {
        var chosen = Offer(game, piece, "search");
        Assert.True(chosen.Interactable, $"he may search {piece.Path}");
        var window = game.World.FindObjectOfType<PropsInventoryWindow>()!;
        game.Click(chosen.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds.Center).Frames(2);
        for (var i = 0; i < 60 * 60 && !window.Shown; i++)
        {
            game.Frames(1);
        }

        Assert.True(window.Shown && window.Props?.Object == piece, $"the search of {piece.Path} opens its window");
        game.Frames(2);
        return window;
    }

    /// <summary>Clicks the slot of an item among a window's slots and checks it is selected.</summary>
    private static void Pick<T>(GameHarness game, List<T> slots, string item)
        where T : ItemRowView
    {
        T? slot = null;
        foreach (var s in slots)
        {
            if (s.item?.Name == item)
            {
                slot = s;
            }
        }

        Assert.NotNull(slot);
        game.Click(slot.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds.Center).Frames(2);
        Assert.True(slot.Selected, $"the click selects the slot of {item}");
    }

    /// <summary>Selects the shop's cell of an item and presses the buy button.</summary>
    private static void Buy(GameHarness game, string item)
    {
        var shop = game.World.FindObjectOfType<ShopWindow>()!;
        ShopCell? cell = null;
        foreach (var c in shop.Cells)
        {
            if (c.Item?.Name == item)
            {
                cell = c;
            }
        }

        Assert.NotNull(cell);

        // A cell below the fold is scrolled to with the wheel over the grid.
        var view = MenuDriver.Find(game, "hud/shop_window/panel/card/cells/view").GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds;
        var slot = cell.SelectButton.GetComponent<Tarnwick.Engine.UI.UiRect>()!;
        for (var i = 0; i < 20 && !view.Contains(slot.ScreenBounds.Center); i++)
        {
            game.Wheel(view.Center, slot.ScreenBounds.Center.Y < view.Y ? -1 : 1).Frames(2);
        }

        game.Click(cell.SelectButton.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds.Center).Seconds(0.3f).Shot("landlord-shop-" + item);
        Assert.True(shop.HasSelectedItem && shop.SelectedCell == cell, $"the click on {item}'s cell at {cell.SelectButton.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds} selects it; funds {Funds.instance!.Money}");
        game.ClickControl("hud/shop_window/panel/card/description/buy").Seconds(0.5f);
    }

    /// <summary>
    /// What must come back from a save: money, the landlord's things and floor, the camera, the doors, the clock, the
    /// office cabinet's contents and the wash-house's poster.
    /// </summary>
    private sealed record Saved(int Money, string Inventory, int Floor, int Camera, string Doors, long Minutes, float Night, string Cabinet, string? Poster)
    {
        public static Saved Take(GameHarness game)
        {
            var player = Player.instance!;
            var things = new List<string>();
            foreach (var entry in player.inventory)
            {
                things.Add($"{entry.Name}x{entry.count}");
            }

            var held = new List<string>();
            foreach (var entry in game.World.FindByName("block")!.Find("floor_0/office/filing_cabinet")!.GetComponent<SearchableProps>()!.Inventory)
            {
                held.Add($"{entry.Name}x{entry.count}");
            }

            // A loaded inventory lists its entries in the reverse of the saved order: what is held must come back.
            things.Sort(StringComparer.Ordinal);
            held.Sort(StringComparer.Ordinal);

            var doors = new List<string>();
            foreach (var door in game.World.FindObjectsOfType<Door>())
            {
                doors.Add($"{door.Object.Path}:{door.FullPermission}");
            }

            var mount = game.World.FindByName("apartment_10")!.GetComponentInChildren<CameraDeviceController>()!;
            return new Saved(
                Funds.instance!.Money,
                string.Join(", ", things),
                player.GetFloorNumber(),
                mount.CurrentLevel(),
                string.Join(", ", doors),
                TimeManager.instance!.Ticks / TimeSpan.TicksPerMinute,
                MathF.Round(game.World.FindObjectOfType<DayCycle>()!.Night, 1),
                string.Join(", ", held),
                game.World.FindByName("apartment_10")!.GetComponentInChildren<PosterController>()!.Poster?.Name);
        }
    }
}
