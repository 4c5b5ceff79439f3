/*
 * Checks the action set that turns keys and pad controls into named actions such as Start, Back
 * and Submit. Tests read InputService.action in a fresh TestWorld, connect pads by name, send
 * input, run a frame and then look at bindings, values or log entries. The name of the active pad
 * decides its family, and the family decides which buttons raise Start and Back. The later tests
 * check that each world has its own set and that InputService keeps its input type whatever device
 * is used.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Controls;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class PlayerActionsTests
{
    /// <summary>
    /// The family is found in the name without regard to case. The touchpad raises Back on a
    /// PlayStation pad, Start on an unknown one and nothing on an Xbox One pad. An Xbox 360 pad
    /// counts as unknown, because "Xbox" alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("Xbox One Controller", "PlayerActions: Xbox one XBOXONE", "Key.Escape Pad.Start", "Pad.Back")]
    [InlineData("XBOX ONE S pad", "PlayerActions: Xbox one XBOXONE", "Key.Escape Pad.Start", "Pad.Back")]
    [InlineData("Xbox 360 Controller", "PlayerActions: OTHER, Name: Xbox 360 Controller", "Key.Escape Pad.Start Pad.Touchpad", "Pad.Back")]
    [InlineData("Sony PlayStation 4", "PlayerActions: PLAYSTATION", "Key.Escape Pad.Start", "Pad.Back Pad.Touchpad")]
    [InlineData("PLAYSTATION(R)3 Controller", "PlayerActions: PLAYSTATION", "Key.Escape Pad.Start", "Pad.Back Pad.Touchpad")]
    [InlineData("Generic USB Joypad", "PlayerActions: OTHER, Name: Generic USB Joypad", "Key.Escape Pad.Start Pad.Touchpad", "Pad.Back")]
    public void Start_and_Back_follow_the_family_of_the_active_pad(string name, string logged, string start, string back)
    {
        using var game = new TestWorld();
        var actions = InputService.action;
        // With no pad connected the family is OTHER and the name is empty, so the message ends
        // right after "Name: ".
        Assert.Contains(game.Log.Entries, e => e.Message == "PlayerActions: OTHER, Name: ");
        game.Input.PadAdded(7, name);
        game.Frames();
        // The family message must be the last entry, so anything logged after it in that frame
        // would fail this check.
        Assert.Equal(logged, game.Log.Entries[^1].Message);
        Assert.Equal(LogLevel.Info, game.Log.Entries[^1].Level);
        Assert.Equal(start, string.Join(" ", actions.Start.Bindings));
        Assert.Equal(back, string.Join(" ", actions.Back.Bindings));
    }

    [Fact]
    public void Escape_raises_Start_whatever_pad_is_active_and_no_pad_button_raises_both()
    {
        using var game = new TestWorld();
        var actions = InputService.action;
        game.Input.PadAdded(1, "Xbox One Controller");
        game.Input.PadAdded(2, "Sony PlayStation 4");
        game.Frames();
        // A press on the second pad makes it the active one, which switches the family to
        // PlayStation before Escape is tried.
        game.Input.PadButton(2, PadButton.South);
        game.Frames();
        Assert.Contains(game.Log.Entries, e => e.Message == "PlayerActions: PLAYSTATION");

        game.Input.Key(Key.Escape);
        game.Frames();
        Assert.True(actions.Start.WasPressed);
        Assert.False(actions.Back.WasPressed);

        game.Input.PadButton(2, PadButton.Back);
        game.Frames();
        Assert.True(actions.Back.WasPressed);
        Assert.False(actions.Start.WasPressed);
    }

    /// <summary>
    /// South and East each press two actions, a numbered one and Submit or Cancel. The names are
    /// expected in the order of the action set.
    /// </summary>
    [Theory]
    [InlineData(PadButton.South, "Action1 Submit")]
    [InlineData(PadButton.East, "Action2 Cancel")]
    [InlineData(PadButton.West, "Action3")]
    [InlineData(PadButton.North, "Action4")]
    [InlineData(PadButton.LeftShoulder, "LeftBumper")]
    [InlineData(PadButton.RightStick, "RightStickButton")]
    [InlineData(PadButton.DPadLeft, "DPadLeft")]
    public void A_pad_button_presses_its_actions(PadButton button, string pressed)
    {
        using var game = new TestWorld();
        var actions = InputService.action;
        game.Input.PadAdded(1, "pad");
        game.Frames();
        game.Input.PadButton(1, button);
        game.Frames();
        Assert.Equal(pressed, Pressed(actions));
    }

    [Fact]
    public void Sticks_cross_and_triggers_read_as_axes()
    {
        using var game = new TestWorld();
        var actions = InputService.action;
        game.Input.PadAdded(1, "pad");
        game.Input.PadAxis(1, PadAxis.LeftX, -1);
        game.Input.PadAxis(1, PadAxis.RightY, 1);
        game.Input.PadAxis(1, PadAxis.LeftTrigger, 1);
        game.Input.PadDown(1, PadButton.DPadUp);
        game.Frames();
        // Only the X axis of the left stick was moved, so Y stays 0. The cross reads as an axis as
        // well, with up giving 1 on DPadY.
        Assert.Equal(new Vector2(-1, 0), actions.LeftStick.Value);
        Assert.Equal(-1, actions.LeftStickX.Value);
        Assert.Equal(1, actions.RightStickY.Value);
        Assert.Equal(1, actions.DPadY.Value);
        Assert.True(actions.LeftTrigger.IsPressed);
        Assert.False(actions.RightTrigger.IsPressed);
    }

    [Fact]
    public void Each_game_has_its_own_action_set()
    {
        // Kept outside the first world so that it can be compared with the next world's set.
        Controller.PlayerActions first;
        using (var game = new TestWorld())
        {
            first = InputService.action;
            Assert.Same(first, InputService.action);
            Assert.Same(first.Set, InputMap.Of(game.World).FindSet(Controller.PlayerActions.SetName));
            game.Input.PadAdded(1, "PlayStation 5");
            game.Frames();
        }

        using var next = new TestWorld();
        Assert.NotSame(first, InputService.action);
        // The PlayStation pad of the first game had added the touchpad to Back. Finding Pad.Back
        // alone shows that this binding did not carry over.
        Assert.Equal("Pad.Back", string.Join(" ", InputService.action.Back.Bindings));
    }

    [Fact]
    public void The_input_type_stays_pointer_and_keyboard_through_every_kind_of_input()
    {
        using var game = new TestWorld();
        var map = InputMap.Of(game.World);
        var seen = new List<InputType>();
        // InputMap reports each change of device, while InputService keeps its own type. Recording
        // the changes proves that the input did arrive, so the unchanged InputService type is not
        // just a lack of input.
        map.LastInputTypeChanged += seen.Add;
        game.Input.PadAdded(1, "Xbox One Controller");
        game.Input.PadButton(1, PadButton.South);
        game.Frames();
        Assert.False(InputService.IsGamepad());
        // A press with the touch mouse id counts as touch in InputMap, although InputService still
        // answers that it is a mouse.
        game.Input.Press(Vector2.One, InputMap.TouchMouseId);
        game.Frames();
        Assert.True(InputService.IsMouse());
        game.Input.PadAxis(1, PadAxis.LeftY, 0.9f);
        game.Frames();
        game.Input.Key(Key.A);
        game.Frames();
        Assert.Equal([InputType.Pad, InputType.Touch, InputType.Pad, InputType.MouseKeyboard], seen);
        Assert.Equal(InputService.InputTypes.Default, InputService.inputType);
        Assert.False(InputService.IsGamepad());
    }

    /// <summary>
    /// Joins the names of the actions pressed in the current frame, in the order of the set. It has
    /// to be called before another frame runs.
    /// </summary>
    private static string Pressed(Controller.PlayerActions actions)
    {
        var names = new List<string>();
        foreach (var action in actions.Set.Actions)
        {
            if (action.WasPressed)
            {
                names.Add(action.Name);
            }
        }

        return string.Join(" ", names);
    }
}
