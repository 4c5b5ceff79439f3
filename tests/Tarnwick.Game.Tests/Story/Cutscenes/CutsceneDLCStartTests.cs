/*
 * Plays the cutscene_gloamrest scene from its first frame without any key press, through its two
 * shots, until the scene "block" opens by itself.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Story.Cutscenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Cutscenes;

public sealed class CutsceneDLCStartTests
{
    /// <summary>
    /// Seconds in one run of the "quay" clip, which turn the animator's normalized time into
    /// seconds: a third of the clip is 3 s.
    /// </summary>
    private const float QuayLength = 9;

    [Fact]
    public void The_gloamrest_opening_plays_at_once_offers_its_skip_after_three_seconds_and_opens_the_game_by_itself()
    {
        using var game = new GameHarness("cutscene_gloamrest");
        var cutscene = game.World.FindObjectOfType<CutsceneDLCStart>()!;
        var animator = cutscene.GetComponent<Animator>()!;
        var rig = game.World.FindObjectOfType<FollowAnchor>()!;
        var start = rig.MainCamera!.Position;

        // The first shot's clip runs from the scene's first frame, so its time is the time since the start.
        var shown = 0f;
        for (var i = 0; i < 600 && !cutscene.SkipShown; i++)
        {
            game.Frames(1);
            shown = animator.NormalizedTime * QuayLength;
        }

        Assert.Equal("quay", animator.CurrentState);
        // The time is read only after whole frames, so one frame early and two late are allowed.
        Assert.InRange(shown, 3f - GameHarness.FrameTime, 3f + (2 * GameHarness.FrameTime));
        Assert.NotEqual(start, rig.MainCamera.Position);
        Assert.True(game.System.KeepScreenAwake);
        game.Shot("gloamrest-quay");

        // About ten seconds have now run, past the nine of the first shot.
        game.Seconds(7);
        Assert.Equal(("barge", 1), (animator.CurrentState, rig.Index));
        game.Seconds(3).Shot("gloamrest-barge");
        game.Seconds(7).WaitForScene("block");
        Assert.False(game.System.KeepScreenAwake);
    }
}
