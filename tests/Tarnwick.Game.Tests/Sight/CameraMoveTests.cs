/*
 * Checks how dragging, keys, the wheel, screen edges and double clicks move the camera, and what
 * holds it still. Tests push input through CameraRig, whose calls chain and run frames of 1/60
 * second; Settle runs 90 of them so that easing has ended before a position is compared. Position
 * is where the lens stands now, while TargetPosition is where it is heading. Larger z is nearer
 * the building, so ZMax is the near limit and ZMin the far one.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Game.Controls.Keys;
using Tarnwick.Game.Tests.Core;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Sight;

public sealed class CameraMoveTests
{
    [Fact]
    public void Dragging_moves_the_world_with_the_pointer_but_a_trembling_press_moves_nothing()
    {
        using var rig = new CameraRig();
        var start = rig.Settle().Position;

        // The pointer ends 8 across and 4 down from the press, about 8.9 pixels away, which is
        // under the DragThreshold of 10 that the rig sets.
        rig.Drag(new(600, 300), new(603, 302), new(606, 303), new(608, 304)).Settle();
        Assert.Equal(start, rig.Position);

        rig.Drag(new(600, 300), new(700, 300), new(800, 300)).Settle();
        // The pointer goes right and the camera goes left, which makes the world appear to follow
        // the pointer.
        Assert.True(rig.Position.X < start.X - 0.5f, $"x went from {start.X} to {rig.Position.X}");
        Assert.Equal(start.Y, rig.Position.Y, 3);
    }

    [Theory]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.S, 0, -1)]
    [InlineData(Key.A, -1, 0)]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.Up, 0, 1)]
    [InlineData(Key.Left, -1, 0)]
    public void The_camera_keys_pan(Key key, int dx, int dy)
    {
        using var rig = new CameraRig();
        var start = rig.Settle().Position;

        rig.Hold(key).Frames(30).Let(key).Settle();

        // Rounding to two decimals first turns tiny drift into 0, so the axis that was not pressed
        // must compare as unmoved.
        Assert.Equal(Math.Sign(dx), Math.Sign(MathF.Round(rig.Position.X - start.X, 2)));
        Assert.Equal(Math.Sign(dy), Math.Sign(MathF.Round(rig.Position.Y - start.Y, 2)));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void After_a_pan_key_is_let_go_the_view_comes_to_rest_within_a_second_at_any_frame_rate(int fps)
    {
        // Smoothing is made five times slower than the rig's 0.05, so that a dependence on frame
        // rate would show.
        using var rig = new CameraRig(tune: camera => camera.SmoothTime = 0.25f);
        rig.Settle();
        var frame = 1.0 / fps;

        rig.Hold(Key.S);
        // Frame counts are scaled to keep the times equal: half a second held is 30 frames at 60
        // per second and 10 at 20, followed by one second of rest and three more.
        rig.Game.Frames(fps / 2, frame);
        rig.Let(Key.S);
        rig.Game.Frames(fps, frame);
        var atRest = rig.Position;
        rig.Game.Frames(fps * 3, frame);

        // The target is read after the last three seconds, so a target that kept moving after the
        // key was let go fails here as well.
        Assert.True(Vector3.Distance(atRest, rig.Camera.TargetPosition) < 0.05f, $"a second after the key, {Vector3.Distance(atRest, rig.Camera.TargetPosition)} from where it was sent");
        Assert.True(Vector3.Distance(atRest, rig.Position) < 0.05f, $"it drifted on by {Vector3.Distance(atRest, rig.Position)}");
    }

    [Fact]
    public void The_pointer_at_an_edge_scrolls_the_view_and_once_it_has_left_the_window_the_view_holds()
    {
        using var rig = new CameraRig(tune: camera => camera.BorderScroll = true);
        // The pointer starts mid-screen, so no edge scrolling spoils the starting value.
        rig.Input.Push(InputEvent.MouseMove(new Vector2(640, 360)));
        var start = rig.Settle().Camera.TargetPosition;

        // On a screen 1280 wide, 1279 is the last column.
        rig.Input.Push(InputEvent.MouseMove(new Vector2(1279, 360)));
        var scrolled = rig.Frames(10).Camera.TargetPosition;
        Assert.True(scrolled.X > start.X, "held at the right edge, the view scrolls right");

        rig.Input.Push(new InputEvent(InputEventKind.PointerLeft));
        // One frame lets the leave event take effect before the resting value is read.
        var left = rig.Frames(1).Camera.TargetPosition;
        Assert.Equal(left, rig.Frames(30).Camera.TargetPosition);

        // This event is pushed without a position, so scrolling resumes from the pointer's last
        // place at the edge.
        rig.Input.Push(new InputEvent(InputEventKind.PointerEntered));
        Assert.True(rig.Frames(10).Camera.TargetPosition.X > left.X, "back in the window at the edge, it scrolls again");
    }

    [Fact]
    public void A_rebound_camera_key_pans_and_the_old_key_does_not()
    {
        using var rig = new CameraRig();
        Assert.True(KB.BindKey(KB.KeyTypes.CameraUp, Key.I));
        var start = rig.Settle().Position;

        rig.Hold(Key.W).Frames(30).Let(Key.W).Settle();
        Assert.Equal(start.Y, rig.Position.Y, 3);

        rig.Hold(Key.I).Frames(30).Let(Key.I).Settle();
        Assert.True(rig.Position.Y > start.Y + 0.5f);
    }

    [Fact]
    public void Wheel_zoom_keeps_the_point_under_the_pointer_in_place()
    {
        using var rig = new CameraRig();
        // The point is away from the screen's centre (640, 360), where a plain move in depth would
        // shift what lies under it; the camera must also move sideways.
        var pointer = new Vector2(900, 450);
        var before = rig.Settle().WorldUnder(pointer);
        var depth = rig.Position.Z;

        rig.Wheel(pointer, 2).Settle();

        // One notch is one unit of depth, so two notches add 2 to z.
        Assert.Equal(depth + 2, rig.Position.Z, 2);
        var after = rig.WorldUnder(pointer);
        Assert.Equal(before.X, after.X, 2);
        Assert.Equal(before.Y, after.Y, 2);
    }

    [Fact]
    public void Zooming_stops_at_the_near_and_the_far_limit()
    {
        using var rig = new CameraRig();
        // Fifty notches ask for far more than the whole depth range, so only the limit can stop
        // the camera.
        rig.Wheel(new(640, 360), 50).Settle();
        Assert.Equal(rig.Camera.ZMax, rig.Position.Z, 2);

        rig.Wheel(new(640, 360), -50).Settle();
        Assert.Equal(rig.Camera.ZMin, rig.Position.Z, 2);
    }

    [Fact]
    public void With_the_drag_locked_the_wheel_still_zooms_but_nothing_drags()
    {
        using var rig = new CameraRig();
        var start = rig.Settle().Position;
        rig.Camera.LockDrag = true;

        rig.Drag(new(600, 300), new(800, 300)).Hold(Key.D).Frames(20).Let(Key.D).Settle();
        Assert.Equal(start, rig.Position);

        rig.Wheel(new(640, 360), 1).Settle();
        Assert.Equal(start.Z + 1, rig.Position.Z, 2);
    }

    [Fact]
    public void Without_full_access_dragging_keeps_the_height_and_the_wheel_does_not_zoom_but_keys_pan_up()
    {
        using var rig = new CameraRig();
        rig.Camera.BasementLock();
        var locked = rig.Settle().Position;

        // The drag has a large vertical part, which would change the height if full access were
        // given.
        rig.Drag(new(600, 300), new(700, 500)).Wheel(new(640, 360), 2).Settle();
        Assert.Equal(locked.Y, rig.Position.Y, 3);
        Assert.Equal(locked.Z, rig.Position.Z, 3);

        // Keys are not held to the drag's fixed height: S must still lower the view within the
        // lock's bounds.
        rig.Hold(Key.S).Frames(30).Let(Key.S).Settle();
        Assert.True(rig.Position.Y < locked.Y - 0.1f);
    }

    [Fact]
    public void The_camera_holds_still_while_the_clock_is_paused()
    {
        var core = new CoreGame();
        // The rig is built on the world that holds the clock, so pausing that clock reaches the
        // camera.
        using var rig = new CameraRig(world: core.Game);
        var start = rig.Settle().Position;

        core.Clock.Pause(true);
        // D is not let go, so the pan must begin by itself once the clock runs again.
        rig.Hold(Key.D).Frames(30).Wheel(new(640, 360), 2).Settle();
        Assert.Equal(start, rig.Position);

        core.Clock.Pause(false);
        rig.Settle();
        Assert.True(rig.Position.X > start.X);
    }

    /// <summary>
    /// Inches are the pixel diagonal over the dots per inch: 2560 / 264 is about 9.7, 2203 / 440
    /// about 5.0, and 1469 / 150 about 9.8 where none are reported.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 264, true)]
    [InlineData(1920, 1080, 440, false)]
    [InlineData(1280, 720, 0, true)]
    public void Screens_of_more_than_seven_inches_take_the_tablet_limits(int width, int height, float dpi, bool tablet)
    {
        using var rig = new CameraRig(new TestDisplay(width, height, dpi), c => c.ZMaxTablet = -6);
        Assert.Equal(tablet ? -6 : -4, rig.Camera.ZMax);
    }

    [Fact]
    public void A_screen_reporting_no_dots_per_inch_is_measured_at_150()
    {
        using var rig = new CameraRig(new TestDisplay(1500, 2000, 0));
        // The diagonal of 1500 by 2000 is 2500 pixels, giving about 16.67 inches.
        Assert.Equal(2500f / 150, rig.Camera.GetDisplayInches(), 3);
    }

    [Fact]
    public void A_double_click_zooms_all_the_way_in_and_the_next_all_the_way_out_but_not_in_the_basement_lock()
    {
        using var rig = new CameraRig();
        // The rig has no gesture component of its own; without this one no double click would be
        // recognised.
        rig.Game.Object("gestures").AddComponent(new ExtendedInput { DoubleClickEnabled = true });
        rig.Settle();
        var far = rig.Camera.ActiveBounds.Z.X;
        var centre = new Vector2(640, 360);
        // A path of one point is a press and a release without movement, taking two frames, so the
        // two clicks fall within four frames.
        CameraRig DoubleClick() => rig.Drag(centre).Drag(centre).Settle();

        DoubleClick();
        Assert.Equal(rig.Camera.CalcMaxZ(), rig.Camera.TargetPosition.Z, 3);
        // Guards the toggle check: if near and far were the same depth, both double clicks would
        // pass without moving anything.
        Assert.NotEqual(far, rig.Camera.TargetPosition.Z, 3);

        DoubleClick();
        Assert.Equal(far, rig.Camera.TargetPosition.Z, 3);

        rig.Camera.BasementLock();
        rig.Settle();
        var locked = rig.Camera.TargetPosition.Z;
        DoubleClick();
        Assert.Equal(locked, rig.Camera.TargetPosition.Z, 3);
    }
}
