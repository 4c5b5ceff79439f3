/*
 * Checks what decides whether a running bubble is drawn: the flag of its kind, the visibility of
 * the tenant, and the arguments that pick marks and frame. Each test sets flags on a fresh stage,
 * shows a bubble and lets frames pass before it reads opacities through Shown and Drawn, or active
 * marks through Mark. Flags are kept per kind and may change while the cycle runs; the picture
 * follows on the next frame.
 */
using Xunit;
using Kind = Tarnwick.Game.Residents.Bubbles.BubbleController.BubbleActions;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>
/// A bubble is seen only while its kind may be seen (a spy camera sees the tenant, or the tenant forces its bubbles)
/// and the tenant itself is visible; unseen, it still runs its cycle.
/// </summary>
public sealed class BubbleVisibilityTests
{
    [Fact]
    public void A_bubble_in_the_dark_runs_unseen_and_shows_at_full_strength_when_a_camera_turns_to_it()
    {
        using var stage = new BubbleStage();
        stage.Bubble.ShowBubble(Kind.Action, stage.Icon, 3, false, false, false);

        // No flag has been set, so the bubble runs unseen. After one second it is past its fade-in
        // and inside its hold of 3.
        stage.Run(1);
        var dark = (stage.Shown(Kind.Action), stage.Bubble.IsHidden);
        stage.Bubble.SetFlag(Kind.Action, true);
        // One frame is enough for full opacity, since the flag reveals the cycle where it stands
        // and starts no new fade.
        stage.Run(BubbleStage.Frame);
        var watched = stage.Shown(Kind.Action);
        stage.Bubble.SetFlag(Kind.Action, false);
        stage.Run(BubbleStage.Frame);

        Assert.Equal((0f, false), dark);
        Assert.Equal(1, watched);
        Assert.Equal(0, stage.Shown(Kind.Action));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void Only_a_seen_kind_of_a_visible_tenant_shows(bool access, bool visible, bool shown)
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Thoughts, access);
        // Action is permitted in every row, so the row without access fails to show because of the
        // flag for Thoughts, not for want of any flag at all.
        stage.Bubble.SetFlag(Kind.Action, true);
        stage.Bubble.SetVisible(visible);
        stage.Bubble.ShowBubble(Kind.Thoughts, stage.Icon, 2, false, false, false);

        stage.Run(1);

        Assert.Equal(shown ? 1 : 0, stage.Shown(Kind.Thoughts));
        // Opacities are not negative here, so a sum of zero means that neither of the other kinds
        // is drawn.
        Assert.Equal(0, stage.Shown(Kind.Action) + stage.Shown(Kind.Conversation));
    }

    /// <summary>
    /// The second row sets both and settles the precedence: forbidden wins, and the interest mark
    /// stays off. The highlight follows forbidden alone, as the third row has interest without it.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, false, false, false)]
    public void A_forbidden_action_carries_its_mark_and_highlight_and_an_interest_only_its_own_mark(
        bool forbidden, bool interest, bool forbiddenMark, bool highlight, bool interestMark)
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Action, true);
        stage.Bubble.ShowBubble(Kind.Action, stage.Icon, 2, false, forbidden, interest);
        stage.Run(0.5f);

        Assert.Equal(
            (forbiddenMark, highlight, interestMark),
            (stage.Mark(Kind.Action, "effect/forbidden"), stage.Mark(Kind.Action, "interactive_effect"), stage.Mark(Kind.Action, "effect/interest")));
    }

    [Fact]
    public void While_the_bubble_fades_in_its_frame_and_icon_fade_and_its_marks_show_at_full_strength()
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Action, true);
        stage.Bubble.ShowBubble(Kind.Action, stage.Icon, 2, false, true, false);
        stage.Run(stage.Bubble.FadeTime / 2);

        Assert.InRange(stage.Drawn(Kind.Action, "frame"), 0.2f, 0.8f);
        Assert.Equal(stage.Drawn(Kind.Action, "frame"), stage.Drawn(Kind.Action, "icon"));
        Assert.True(stage.Mark(Kind.Action, "effect/forbidden"));
        // Drawn multiplies in every group above an image, so a full 1 halfway through the fade
        // means the fade must not sit on a group that the marks share with frame and icon.
        Assert.Equal((1f, 1f), (stage.Drawn(Kind.Action, "effect/forbidden"), stage.Drawn(Kind.Action, "interactive_effect")));
    }

    [Fact]
    public void The_marks_go_with_the_camera_and_a_negative_thought_shows_its_own_frame()
    {
        using var stage = new BubbleStage();
        stage.Bubble.SetFlag(Kind.Action, true);
        stage.Bubble.ShowBubble(Kind.Action, stage.Icon, 2, false, true, false);
        stage.Run(0.5f);
        var seen = stage.Mark(Kind.Action, "effect/forbidden");
        stage.Bubble.SetFlag(Kind.Action, false);
        stage.Run(BubbleStage.Frame);
        var unseen = stage.Mark(Kind.Action, "effect/forbidden");

        stage.Bubble.SetFlag(Kind.Thoughts, true);
        stage.Bubble.ShowBubble(Kind.Thoughts, stage.Icon, 2, true, false, false);
        stage.Run(0.5f);
        var frame = stage.Kind(Kind.Thoughts).Find("frame")!;

        Assert.Equal((true, false), (seen, unseen));
        Assert.False(frame.GetComponent<Tarnwick.Engine.UI.UiImage>()!.Enabled);
        // The negative image is a child of the frame, so the plain frame is switched off by its
        // image component. Deactivating the frame's object would take the negative one with it.
        Assert.True(frame.Find("negative")!.GetComponent<Tarnwick.Engine.UI.UiImage>()!.Enabled);
    }
}
