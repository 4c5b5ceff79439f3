/*
 * Follows a bubble's opacity through fade-in, hold and fade-out, and shows how the delay given to
 * ShowBubble chooses the hold. Each test permits a kind with SetFlag, shows a bubble, then steps
 * the stage's manual clock with Run and samples Shown and IsHidden between steps. A delay of -1
 * holds without end, -2 or less holds for ShowDelay, and the other values tried at or below zero
 * give no hold. Samples are taken into locals as the clock moves, because an earlier moment can't
 * be read again.
 */
using Tarnwick.Game.Residents.Bubbles;
using Xunit;
using Kind = Tarnwick.Game.Residents.Bubbles.BubbleController.BubbleActions;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>A bubble fades in, holds for its delay and fades out on its own clock.</summary>
public sealed class BubbleTimingTests
{
    [Fact]
    public void A_bubble_fades_in_holds_for_its_delay_and_fades_out_before_it_hides()
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Action, true);
        stage.Bubble.ShowBubble(Kind.Action, stage.Icon, 2, false, false, false);

        // The samples fall 0.25, 0.6, 2.3, 2.6 and 2.9 seconds after the show, as Run adds to the
        // time already spent. With a delay of 2 the third still lies in the hold and the fourth in
        // the fade-out.
        stage.Run(0.25f);
        var halfIn = stage.Shown(Kind.Action);
        stage.Run(0.35f);
        var holding = stage.Shown(Kind.Action);
        stage.Run(1.7f);
        var stillHolding = stage.Shown(Kind.Action);
        stage.Run(0.25f + 0.05f);
        var halfOut = stage.Shown(Kind.Action);
        stage.Run(0.3f);

        Assert.InRange(halfIn, 0.3f, 0.8f);
        Assert.Equal(1, holding);
        Assert.Equal(1, stillHolding);
        Assert.InRange(halfOut, 0.1f, 0.9f);
        Assert.True(stage.Bubble.IsHidden);
        Assert.Equal(0, stage.Shown(Kind.Action));
    }

    [Theory]
    [InlineData(-2f)]
    [InlineData(-3f)]
    [InlineData(-50f)]
    public void A_delay_of_minus_two_or_less_holds_for_the_default_time(float delay)
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Thoughts, true);
        stage.Bubble.ShowBubble(Kind.Thoughts, stage.Icon, delay, false, false, false);

        // This stops 0.2 seconds before the default hold ends. The next run covers that rest and
        // the whole fade-out, with 0.1 seconds to spare.
        stage.Run(stage.Bubble.FadeTime + stage.Bubble.ShowDelay - 0.2f);
        var late = stage.Shown(Kind.Thoughts);
        stage.Run(0.2f + stage.Bubble.FadeTime + 0.1f);

        Assert.Equal(1, late);
        Assert.True(stage.Bubble.IsHidden);
    }

    [Fact]
    public void A_bubble_held_without_end_stays_until_told_then_vanishes_at_once()
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Action, true);
        stage.Bubble.ShowBubble(Kind.Action, stage.Icon, -1, false, false, false);

        stage.Run(10);
        var held = (stage.Shown(Kind.Action), stage.Bubble.IsHidden);
        stage.Bubble.HideBubble();
        // Two frames after HideBubble nothing is drawn, yet IsHidden is still false: being
        // invisible and having ended the cycle are separate states.
        stage.Run(2 * BubbleStage.Frame);
        var after = (stage.Shown(Kind.Action), stage.Bubble.IsHidden);
        stage.Run(stage.Bubble.FadeTime + 0.05f);

        // The fade-out is measured from the moment the bubble was shown, long past.
        Assert.Equal((1f, false), held);
        Assert.Equal((0f, false), after);
        Assert.True(stage.Bubble.IsHidden);
    }

    /// <summary>
    /// The values -1.5 and -0.5 lie on both sides of -1, so only -1 itself can mean an endless hold
    /// here, not a range around it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1.5f)]
    [InlineData(-0.5f)]
    public void Without_a_hold_the_bubble_drops_right_after_its_fade_in(float delay)
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Action, true);
        stage.Bubble.ShowBubble(Kind.Action, stage.Icon, delay, false, false, false);

        stage.Run(stage.Bubble.FadeTime + (2 * BubbleStage.Frame));

        Assert.InRange(stage.Shown(Kind.Action), 0, 0.05f);
        stage.Run(stage.Bubble.FadeTime);
        Assert.True(stage.Bubble.IsHidden);
    }

    [Fact]
    public void A_paused_game_freezes_the_bubble_unless_it_runs_on_real_time()
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Conversation, true);
        stage.Bubble.ShowBubble(Kind.Conversation, stage.Icon, 1, false, false, false);
        stage.Scene.Time.Pause(true);

        stage.Run(5);
        // Five seconds of frames pass while the game is paused, and the bubble is still at the
        // start of its fade-in: opacity zero, but not hidden.
        var frozen = (stage.Bubble.IsHidden, stage.Shown(Kind.Conversation));
        stage.Bubble.UnscaledTime = true;
        // The pause stays on, so this full cycle of fade-in, one second of hold and fade-out can
        // only advance on unscaled time.
        stage.Run(stage.Bubble.FadeTime + 1 + stage.Bubble.FadeTime + 0.1f);

        Assert.False(frozen.IsHidden);
        Assert.Equal(0, frozen.Item2);
        Assert.True(stage.Bubble.IsHidden);
    }

    [Fact]
    public void Showing_again_restarts_the_cycle_with_the_new_icon_and_no_icon_shows_nothing()
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Action, true);
        stage.Bubble.ShowBubble(Kind.Action, stage.Icon, 0.5f, false, false, false);
        stage.Run(0.8f);
        var eel = stage.Scene.Content.Asset<Tarnwick.Engine.Rendering.Picture>("items/eel_jar")!;
        stage.Bubble.ShowBubble(Kind.Action, eel, 0.5f, false, false, false);
        // This sample comes 1.4 seconds after the first show, when that cycle's half-second hold
        // would be over. Full opacity therefore proves that the second call restarted the clock.
        stage.Run(0.6f);
        var again = (stage.Shown(Kind.Action), stage.Kind(Kind.Action).Find("icon")!.GetComponent<Tarnwick.Engine.UI.UiImage>()!.Picture);

        // The delay of 5 would keep a bubble with an icon up well past the next half second, so
        // being hidden by then comes from the null icon.
        stage.Bubble.ShowBubble(Kind.Action, null, 5, false, false, false);
        stage.Run(0.5f);

        Assert.Equal((1f, eel), again);
        Assert.True(stage.Bubble.IsHidden);
        Assert.Equal(0, stage.Shown(Kind.Action));
    }
}
