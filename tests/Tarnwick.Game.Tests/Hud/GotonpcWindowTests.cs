/*
 * Checks the list of people and places the view can go to, which a long press opens. The tests
 * press on an empty spot or call Show, then follow the window through opening, choice and sliding
 * away. While the list is open it sits on the window stack and pauses the game clock. Closing has
 * two stages: it leaves the stack at once, but m_IsClosed, the panel and the clock change only
 * when the slide ends.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Hud;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

public sealed class GotonpcWindowTests
{
    /// <summary>
    /// Moves the pointer there first, holds the button for 0.8 s so the press counts as long, and
    /// runs one frame after the release so that it is handled.
    /// </summary>
    private static void LongPress(HudScene scene, Vector2 at)
    {
        scene.Input.Push(InputEvent.MouseMove(at));
        scene.Input.Push(InputEvent.MouseDown(MouseButton.Left, at));
        scene.Seconds(0.8f);
        scene.Input.Push(InputEvent.MouseUp(MouseButton.Left, at));
        scene.Frames(1);
    }

    private static GotonpcWindow Window(HudScene scene) => scene.Hud.Find("goto_npc")!.GetComponent<GotonpcWindow>()!;

    /// <summary>
    /// The bare scene holds neither a phone nor a person, so the list would be empty; the clock
    /// must not be paused for it.
    /// </summary>
    [Fact]
    public void A_long_press_with_nobody_to_go_to_opens_nothing()
    {
        using var scene = new HudScene();
        var window = Window(scene);
        LongPress(scene, new Vector2(400, 300));
        Assert.True(window.m_IsClosed);
        Assert.False(window.Panel.ActiveSelf);
        Assert.False(scene.Time.paused);
    }

    [Fact]
    public void The_phone_comes_first_one_tap_rings_it_once_and_the_clock_waits_until_the_list_has_gone()
    {
        using var scene = new HudScene();
        // The window knows the phone by this object name, so it must exist before the press.
        var phone = scene.World.CreateObject(GotonpcWindow.PhoneName, scene.Scene);
        var window = Window(scene);
        var rung = new List<SceneObject>();
        window.OnCallPhone.AddListener(rung.Add);
        LongPress(scene, new Vector2(400, 300));

        Assert.False(window.m_IsClosed);
        Assert.True(scene.Time.paused);
        Assert.Same(phone, window.Items[0].Target);
        Assert.Equal(scene.Hud.Find("goto_npc")!.GetComponent<Tarnwick.Game.Interface.Windows.CloseableWindow>(), scene.Stack.GetTopWindow());
        scene.Seconds(0.4f).Shot("hud-goto-list");
        // With the phone as the only target, its row is the last child of the list view.
        var entry = window.m_ListView!.Object.Children[^1];
        Assert.True(entry.ActiveSelf);
        Assert.Equal("The telephone", entry.Find("name")!.GetComponent<UiText>()!.Text);

        // Two taps on one open list act once; a long press while it slides away opens nothing.
        entry.GetComponent<GotonpcListItem>()!.Choose();
        entry.GetComponent<GotonpcListItem>()!.Choose();
        Assert.Equal([phone], rung);
        // The choice has been made but the list is still sliding, so it does not yet count as
        // closed.
        Assert.False(window.m_IsClosed);
        // Must be ignored during the slide, otherwise the window would be back on the stack.
        window.Show();
        Assert.True(scene.Stack.IsEmpty());

        scene.Seconds(0.5f);
        Assert.True(window.m_IsClosed);
        Assert.False(window.Panel.ActiveSelf);
        Assert.False(scene.Time.paused);
    }

    [Fact]
    public void Escape_slides_the_list_away()
    {
        using var scene = new HudScene();
        scene.World.CreateObject(GotonpcWindow.PhoneName, scene.Scene);
        var window = Window(scene);
        window.Show();
        // The first wait lets the list slide in, the second lets it slide out.
        scene.Seconds(0.3f).Press(Key.Escape).Seconds(0.4f);
        Assert.True(window.m_IsClosed);
        // The list uses up the key press; the same Escape must not also open the in-game menu.
        Assert.False(scene.Menu.Shown);
        Assert.False(scene.Time.paused);
    }
}
