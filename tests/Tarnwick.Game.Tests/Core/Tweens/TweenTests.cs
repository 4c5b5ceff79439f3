/*
 * Checks the routines in Actions that move, turn, fade and glide scene objects over time. A test
 * starts a routine on a Host component, advances frames of a tenth of a second, and looks at the
 * object and at how often the completion callback ran. StartRoutine runs a routine up to its first
 * wait at once, so some results are there before any frame. Lerp goes by real time, while Move and
 * MoveLocal stand still with the paused clock.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Tweens;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// Has no behaviour of its own; it is there because routines are started on a component.
    /// </summary>
    private sealed class Host : Component;

    [Fact]
    public void Lerp_runs_on_real_time_while_the_game_is_paused()
    {
        using var game = new CoreGame();
        var host = game.Game.Object("host").AddComponent<Host>();
        game.Clock.Pause(true);
        var heard = new List<(float Value, bool Done)>();
        host.StartRoutine(Actions.Lerp(0, 1, 1, (v, done) => heard.Add((v, done))));
        Assert.Equal((0f, false), heard[0]);

        // Five frames are half of the one-second duration, although the clock is paused.
        game.Frames(5);
        Assert.Equal(0.5f, heard[^1].Value, 0.001f);
        game.Frames(10);

        Assert.Equal((1f, true), heard[^1]);
        Assert.Single(heard, h => h.Done);
        // The end value comes twice, first with done false and then once with done true, so a
        // callback that only finishes up on done has already been given 1.
        Assert.Equal(1f, heard[^2].Value);
        for (var i = 1; i < heard.Count; i++)
        {
            Assert.True(heard[i].Value >= heard[i - 1].Value);
        }
    }

    [Fact]
    public void Lerp_between_equal_values_ends_at_once()
    {
        using var game = new CoreGame();
        var heard = new List<(float, bool)>();
        game.Game.Object("host").AddComponent<Host>().StartRoutine(Actions.Lerp(3, 3, 1, (v, done) => heard.Add((v, done))));
        // No frame has run: with no distance to cover, the routine reports 3 with done true inside
        // StartRoutine and makes no earlier call.
        Assert.Equal([(3f, true)], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Move_stands_still_while_paused_and_ends_exactly_on_the_target_after_its_running_time(bool local)
    {
        using var game = new CoreGame();
        var parent = game.Game.Object("parent");
        // The offset parent tells the two routines apart: Move to (1, 2, 3) leaves a local
        // position of (-9, 2, 3), while MoveLocal leaves the target itself there.
        parent.LocalPosition = new Vector3(10, 0, 0);
        var mover = new SceneObject(game.Game.World, "mover");
        mover.SetParent(parent);
        var host = mover.AddComponent<Host>();
        var target = new Vector3(1, 2, 3);
        var completed = 0;
        game.Clock.Pause(true);
        host.StartRoutine(local
            ? Actions.MoveLocal(mover, target, 2, () => completed++)
            : Actions.Move(mover, target, 2, () => completed++));
        // Three real seconds, longer than the whole move, must not count towards its two.
        game.Frames(30);
        Assert.Equal(Vector3.Zero, mover.LocalPosition);

        game.Clock.Pause(false);
        // Two seconds are 20 frames, so after 19 the move is unfinished. The three frames that
        // follow leave room for rounding in the summed frame times.
        game.Frames(19);
        Assert.Equal(0, completed);
        Assert.NotEqual(target, local ? mover.LocalPosition : mover.Position);
        game.Frames(3);
        Assert.Equal(1, completed);
        Assert.Equal(target, local ? mover.LocalPosition : mover.Position);
    }

    [Fact]
    public void Rotate_turns_about_the_objects_own_axes()
    {
        using var game = new CoreGame();
        var obj = game.Game.Object("turned");
        obj.LocalRotation = SceneObject.FromEuler(new Vector3(0, 0, 90));
        // The object's own Y axis as it points after the first turn about Z. A turn about that
        // axis leaves it in place, while one about the world's Y axis would swing it round.
        var up = obj.TransformDirection(Vector3.UnitY);
        var completed = 0;
        obj.AddComponent<Host>().StartRoutine(Actions.Rotate(obj, new Vector3(0, 90, 0), 0.5f, () => completed++));
        game.Frames(8);

        Assert.Equal(1, completed);
        AssertNear(up, obj.TransformDirection(Vector3.UnitY));
        // The inner Transform applies the new Y turn and the outer one the earlier Z turn. The
        // other way round would describe a turn about the world's axes.
        AssertNear(Vector3.Transform(Vector3.Transform(Vector3.UnitX, SceneObject.FromEuler(new Vector3(0, 90, 0))), SceneObject.FromEuler(new Vector3(0, 0, 90))),
            obj.TransformDirection(Vector3.UnitX));
    }

    [Fact]
    public void SetAlpha_fades_the_active_renderers_keeping_their_colours_and_equal_alphas_touch_nothing()
    {
        using var game = new CoreGame();
        var obj = game.Game.Object("poster");
        var picture = obj.AddComponent<PictureRenderer>();
        picture.Tint = new Color(0.2f, 0.4f, 0.6f);
        var label = new SceneObject(game.Game.World, "label");
        label.SetParent(obj);
        var graphic = label.AddComponent<UiRectangle>();
        var hidden = new SceneObject(game.Game.World, "hidden");
        hidden.SetParent(obj);
        var asleep = hidden.AddComponent<QuadRenderer>();
        hidden.SetActive(false);
        var host = obj.AddComponent<Host>();

        var completed = 0;
        // Equal alphas complete at once and write nothing: Tint.A stays 1 and does not become 0.5.
        host.StartRoutine(Actions.SetAlpha(obj, 0.5f, 0.5f, 1, () => completed++));
        Assert.Equal(1, completed);
        Assert.Equal(1f, picture.Tint.A);

        host.StartRoutine(Actions.SetAlpha(obj, 1, 0, 1, () => completed++));
        // The fade takes ten frames. The counter is shared with the call above, so one more
        // completion makes 2.
        game.Frames(12);
        Assert.Equal(2, completed);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), picture.Tint);
        Assert.Equal(0f, graphic.Color.A);
        // The inactive child is passed over and keeps its alpha of 1, while the rectangle on the
        // active child fades with the parent.
        Assert.Equal(1f, asleep.Color.A);
    }

    [Fact]
    public void SmoothDamp_glides_to_the_target_and_ends_exactly_on_it()
    {
        using var game = new CoreGame();
        var obj = game.Game.Object("popup");
        var completed = 0;
        obj.AddComponent<Host>().StartRoutine(Actions.SmoothDamp(obj, new Vector3(0, -40, 0), 0.3f, () => completed++));
        game.Frames(1);
        var first = obj.LocalPosition.Y;
        // One frame must move the object but not bring it to the target, so the bounds stay 0.1
        // clear of both ends.
        Assert.InRange(first, -39.9f, -0.1f);
        game.Frames(1);
        Assert.True(obj.LocalPosition.Y < first);
        // Ten seconds, far more than the 0.3 passed in, because a damped approach slows down as it
        // closes in. The exact comparison below would fail if the object were left merely near the
        // target.
        game.Frames(100);
        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(0, -40, 0), obj.LocalPosition);
    }

    /// <summary>
    /// Compares by distance, since rotated vectors carry float rounding that an exact comparison
    /// would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
