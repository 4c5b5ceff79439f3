/*
 * Plays a new game from the menu through the opening cutscene into the block, once watching it to
 * the end and once skipping it. Both runs share the wait for a key and the checks on the prompt
 * and the screen's wake state, part after the key press, and meet again when the block loads. The
 * animator's current state tells which shot is playing, and the table of times says when to look
 * at it.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Story.Cutscenes;

namespace Tarnwick.Playthroughs;

/// <summary>A new game from the menu: the opening waits for a key, plays its shots and hands over to day 1 of the block.</summary>
public sealed class Opening
{
    // When each shot is well under way, in seconds from the key; the last one ends near 50 s.
    private static readonly (string State, float At)[] s_Shots = [("town", 6), ("post", 14), ("post", 18.5f), ("letter", 22), ("letter", 30), ("arrival", 38), ("down", 44), ("down", 49)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void New_game_waits_for_a_key_then_plays_the_opening_into_day_one(bool skip)
    {
        using var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/high").WaitForScene("cutscene_main");
        var cutscene = game.World.FindObjectOfType<CutsceneStart>()!;
        var animator = cutscene.GetComponent<Animator>()!;

        game.Seconds(5).Shot("opening-0-waiting");
        Assert.Equal("waiting", animator.CurrentState);
        var prompt = MenuDriver.Find(game, "cutscene/ui/any_key");
        Assert.True(prompt.ActiveInHierarchy, "the prompt asks for a key");
        Assert.False(cutscene.SkipShown, "and nothing offers a skip yet");
        Assert.True(game.System.KeepScreenAwake, "the screen is held awake");

        game.Press(Tarnwick.Engine.Input.Key.Space);
        Assert.Equal("town", animator.CurrentState);
        Assert.False(prompt.ActiveSelf, "the prompt has gone");
        if (skip)
        {
            game.Seconds(4);
            Assert.True(cutscene.SkipShown, "the skip prompt is up by four seconds in");
            game.ClickControl("cutscene/ui/skip/button");
        }
        else
        {
            var elapsed = 0f;
            foreach (var (state, at) in s_Shots)
            {
                // The table counts from the key press but Seconds advances by a span, so each turn
                // runs only the difference: 6, then 14 - 6 = 8, then 18.5 - 14 = 4.5. The entries
                // must stay in ascending order.
                game.Seconds(at - elapsed);
                elapsed = at;
                Assert.Equal(state, animator.CurrentState);
                game.Shot($"opening-{at:00.0}-{state}");
            }

            var letter = MenuDriver.Find(game, "cutscene/shots/letter/text").GetComponent<Tarnwick.Engine.Rendering.WorldText>()!;
            // The letter is broken into lines, and a break may fall inside the address, so breaks
            // are read as spaces here; the next check then makes sure there is a break at all.
            Assert.Contains("9 Dry Lane", letter.Text.Replace('\n', ' '), StringComparison.Ordinal);
            Assert.Contains('\n', letter.Text);
        }

        game.WaitForScene("block").Seconds(1).Shot(skip ? "opening-skipped-block" : "opening-block");
        Assert.Equal(1, TimeManager.instance!.day);
        Assert.False(game.System.KeepScreenAwake, "the screen may sleep again in the game");
    }
}
