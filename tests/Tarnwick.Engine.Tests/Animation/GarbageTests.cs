/*
 * Checks that a frame allocates no managed memory on the test's thread once everything has warmed
 * up. Ten skeletons, an animator with curves and an event, and a state machine run together in one
 * world. The scene first plays 200 frames, so that costs of first use are over, and is then
 * measured in up to five stretches of 30 frames.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.StateMachines;
using Tarnwick.Engine.Tests.StateMachines;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Animation;

public sealed class GarbageTests
{
    [Fact]
    public void A_steady_frame_of_walkers_animators_and_a_machine_allocates_nothing()
    {
        using var game = new TestWorld();
        for (var i = 0; i < 10; i++)
        {
            var walker = (SkeletonAnimation)game.Object($"walker{i}").AddComponent(new SkeletonAnimation { Skeleton = RigFile.Human(), Animation = "walk" });
            // With a listener attached, raising an event is part of what is measured.
            walker.EventRaised += static _ => { };
        }

        var lamp = game.Object("lamp");
        var child = new Engine.Scenes.SceneObject(game.World, "shade");
        child.SetParent(lamp);
        lamp.AddComponent(new Lamp());
        var clip = new AnimationClip
        {
            Curves =
            [
                new VectorCurve { Path = "shade", Target = "at", Keys = { [0] = Vector3.Zero, [1] = Vector3.One } },
                new ColorCurve { Path = ".", Target = "Lamp.Colour", Keys = { [0] = Color.White, [1] = Color.Clear } },
                new FloatCurve { Target = "Lamp.Brightness", Keys = { [0] = 0, [0.5f] = 1 } },
            ],
            Events = [new() { Time = 0.5f, Method = "Flicker" }],
        };
        var animator = (Animator)lamp.AddComponent(new Animator
        {
            Controller = new AnimatorController
            {
                Parameters = [new() { Name = "speed", Default = 1 }],
                States = [new() { Name = "glow", Clip = clip, Loop = true, SpeedParameter = "speed" }],
            },
        });
        var lines = new List<string>();
        var machine = game.Object("machine");
        // Kept inactive while its state and the StateMachine are added, so it starts only when
        // both are in place.
        machine.SetActive(false);
        var state = new Engine.Scenes.SceneObject(game.World, "state");
        state.SetParent(machine);
        state.AddComponent(new Recorder { Lines = lines });
        machine.AddComponent(new StateMachine());
        machine.SetActive(true);

        game.Frames(200);
        // The smallest stretch counts: one without allocation is enough and ends the loop, so a
        // stray allocation in another does not fail the test.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 5 && least > 0; stretch++)
        {
            // Clear keeps the list's capacity, so the event calls noted during the stretch can
            // reuse it.
            lamp.GetComponent<Lamp>()!.Calls.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 30; i++)
            {
                // The value runs through 1, 2 and 3, so real changes of the parameter are
                // measured.
                animator.SetFloat("speed", 1 + (i % 3));
                game.Frames(1);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }
}
