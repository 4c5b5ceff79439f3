/*
 * Checks that one press of Escape, or of Start on a pad, is handed out once even when several
 * components ask for it in the same frame. Two Readers call InputService.TakeEscape in their steps
 * and count what they get. Since the first to ask takes the press, the tests look at the sum of
 * the counts and not at which reader won.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Controls;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class EscapeTests
{
    /// <summary>A reader of Escape in the frame step, as the head-up display and the pad shortcuts are.</summary>
    private sealed class Reader : Component, IStep
    {
        public int Taken { get; private set; }

        public void Step()
        {
            if (InputService.TakeEscape())
            {
                Taken++;
            }
        }
    }

    /// <summary>
    /// A comma starts a new frame and a plus joins presses within one. So Escape,Escape gives two
    /// presses to take, while Escape+Start falls in a single frame and counts as one.
    /// </summary>
    [Theory]
    [InlineData("Escape", 1)]
    [InlineData("Escape,Escape", 2)]
    [InlineData("Start", 1)]
    [InlineData("Escape+Start", 1)]
    [InlineData("Back", 0)]
    [InlineData("Enter", 0)]
    public void One_press_is_taken_once_however_many_read_it(string frames, int taken)
    {
        using var game = new TestWorld();
        game.Input.PadAdded(1, "Xbox One Controller");
        var readers = new[] { game.Object("hud").AddComponent<Reader>(), game.Object("pad").AddComponent<Reader>() };
        game.Frames();
        foreach (var frame in frames.Split(','))
        {
            foreach (var press in frame.Split('+'))
            {
                // A name is tried as a pad button first and read as a key if that fails. A name
                // that is neither makes Enum.Parse throw.
                if (Enum.TryParse<PadButton>(press, out var button))
                {
                    game.Input.PadButton(1, button);
                }
                else
                {
                    game.Input.Key(Enum.Parse<Key>(press));
                }
            }

            game.Frames();
        }

        Assert.Equal(taken, readers[0].Taken + readers[1].Taken);
    }

    [Fact]
    public void A_held_Escape_is_one_press()
    {
        using var game = new TestWorld();
        var reader = game.Object("hud").AddComponent<Reader>();
        // The key goes down once and stays down for ten frames, so a reader that looked at the
        // key's state would count ten.
        game.Input.Push(InputEvent.KeyDown(Key.Escape));
        game.Frames(10);
        game.Input.Push(InputEvent.KeyUp(Key.Escape));
        game.Frames();
        Assert.Equal(1, reader.Taken);
    }
}
