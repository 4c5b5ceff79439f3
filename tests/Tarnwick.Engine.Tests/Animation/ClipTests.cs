/*
 * Plays keyed clips on small object trees and checks the values they write to transforms, active
 * switches and component fields, and the event methods they call. Play wraps a clip in a
 * controller with one state and attaches an animator; Child builds the objects that the curves'
 * paths name, counted from the animator's object. Lamp takes the keys and notes each event call in
 * Calls, so order and number can be compared.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Animation;

public sealed class ClipTests
{
    private static Animator Play(SceneObject target, AnimationClip clip, bool loop = false)
    {
        // The controller's name is part of the error text that the binding test expects.
        var controller = new AnimatorController { Name = "test", States = [new() { Name = "play", Clip = clip, Loop = loop }] };
        return (Animator)target.AddComponent(new Animator { Controller = controller });
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.SetParent(parent);
        return child;
    }

    [Fact]
    public void A_clip_keys_transforms_switches_and_component_fields_of_the_objects_below()
    {
        using var game = new TestWorld();
        var door = game.Object("door");
        var leaf = Child(Child(door, "frame"), "leaf");
        var hint = Child(door, "hint");
        var lamp = (Lamp)Child(door, "lamp").AddComponent(new Lamp());
        // A curve without a Path keys the animator's own object, here the door.
        Play(door, new AnimationClip
        {
            Curves =
            [
                new VectorCurve { Path = "frame/leaf", Target = "turn", Keys = { [0] = Vector3.Zero, [1] = new Vector3(0, 90, 0) } },
                new FloatCurve { Path = "frame/leaf", Target = "at.x", Keys = { [0] = 0, [1] = 2 } },
                new BoolCurve { Path = "hint", Target = "active", Keys = { [0] = false, [0.5f] = true } },
                new FloatCurve { Path = "lamp", Target = "Lamp.Brightness", Step = true, Keys = { [0] = 0, [0.5f] = 0.6f, [1] = 1 } },
                new IntCurve { Path = "lamp", Target = "Lamp.Setting", Keys = { [0] = 1, [0.5f] = 3 } },
                new ColorCurve { Path = "lamp", Target = "Lamp.Colour", Keys = { [0] = Color.White, [1] = Color.Clear } },
                new VectorCurve { Path = "lamp", Target = "Lamp.Glow", Keys = { [0] = Vector3.Zero, [1] = new Vector3(4, 8, 1) } },
                new FloatCurve { Target = "scale", Keys = { [0] = 1, [1] = 3 } },
            ],
        });

        // 0.25 s, a quarter of the way between the keys at 0 and 1: 90 × 0.25 = 22.5 degrees,
        // alpha 1 − 0.25 = 0.75, scale 1 + 2 × 0.25 = 1.5. Glow is a Vector2 and takes x and y of
        // the keyed vector. The bool, the int and the Step curve hold their first key until the
        // next one is reached.
        game.Frames(5, 0.05);
        Assert.Equal(22.5f, leaf.LocalEulerAngles.Y, 3);
        Assert.Equal(0.5f, leaf.LocalPosition.X, 4);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(0, lamp.Brightness);
        Assert.Equal(1, lamp.Setting);
        Assert.Equal(0.75f, lamp.Colour.A, 4);
        Assert.Equal(new Vector2(1, 2), lamp.Glow);
        Assert.Equal(new Vector3(1.5f), door.LocalScale);

        // At 0.75 s the keys at 0.5 have been passed. The Step curve holds 0.6 where blending
        // would give 0.8.
        game.Frames(10, 0.05);
        Assert.True(hint.ActiveSelf);
        Assert.Equal(0.6f, lamp.Brightness);
        Assert.Equal(3, lamp.Setting);
        Assert.Equal(67.5f, leaf.LocalEulerAngles.Y, 3);
    }

    [Theory]
    [InlineData("nowhere", "at", "clip 'c', nowhere:at: there is no object 'nowhere' below it")]
    [InlineData("lamp", "Bulb.Brightness", "clip 'c', lamp:Bulb.Brightness: 'door/lamp' has no Bulb")]
    [InlineData("lamp", "Lamp.Wattage", "clip 'c', lamp:Lamp.Wattage: Lamp has no settable field 'Wattage'")]
    [InlineData("lamp", "Lamp.Fixed", "clip 'c', lamp:Lamp.Fixed: Lamp has no settable field 'Fixed'")]
    [InlineData("lamp", "Lamp.Colour", "clip 'c', lamp:Lamp.Colour: Lamp.Colour is Color and cannot take number keys")]
    [InlineData("lamp", "active", "clip 'c', lamp:active: 'active' cannot take number keys")]
    [InlineData("lamp", "at.w", "clip 'c', lamp:at.w: 'at.w' is not a field: an axis is x, y or z")]
    [InlineData("lamp", "glow", "clip 'c', lamp:glow: 'glow' is neither at, turn, scale, active nor Component.Field")]
    public void A_curve_that_cannot_be_bound_is_reported_and_the_others_still_play(string path, string target, string problem)
    {
        using var game = new TestWorld();
        game.Log.Expect(problem);
        var door = game.Object("door");
        var lamp = (Lamp)Child(door, "lamp").AddComponent(new Lamp());
        // The faulty curve comes first, so the brightness below also shows that it did not stop
        // the binding of the next one.
        Play(door, new AnimationClip
        {
            Name = "c",
            Curves =
            [
                new FloatCurve { Path = path, Target = target, Keys = { [0] = 1, [1] = 1 } },
                new FloatCurve { Path = "lamp", Target = "Lamp.Brightness", Keys = { [0] = 0, [1] = 1 } },
            ],
        });

        game.Frames(2, 0.05);
        // Two frames of 0.05 s on a curve that rises by 1 a second.
        Assert.Equal(0.1f, lamp.Brightness, 4);
        Assert.Equal([$"door: animator 'test': {problem}"], game.Log.Messages(Diagnostics.LogLevel.Error));
    }

    [Theory]
    [InlineData(1.0 / 70, 1, 196)]
    [InlineData(0.1, 1, 28)]
    [InlineData(0.07, 10, 4)]
    [InlineData(0.09, 30, 1)]
    public void Each_event_is_called_once_per_pass_even_when_a_frame_jumps_over_it(double frameSeconds, float timeScale, int frames)
    {
        using var game = new TestWorld();
        var lamp = (Lamp)game.Object("logo").AddComponent(new Lamp());
        Play(lamp.Object, Beats(), loop: true);
        game.World.Time.TimeScale = timeScale;

        // In the last row this is a single frame of 2.7 s, which has to make all eight calls:
        // three flickers, three "half" and two dims.
        game.Frames(frames, frameSeconds);

        // Each row plays 2.7 or 2.8 s of the one-second loop, the last in one frame: passes start at 0, 1 and 2.
        Assert.Equal(3, lamp.Calls.Count(c => c == "flicker"));
        Assert.Equal(3, lamp.Calls.Count(c => c == "say half"));
        // Dim lies at 0.99 s of each pass, so the third would come at 2.99 s, after the run has
        // ended.
        Assert.Equal(2, lamp.Calls.Count(c => c == "dim 2"));
    }

    [Fact]
    public void A_clip_played_once_calls_its_events_once_including_one_at_its_very_end()
    {
        using var game = new TestWorld();
        var lamp = (Lamp)game.Object("logo").AddComponent(new Lamp());
        // A second lamp on the same object: an event goes to each component that has the method,
        // not just to the first one found.
        var other = (Lamp)lamp.Object.AddComponent(new Lamp());
        var clip = Beats();
        // Its time equals the clip's length, so it is due at the moment the clip stops.
        clip.Events.Add(new ClipEvent { Time = 1, Method = "OnLogoAnimationFinished", Text = "logo_finish" });
        Play(lamp.Object, clip);

        // 4 s for a clip of one second, so a call repeated after the end would show.
        game.Frames(40, 0.1);

        // The calls come in order of time. Say receives the event's Text and Dim its Number.
        Assert.Equal(["flicker", "say half", "dim 2", "logo_finish"], lamp.Calls);
        Assert.Equal(lamp.Calls, other.Calls);
    }

    [Fact]
    public void An_event_that_no_component_takes_is_told_once()
    {
        using var game = new TestWorld();
        var lamp = (Lamp)game.Object("logo").AddComponent(new Lamp());
        // With no curves to give it a length, the clip states its own. The 2 s below pass the
        // event several times, yet only one warning may come.
        Play(lamp.Object, new AnimationClip { Length = 0.5f, Events = [new() { Method = "Vanish" }] }, loop: true);
        game.Frames(20, 0.1);
        Assert.Equal(["logo: no component takes the animation event Vanish"], game.Log.Messages(Diagnostics.LogLevel.Warning));
    }

    // One-second pass: calls at its start, in its middle and just before its end.
    private static AnimationClip Beats() => new()
    {
        Length = 1,
        Events =
        [
            new() { Time = 0, Method = "Flicker" },
            new() { Time = 0.5f, Method = "Say", Text = "half" },
            new() { Time = 0.99f, Method = "Dim", Number = 2 },
        ],
    };
}
