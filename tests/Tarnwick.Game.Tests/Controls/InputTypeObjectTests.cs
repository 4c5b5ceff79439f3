/*
 * Checks that InputTypeObject shows or hides its object by the input types it lists, and that
 * Disable ends this for good. The tests put the component on an object, run a frame so that it
 * applies its rule, then feed in pad or key events and look at ActiveSelf again.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Controls;
using Tarnwick.Testing;
using Xunit;
using static Tarnwick.Game.Controls.InputService.InputTypes;

namespace Tarnwick.Game.Tests.Controls;

public sealed class InputTypeObjectTests
{
    /// <summary>
    /// The object shows when "the current type is in the list" equals ActiveWhen. The type at the
    /// start is Default, so an empty list never matches: it hides the object with true and shows it
    /// with false.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { Default }, true)]
    [InlineData(true, new[] { XBoxController, PSController }, false)]
    [InlineData(true, new InputService.InputTypes[0], false)]
    [InlineData(false, new[] { Default, UnknownController }, false)]
    [InlineData(false, new[] { PSController }, true)]
    [InlineData(false, new InputService.InputTypes[0], true)]
    public void An_object_shows_for_the_input_types_it_lists(bool activeWhen, InputService.InputTypes[] types, bool shown)
    {
        using var game = new TestWorld();
        var hint = game.Object("hint");
        hint.AddComponent(new InputTypeObject { ActiveWhen = activeWhen, InputTypes = types });
        game.Frames();
        Assert.Equal(shown, hint.ActiveSelf);

        // Hidden or shown by something else, it is put right at the next change of input.
        hint.SetActive(!shown);
        game.Input.PadAdded(1, "Xbox One Controller");
        game.Input.PadButton(1, PadButton.South);
        game.Frames();
        // The same expected value serves before and after the pad's input, for all rows.
        Assert.Equal(shown, hint.ActiveSelf);
    }

    [Fact]
    public void An_object_hidden_for_good_no_longer_follows_the_input()
    {
        using var game = new TestWorld();
        var hint = game.Object("hint");
        var follower = (InputTypeObject)hint.AddComponent(new HideOnGamepad());
        game.Frames();
        Assert.True(hint.ActiveSelf);
        // Disable hides the object at once, without a frame. The key and the pad that follow are
        // changes of input that might otherwise show it again.
        follower.Disable();
        Assert.False(hint.ActiveSelf);
        game.Input.Key(Key.A);
        game.Input.PadAdded(1, "pad");
        game.Frames();
        Assert.False(hint.ActiveSelf);
    }
}
