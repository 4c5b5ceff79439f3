/*
 * Tests how raw input events become action states. The constructor puts a set with two actions
 * into the input map of a fresh test world, and the tests feed that world through Frame, which
 * queues events and then runs it. WasPressed and WasReleased report what changed during the last
 * frame, IsPressed the state at its end. The rebinding tests change which controls drive an
 * action, where the order of bindings and their holder within the set matter.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class ActionSetTests : IDisposable
{
    private readonly TestWorld m_Game = new();
    private readonly ActionSet m_Set;
    private readonly InputAction m_Use;
    private readonly InputAction m_Menu;

    public ActionSetTests()
    {
        m_Set = InputMap.Of(m_Game.World).AddSet("player");
        // Three kinds of device drive this one action, and the rebinding tests rely on the order
        // given here: key, mouse button, pad button.
        m_Use = m_Set.Add("Use", InputBinding.Of(Key.Space), InputBinding.Of(MouseButton.Left), InputBinding.Of(PadButton.South));
        m_Menu = m_Set.Add("Menu", InputBinding.Of(Key.Escape), InputBinding.Of(PadButton.Start));
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_press_and_release_inside_one_frame_make_the_action_both_pressed_and_released()
    {
        Frame(InputEvent.KeyDown(Key.Space), InputEvent.KeyUp(Key.Space));

        Assert.True(m_Use.WasPressed);
        Assert.True(m_Use.WasReleased);
        Assert.False(m_Use.IsPressed);

        // An empty frame must clear both flags, since they hold for one frame only.
        Frame();
        Assert.False(m_Use.WasPressed);
        Assert.False(m_Use.WasReleased);
    }

    [Fact]
    public void An_action_stays_pressed_while_any_of_its_controls_is_held()
    {
        Frame(InputEvent.KeyDown(Key.Space));
        Assert.True(m_Use.WasPressed);

        // A second control of a held action is no new press, and letting go of the first is no release.
        Frame(InputEvent.MouseDown(MouseButton.Left, Vector2.Zero), InputEvent.KeyUp(Key.Space));
        Assert.True(m_Use.IsPressed);
        Assert.False(m_Use.WasPressed);
        Assert.False(m_Use.WasReleased);

        Frame(InputEvent.MouseUp(MouseButton.Left, Vector2.Zero));
        Assert.False(m_Use.IsPressed);
        Assert.True(m_Use.WasReleased);
        Assert.False(m_Menu.WasPressed);
    }

    [Fact]
    public void Actions_have_their_frames_input_before_the_first_fixed_step_of_it()
    {
        var probe = m_Game.Object("probe").AddComponent<FixedProbe>();
        probe.Action = m_Use;
        // A frame passes before the counters are cleared, so that only steps of the frame with the
        // press are counted. The action is set before this, because the probe reads it in each
        // step.
        Frame();

        probe.Steps = probe.StepsThatSawThePress = 0;
        m_Game.Input.Push(InputEvent.KeyDown(Key.Space));
        m_Game.Frames(1, 0.05);

        // Without this check the next one would also pass when no fixed step ran, as 0 equals 0.
        Assert.True(probe.Steps > 0);
        Assert.Equal(probe.Steps, probe.StepsThatSawThePress);
    }

    [Fact]
    public void Losing_the_focus_lets_go_of_held_keys_and_buttons()
    {
        Frame(InputEvent.KeyDown(Key.Escape), InputEvent.MouseDown(MouseButton.Left, Vector2.Zero));

        // No key-up or button-up event is sent: the loss of focus alone must end both holds, and
        // it counts as a release.
        Frame(new InputEvent(InputEventKind.WindowFocusLost));

        Assert.False(m_Use.IsPressed);
        Assert.False(m_Menu.IsPressed);
        Assert.True(m_Menu.WasReleased);
    }

    [Fact]
    public void A_pad_that_goes_away_lets_go_of_what_it_held_but_not_what_another_pad_holds()
    {
        Frame(Pads.Added(1, "first"), Pads.Added(2, "second"), Pads.Down(1, PadButton.South), Pads.Down(2, PadButton.Start));

        // Pad 1 held South for Use and pad 2 holds Start for Menu, so held buttons must be tracked
        // per pad for only the first to end.
        Frame(Pads.Removed(1));

        Assert.True(m_Use.WasReleased);
        Assert.True(m_Menu.IsPressed);
    }

    /// <summary>
    /// Values fit a dead zone of 0.2 with the rest stretched to 0..1: (0.45 - 0.2) / 0.8 = 0.3125
    /// and (0.5 - 0.2) / 0.8 = 0.375. The press threshold lies between these two. A push to the
    /// negative side leaves this positive binding at 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, false)]
    [InlineData(0.45f, 0.3125f, false)]
    [InlineData(0.5f, 0.375f, true)]
    [InlineData(1f, 1f, true)]
    [InlineData(-0.9f, 0f, false)]
    public void An_axis_drives_an_action_beyond_the_dead_zone_and_presses_it_past_the_threshold(float push, float value, bool pressed)
    {
        var right = m_Set.Add("Right", InputBinding.Positive(PadAxis.LeftX));

        Frame(Pads.Added(1, "pad"), Pads.Axis(1, PadAxis.LeftX, push));

        Assert.Equal(value, right.Value, 3);
        Assert.Equal(pressed, right.IsPressed);
        Assert.Equal(pressed, right.WasPressed);
    }

    [Fact]
    public void A_stick_reads_as_a_vector_of_its_four_actions()
    {
        // The four actions are passed as left, right, down, up; left and down count as negative in
        // the vector.
        var stick = m_Set.AddVector(
            "LeftStick",
            m_Set.Add("Left", InputBinding.Negative(PadAxis.LeftX)),
            m_Set.Add("Right", InputBinding.Positive(PadAxis.LeftX)),
            m_Set.Add("Down", InputBinding.Negative(PadAxis.LeftY), InputBinding.Of(Key.S)),
            m_Set.Add("Up", InputBinding.Positive(PadAxis.LeftY), InputBinding.Of(Key.W)));

        Frame(Pads.Added(1, "pad"), Pads.Axis(1, PadAxis.LeftX, -1), Pads.Axis(1, PadAxis.LeftY, 0.6f));
        Assert.Equal(-1, stick.Value.X, 4);
        // A push of 0.6 reads as (0.6 - 0.2) / 0.8 = 0.5 once the dead zone is taken off.
        Assert.Equal(0.5f, stick.Value.Y, 4);
        Assert.True(stick.IsActive);

        // A key and the stick on one side: the stronger one counts.
        Frame(Pads.Axis(1, PadAxis.LeftX, 0), InputEvent.KeyDown(Key.W));
        // LeftY still rests at 0.6 from the frame before, worth 0.5, while the key is worth 1. The
        // result is 1 and not the sum of 1.5.
        Assert.Equal(new Vector2(0, 1), stick.Value);
        Assert.False(stick.X.IsActive);
    }

    [Fact]
    public void Rebinding_puts_the_new_control_in_the_place_of_the_old_and_keeps_the_others()
    {
        Assert.True(m_Set.TryRebind(m_Use, InputBinding.Of(Key.Space), InputBinding.Of(Key.E)));

        Assert.Equal([InputBinding.Of(Key.E), InputBinding.Of(MouseButton.Left), InputBinding.Of(PadButton.South)], m_Use.Bindings);
        // The old key must have lost its effect, not just its entry in the list.
        Frame(InputEvent.KeyDown(Key.Space));
        Assert.False(m_Use.IsPressed);
        Frame(InputEvent.KeyDown(Key.E));
        Assert.True(m_Use.WasPressed);

        m_Set.ResetBindings();
        Assert.Equal(m_Use.DefaultBindings, m_Use.Bindings);
    }

    [Fact]
    public void A_control_that_another_action_holds_is_refused_and_nothing_changes()
    {
        // Escape belongs to Menu in the same set, so the call returns false and both actions keep
        // their bindings, Space included.
        Assert.False(m_Set.TryRebind(m_Use, InputBinding.Of(Key.Space), InputBinding.Of(Key.Escape)));

        Assert.Equal(m_Use.DefaultBindings, m_Use.Bindings);
        Assert.Equal(m_Menu.DefaultBindings, m_Menu.Bindings);
        Assert.Same(m_Menu, m_Set.HolderOf(InputBinding.Of(Key.Escape)));
    }

    [Fact]
    public void Rebinding_to_a_control_the_action_already_has_leaves_it_once()
    {
        Assert.True(m_Set.TryRebind(m_Use, InputBinding.Of(Key.Space), InputBinding.Of(MouseButton.Left)));

        // Space is dropped and the left button is not added again, so three bindings become two.
        Assert.Equal([InputBinding.Of(MouseButton.Left), InputBinding.Of(PadButton.South)], m_Use.Bindings);
    }

    [Fact]
    public void A_rebinding_done_while_the_key_is_held_takes_effect_at_the_next_frame()
    {
        // E is bound to nothing yet, but the world must remember that it is down for the rebinding
        // to find it held.
        Frame(InputEvent.KeyDown(Key.E));
        m_Set.TryRebind(m_Use, InputBinding.Of(Key.Space), InputBinding.Of(Key.E));

        // No event arrives here. The held key is seen through the new binding and counts as a
        // fresh press.
        Frame();

        Assert.True(m_Use.IsPressed);
        Assert.True(m_Use.WasPressed);
    }

    [Fact]
    public void Names_are_unique_within_a_set_and_found_by_name()
    {
        Assert.Throws<ArgumentException>(() => m_Set.Add("Use"));
        Assert.Same(m_Use, m_Set["Use"]);
        // Find answers null for an unknown name, while the indexer below throws.
        Assert.Null(m_Set.Find("Jump"));
        Assert.Throws<KeyNotFoundException>(() => m_Set["Jump"]);
        Assert.Same(m_Set, InputMap.Of(m_Game.World).FindSet("player"));
    }

    /// <summary>
    /// Queues all events before the world runs, so those of one call fall into the same frame, in
    /// the order given. With no events it just lets time pass.
    /// </summary>
    private void Frame(params InputEvent[] events)
    {
        foreach (var e in events)
        {
            m_Game.Input.Push(e);
        }

        m_Game.Frames();
    }

    /// <summary>
    /// Counts fixed steps, and apart from them the steps in which the action's press was visible.
    /// Equal counts mean that no step ran ahead of the input.
    /// </summary>
    private sealed class FixedProbe : Component, IFixedStep
    {
        public InputAction? Action { get; set; }

        public int Steps { get; set; }

        public int StepsThatSawThePress { get; set; }

        public void FixedStep()
        {
            Steps++;
            if (Action!.WasPressed)
            {
                StepsThatSawThePress++;
            }
        }
    }
}
