using Tarnwick.Engine.Input;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Shop;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Playthroughs;

/// <summary>
/// A pad plugged in at the main menu: it starts a game, then its shortcuts open and close the inventory, the notebook
/// and the shop, speed the clock up and bring up the game's menu, where the cross moves the focus; the left trigger
/// shows the arrows over the landlord, and the police coming out of their car and kicking shake it.
/// </summary>
public sealed class Pads
{
    private const long Pad = 4;

    [Fact]
    public void The_pads_shortcuts_focus_moves_arrows_and_rumble_work_in_the_block()
    {
        using var game = new GameHarness("menu_main");
        var rumble = new RumbleLog();
        InputMap.Of(game.World).Rumble = rumble;
        game.Input.PadAdded(Pad, "Test pad");
        game.Frames(1);
        Press(game, PadButton.South);
        Press(game, PadButton.South);
        Press(game, PadButton.South);
        game.WaitForScene("block").Seconds(1);

        var inventory = InventoryWindow.instance!;
        Press(game, PadButton.LeftShoulder);
        Assert.True(inventory.Shown, "the left bumper opens the inventory");
        game.Shot("pad-inventory");
        Press(game, PadButton.LeftShoulder);
        Assert.False(inventory.Shown);

        var book = Book.instance!;
        Press(game, PadButton.RightShoulder);
        Assert.True(book.Shown, "the right bumper opens the notebook");
        game.Seconds(0.5f).Shot("pad-notebook");
        Press(game, PadButton.RightShoulder);
        game.Seconds(0.5f);
        Assert.False(book.Shown);

        var shop = SceneGui.instance!.m_ShopWindow!;
        Press(game, PadButton.Back);
        Assert.True(shop.Shown, "Back opens the shop");
        Assert.True(inventory.Shown, "with the inventory beside it");
        Press(game, PadButton.Back);
        Assert.False(shop.Shown);

        var speed = SceneGui.instance!.AccelerationButton!;
        Press(game, PadButton.North);
        Assert.True(speed.IsOn, "the top face button speeds the clock up");
        Assert.Equal(10f, game.World.Time.TimeScale);
        Press(game, PadButton.North);
        Assert.False(speed.IsOn);

        var menu = game.World.FindObjectOfType<InGameMenuWindow>()!;
        Press(game, PadButton.Start);
        Assert.True(menu.Shown, "Start with no window open brings up the game's menu");
        var events = game.World.GetSystem<EventSystem>()!;
        Press(game, PadButton.DPadDown);
        var first = events.SelectedObject;
        Assert.NotNull(first);
        Press(game, PadButton.DPadDown);
        Assert.NotNull(events.SelectedObject);
        Assert.NotSame(first, events.SelectedObject);
        game.Shot("pad-menu-focus");
        Press(game, PadButton.Start);
        Assert.False(menu.Shown);
        Assert.Equal(1f, game.World.Time.TimeScale);

        var arrows = MenuDriver.Find(game, "hud/pad").Find("arrows")!;
        game.Input.PadAxis(Pad, PadAxis.LeftTrigger, 1);
        game.Frames(2);
        Assert.True(arrows.ActiveInHierarchy, "the left trigger shows the arrows");
        var over = game.ScreenPoint(Tarnwick.Game.Building.Player.instance!.Object.Position + new Vector3(1, 1, 0));
        var at = arrows.GetComponent<UiRect>()!.ScreenBounds.Center;
        Assert.True(Vector2.Distance(over, at) < 4, $"the arrows stand over the landlord: {at} for {over}");
        game.Shot("pad-arrows");
        game.Input.PadAxis(Pad, PadAxis.LeftTrigger, 0);
        game.Frames(2);
        Assert.False(arrows.ActiveInHierarchy);

        // The police car lets its officers out as it does at a call: the first out slams her door on the pad.
        rumble.Calls.Clear();
        var officer = game.World.FindObjectsOfType<Tarnwick.Game.Residents.Tenants.Npc>(includeInactive: true).First(n => n.Object.Name == "crake").Object;
        officer.SetActive(true);
        game.Frames(1);
        Assert.Equal((Pad, 0.8f), (rumble.Calls[0].Pad, rumble.Calls[0].Low));
        game.Seconds(0.5f);
        Assert.Equal([0.8f, 0f, 0.4f, 0f], rumble.Calls.Select(c => c.Low).ToArray());

        // Her kick at a door lands on the pad as well, each time her foot goes out, while she is in sight (a figure
        // out of the view does not play its clips).
        rumble.Calls.Clear();
        officer.Position = Tarnwick.Game.Building.Player.instance!.Object.Position + new Vector3(1, 0, 0);
        officer.Find("figure")!.GetComponent<Tarnwick.Engine.Animation.Animator>()!.SetInteger("state", 40);
        game.Seconds(2);
        Assert.True(rumble.Calls.Count(c => c.Low == 0.7f) >= 2, $"the kicks rumble: {string.Join(", ", rumble.Calls)}");
        Assert.Equal(0f, rumble.Calls[^1].Low);
    }

    private static void Press(GameHarness game, PadButton button)
    {
        game.Input.PadButton(Pad, button);
        game.Frames(2);
    }

    private sealed class RumbleLog : IRumble
    {
        public List<(long Pad, float Low, float High, float Seconds)> Calls { get; } = new();

        public void Rumble(long pad, float low, float high, float seconds) => Calls.Add((pad, low, high, seconds));
    }
}
