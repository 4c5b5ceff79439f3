/*
 * Checks the gamepad side of the interface: hints that fade or switch at once, a highlight that
 * walks along a row of buttons, scrolling by the right stick and the navigation arrows. Each test
 * builds its objects in the shared Panel, sets pad axes or buttons, and runs frames so that the
 * components read them. An axis keeps its value until it is set again, so a test puts the stick
 * back to 0 where it needs a new push.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class HintAndRowTests : IDisposable
{
    private const long Pad = 5;
    private readonly Panel m_Panel = new();

    /// <summary>
    /// xUnit makes a new instance for each test and each data row, so no pad state carries over.
    /// The input service is asked for before the pad is added, and a frame runs so that the pad is
    /// known when the test starts.
    /// </summary>
    public HintAndRowTests()
    {
        _ = InputService.Of(m_Panel.Game.World);
        m_Panel.Game.Input.PadAdded(Pad, "pad");
        m_Panel.Game.Frames();
    }

    [Fact]
    public void A_hint_starts_hidden_fades_in_on_real_time_and_fades_out_to_inactive()
    {
        var guide = Guide();
        var image = guide.Object.GetComponent<UiImage>()!;
        Assert.False(guide.Object.ActiveSelf);

        // With the time scale at 0 the game's clock stands still, so a fade that used it would
        // stay at 0.
        m_Panel.Game.World.Time.TimeScale = 0;
        guide.Show(true, true, false);
        Assert.True(guide.Object.ActiveSelf);
        Assert.False(guide.IsHidden);
        Assert.Equal(0, image.Color.A);
        m_Panel.Game.Frames(1, 0.1);
        // The fade slows down as it goes: the first 0.1 seconds bring it to 0.4, yet ten more such
        // frames still leave it short of 1.
        Assert.Equal(0.4f, image.Color.A, 3);
        m_Panel.Game.Frames(10, 0.1);
        Assert.InRange(image.Color.A, 0.95f, 0.98f);

        guide.Show(false, false, false);
        // Fading out keeps the object active for at least five frames; it is inactive by the
        // tenth. IsHidden is false even then, so it can't be used as the opposite of ActiveSelf.
        m_Panel.Game.Frames(5, 0.1);
        Assert.True(guide.Object.ActiveSelf);
        m_Panel.Game.Frames(5, 0.1);
        Assert.False(guide.Object.ActiveSelf);
        Assert.False(guide.IsHidden);
    }

    [Fact]
    public void A_forced_hint_shows_and_hides_at_once_and_a_focus_hint_hides_when_its_control_loses_focus()
    {
        var guide = Guide();
        guide.Show(true, false, true);
        Assert.True(guide.Object.ActiveSelf);
        guide.Show(false, false, true);
        Assert.False(guide.Object.ActiveSelf);

        var control = m_Panel.Button("buy", new Vector2(10, 10)).Object;
        var selectable = control.AddComponent<GamepadSelectable>();
        var icon = new SceneObject(m_Panel.Game.World, "hint");
        // The hint is a child of the control that carries the selectable, and it hides when that
        // control is deselected, with no frame in between.
        icon.SetParent(control);
        icon.AddComponent<UiImage>();
        var focusHint = (SelectableGuide)icon.AddComponent(new SelectableGuide());
        focusHint.Show(true, false, true);
        selectable.Deselect();
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void The_stick_walks_the_highlight_along_the_row_skipping_buttons_that_cannot_be_pressed_and_confirm_presses_it()
    {
        var pressed = new List<string>();
        var row = new List<Button>();
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            // The count is read before the button is added, so the buttons stand at x 10, 130, 250
            // and 370.
            var button = m_Panel.Button(name, new Vector2(10 + (row.Count * 120), 10));
            // The highlight is a child with this name. Highlighted looks it up without a null
            // check, so a button that lacks it would make the test throw.
            new SceneObject(m_Panel.Game.World, SelectorManager.OutlineName).SetParent(button.Object);
            button.OnClick.AddListener(() => pressed.Add(name));
            row.Add(button);
        }

        // The third button is switched off before the row is handed over; the walk is expected to
        // go from 1 to 3.
        row[2].Interactable = false;
        var selector = m_Panel.Game.Object("selector").AddComponent<SelectorManager>();
        selector.AddButtons(row);
        Assert.True(Highlighted(row[0]));

        // A push moves the highlight one step, and holding the stick for a second frame adds none.
        // The stick has to return to 0 before the next push counts.
        Stick(1);
        Stick(1);
        Assert.Equal(1, selector.CurrentId);
        Stick(0);
        Stick(1);
        Assert.Equal(3, selector.CurrentId);
        Assert.False(Highlighted(row[1]));
        Assert.True(Highlighted(row[3]));
        Stick(0);
        // From the last button a push to the right wraps to the first, and the push to the left
        // below wraps back to the last.
        Stick(1);
        Assert.Equal(0, selector.CurrentId);
        Stick(0);
        Stick(-1);
        Assert.Equal(3, selector.CurrentId);
        Stick(0);

        m_Panel.Game.Input.PadDown(Pad, PadButton.South);
        m_Panel.Game.Frames();
        Assert.Equal(["d"], pressed);
    }

    /// <summary>
    /// One frame of a full push moves the position by 0.1, from 0.8 to 0.7 or 0.9. With the right
    /// trigger held, or the stick centred, it stays at 0.8.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0.7f)]
    [InlineData(1f, 0f, 0.9f)]
    [InlineData(-1f, 1f, 0.8f)]
    [InlineData(0f, 0f, 0.8f)]
    public void The_right_stick_scrolls_a_list_unless_the_right_trigger_is_held(float stick, float trigger, float after)
    {
        var view = new SceneObject(m_Panel.Game.World, "view");
        view.SetParent(m_Panel.Root);
        view.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100));
        view.AddComponent(new UiMask());
        var content = new SceneObject(m_Panel.Game.World, "content");
        content.SetParent(view);
        var rect = content.AddComponent<UiRect>();
        rect.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, 800));
        // Without inertia the list stops with the stick, so a single frame gives an exact result.
        var scroll = (ScrollView)view.AddComponent(new ScrollView { Content = rect, Movement = ScrollMovement.Clamped, Inertia = false });
        view.AddComponent(new ScrollByStick());
        m_Panel.Game.Frames();
        // The position is set after a frame has run with the view and content in place, and
        // another frame follows before the stick moves.
        scroll.NormalizedPosition = new Vector2(0, 0.8f);
        m_Panel.Game.Frames();

        m_Panel.Game.Input.PadAxis(Pad, PadAxis.RightTrigger, trigger);
        m_Panel.Game.Input.PadAxis(Pad, PadAxis.RightY, stick);
        m_Panel.Game.Frames();
        Assert.Equal(after, scroll.NormalizedPosition.Y, 2);
    }

    [Fact]
    public void The_arrows_show_while_the_left_trigger_is_held_with_no_window_open()
    {
        var arrows = m_Panel.Game.Object("arrows");
        arrows.SetActive(false);
        // The component sits on an object of its own, apart from the arrows that it switches on
        // and off.
        m_Panel.Game.Object("navigation").AddComponent(new NavigationArrows { Arrows = arrows });
        var gui = m_Panel.Game.Object("gui").AddComponent<GuiManager>();

        m_Panel.Game.Input.PadAxis(Pad, PadAxis.LeftTrigger, 1);
        m_Panel.Game.Frames(2);
        Assert.True(arrows.ActiveSelf);
        m_Panel.Game.Input.PadAxis(Pad, PadAxis.LeftTrigger, 0);
        m_Panel.Game.Frames();
        Assert.False(arrows.ActiveSelf);

        // The arrows are already hidden here, so the last check shows that holding the trigger
        // does not bring them back while a window has the centre focus.
        gui.FocusCenter((WindowOutline)m_Panel.Game.Object("window").AddComponent(new WindowOutline()), true, true);
        m_Panel.Game.Input.PadAxis(Pad, PadAxis.LeftTrigger, 1);
        m_Panel.Game.Frames(2);
        Assert.False(arrows.ActiveSelf);
    }

    public void Dispose() => m_Panel.Dispose();

    private static bool Highlighted(Button button) => button.Object.FindChild(SelectorManager.OutlineName)!.ActiveSelf;

    private GamepadGuide Guide()
    {
        var obj = new SceneObject(m_Panel.Game.World, "hint");
        obj.SetParent(m_Panel.Root);
        obj.AddComponent<UiImage>();
        return (GamepadGuide)obj.AddComponent(new GamepadGuide());
    }

    private void Stick(float x)
    {
        m_Panel.Game.Input.PadAxis(Pad, PadAxis.LeftX, x);
        m_Panel.Game.Frames();
    }
}
