/*
 * Checks what the pad's shortcut buttons do in a full HUD scene: Start closes windows or opens the
 * menu, the top face button speeds the game up, the left bumper and Back handle inventory and
 * shop, and the left stick press flips the legend. A GamepadUIController is put into the scene
 * while it is built, and the constructor then connects a pad. Tests set up windows with the
 * helpers, send button presses through Press and read the state of the HUD.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Tests.Hud;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class PadShortcutTests : IDisposable
{
    private const long Pad = 3;
    private readonly HudScene m_Scene = new(before: s => s.World.CreateObject("pad_shortcuts", s.Scene).AddComponent<GamepadUIController>());

    public PadShortcutTests()
    {
        _ = InputService.Of(m_Scene.World);
        m_Scene.Input.PadAdded(Pad, "Generic pad");
        m_Scene.Frames();
    }

    [Fact]
    public void Start_closes_one_window_a_press_and_with_none_left_opens_the_menu()
    {
        var lower = m_Scene.Window("lower");
        var upper = m_Scene.Window("upper");

        // The window opened last is closed first. The second press closes the lower one without
        // also opening the menu; that takes a third press, when no window is left.
        Press(PadButton.Start);
        Assert.False(upper.IsOpen);
        Assert.True(lower.IsOpen);
        Press(PadButton.Start);
        Assert.False(lower.IsOpen);
        Assert.False(m_Scene.Menu.Shown);

        Press(PadButton.Start);
        Assert.True(m_Scene.Menu.Shown);
    }

    [Fact]
    public void Start_while_a_key_binding_waits_closes_nothing_and_opens_nothing()
    {
        var window = m_Scene.Window("settings");
        // While this static flag is set, Start must not close the window, and must not fall
        // through to opening the menu either.
        CloseableWindowsStack.DontClose = true;
        Press(PadButton.Start);
        Assert.True(window.IsOpen);
        Assert.False(m_Scene.Menu.Shown);
    }

    /// <summary>
    /// The two blocked cases take different routes: a window on the closeable stack that blocks the
    /// scene, and a modal window focused through GuiManager. Either one alone is enough to stop the
    /// speed-up.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_top_face_button_speeds_the_game_up_unless_a_window_blocks_the_scene_or_holds_the_pad(bool blocking, bool modal, bool speeds)
    {
        if (blocking)
        {
            Blocking("blocking");
        }

        if (modal)
        {
            var gui = m_Scene.World.CreateObject("gui", m_Scene.Scene).AddComponent<GuiManager>();
            var box = m_Scene.World.CreateObject("box", m_Scene.Scene);
            box.AddComponent<UiRect>();
            gui.FocusCenter((WindowOutline)box.AddComponent(new WindowOutline { IsModal = true }), true, true);
        }

        Press(PadButton.North);
        Assert.Equal(speeds, m_Scene.Gui.AccelerationButton!.IsOn);
        Assert.Equal(speeds ? 10f : 1f, m_Scene.World.Time.TimeScale);
        // The second press switches the speed-up off again where it was on. In the blocked cases
        // it must remain off.
        Press(PadButton.North);
        Assert.False(m_Scene.Gui.AccelerationButton!.IsOn);
    }

    [Fact]
    public void The_left_bumper_opens_and_closes_the_inventory_and_Back_the_shop_beside_it()
    {
        var inventory = InventoryWindow.instance!;
        var shop = m_Scene.Gui.m_ShopWindow!;
        Press(PadButton.LeftShoulder);
        Assert.True(inventory.Shown);
        Press(PadButton.LeftShoulder);
        Assert.False(inventory.Shown);

        // Back opens the inventory together with the shop, and the next press closes both.
        Press(PadButton.Back);
        Assert.True(shop.Shown);
        Assert.True(inventory.Shown);
        Press(PadButton.Back);
        Assert.False(shop.Shown);
        Assert.False(inventory.Shown);
    }

    [Fact]
    public void A_window_that_blocks_the_scene_keeps_Back_from_the_shop_also_over_the_open_shop()
    {
        var shop = m_Scene.Gui.m_ShopWindow!;
        var box = Blocking("box");
        Press(PadButton.Back);
        Assert.False(shop.Shown);

        // Taking the box off the stack lifts the block, so Back can open the shop. The second
        // blocking window then shows that Back cannot close an open shop either.
        box.RemoveFromStack();
        Press(PadButton.Back);
        Blocking("message");
        Press(PadButton.Back);
        Assert.True(shop.Shown);
    }

    [Fact]
    public void The_left_stick_press_flips_the_legend_and_a_new_pad_shows_it_again()
    {
        var pressed = new List<string>();
        GamepadUIController.instance!.OnButtonPressed += action => pressed.Add(action.Name);
        var legend = Guide("legend", legend: true);
        var other = Guide("other", legend: false);

        Press(PadButton.LeftStick);
        // Press covers both going down and coming up, so a single entry shows that the release
        // raises no event of its own.
        Assert.Equal(["LeftStickButton"], pressed);
        Assert.True(legend.IsHidden);
        Assert.False(other.IsHidden);
        Press(PadButton.LeftStick);
        Assert.False(legend.IsHidden);
        // Hides the legend once more, so that the new pad has something to bring back.
        Press(PadButton.LeftStick);

        m_Scene.Input.PadAdded(4, "Another pad");
        // Pad 4 has to be used, not just connected, to take over as the active pad.
        m_Scene.Input.PadButton(4, PadButton.South);
        m_Scene.Frames();
        Assert.False(legend.IsHidden);
        // The hidden flag and the object's active state are separate: the new pad clears the flag,
        // yet the legend object is still inactive.
        Assert.False(legend.Object.ActiveSelf);
    }

    public void Dispose() => m_Scene.Dispose();

    /// <summary>
    /// Creates a window that blocks the scene and puts it on the stack itself, since no opening
    /// step does so here. The window is returned so that a test can take it off again.
    /// </summary>
    private CloseableWindow Blocking(string name)
    {
        var obj = m_Scene.World.CreateObject(name, m_Scene.Scene);
        obj.AddComponent<UiRect>();
        var window = (CloseableWindow)obj.AddComponent(new CloseableWindow { BlockSceneUi = true });
        window.AddToStack();
        return window;
    }

    private GamepadGuide Guide(string name, bool legend)
    {
        var obj = m_Scene.World.CreateObject(name, m_Scene.Scene);
        obj.AddComponent<UiImage>();
        return (GamepadGuide)obj.AddComponent(new GamepadGuide { GuiLegend = legend });
    }

    /// <summary>
    /// Gives the press and the release a frame each, so that repeated calls count as separate
    /// presses.
    /// </summary>
    private void Press(PadButton button)
    {
        m_Scene.Input.PadDown(Pad, button);
        m_Scene.Frames();
        m_Scene.Input.PadUp(Pad, button);
        m_Scene.Frames();
    }
}
