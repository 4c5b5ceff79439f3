/*
 * Runs the scene cutscene_main and checks what CutsceneStart does around it: waiting for the first
 * key, offering the skip, finishing once and writing the letter. Time passes only through the
 * harness's calls, so delays can be measured to a tenth of a second. The last two tests call the
 * cutscene's event methods directly instead of playing the film up to them.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Story.Cutscenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Cutscenes;

/// <summary>The main story's opening as authored, on the harness's manual clock.</summary>
public sealed class CutsceneStartTests
{
    [Fact]
    public void Nothing_plays_and_no_skip_shows_before_the_first_key_and_the_skip_fades_in_three_seconds_after_it()
    {
        using var game = new GameHarness("cutscene_main");
        var cutscene = game.World.FindObjectOfType<CutsceneStart>()!;
        var animator = cutscene.GetComponent<Animator>()!;
        var skip = MenuDriver.Find(game, "cutscene/ui").FindChild("skip")!;
        var music = MenuDriver.Find(game, "cutscene").FindChild("music")!;

        // Eight seconds is well past the skip's three-second delay, so a delay counted from the
        // scene's start instead of from the key would show up here.
        game.Seconds(8);
        Assert.Equal(("waiting", false, false, false, false), (animator.CurrentState, cutscene.Started, cutscene.SkipShown, skip.ActiveSelf, music.ActiveSelf));
        Assert.True(game.System.KeepScreenAwake, "the screen is held awake from the start");

        game.Press(Key.Space);
        Assert.Equal(("town", true), (animator.CurrentState, cutscene.Started));
        Assert.True(music.GetComponent<AudioSource>()!.IsPlaying, "the music begins with the film");

        // Game time: at half speed the three seconds take six.
        game.World.Time.TimeScale = 0.5f;
        // 5.8 s at half speed is 2.9 s of game time; the further 0.3 s makes it 3.05 s.
        game.Seconds(5.8f);
        Assert.False(cutscene.SkipShown, "not before three seconds of game time");
        game.Seconds(0.3f);
        Assert.True(cutscene.SkipShown && skip.ActiveSelf, "shown once three seconds of game time have passed");
        Assert.InRange(cutscene.SkipAlpha, 0.01f, 0.99f);

        // The fade runs on real time, 0.6 s in this scene, whatever the time scale.
        game.Seconds(0.6f);
        Assert.Equal(1f, cutscene.SkipAlpha);
    }

    [Fact]
    public void A_second_finish_event_does_not_load_the_game_twice_and_the_screen_may_sleep_again()
    {
        using var game = new GameHarness("cutscene_main");
        var cutscene = game.World.FindObjectOfType<CutsceneStart>()!;
        game.Press(Key.Space).Seconds(1);

        // The second call comes one frame after the first, before the wait for the scene. A second
        // load request during the switch would leave the warning searched for at the end.
        cutscene.OnAnimationFinish();
        game.Frames(1);
        cutscene.OnAnimationFinish();
        Assert.False(cutscene.Enabled);
        Assert.False(game.System.KeepScreenAwake);

        game.WaitForScene("block");
        Assert.DoesNotContain(game.Log.Messages(LogLevel.Warning), m => m.Contains("is ignored while another scene", StringComparison.Ordinal));
    }

    [Fact]
    public void The_letter_event_writes_the_ministrys_letter_in_lines_that_fit_the_paper()
    {
        using var game = new GameHarness("cutscene_main");
        var cutscene = game.World.FindObjectOfType<CutsceneStart>()!;
        var wrap = cutscene.LetterText!;
        var text = wrap.GetComponent<WorldText>()!;
        Assert.Equal("", text.Text);

        cutscene.UpdateLetterText();

        var lines = text.Text.Split('\n');
        Assert.True(lines.Length > 10, "a letter of several paragraphs, wrapped");
        foreach (var line in lines)
        {
            Assert.True(wrap.GetTextWidth(line) <= wrap.Width, $"\"{line}\" fits the paper");
        }

        // Wrapping puts line breaks where spaces were, so both texts are compared with breaks
        // turned into spaces: no word may be lost or added, wherever the lines end.
        Assert.Equal(Tarnwick.Game.Core.Localization.LC.T(CutsceneStart.LetterString).Replace('\n', ' '), text.Text.Replace('\n', ' '));
    }
}
