/*
 * Guards the rule that drawing a settled scene makes no garbage. The test fills one world with
 * many kinds of renderer, from sorted pictures and clipped quads to particles, darkness and screen
 * effects, runs it until its buffers stop growing, then measures bytes allocated over short
 * stretches of frames. A new kind of renderer is covered only once it is added to this room.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class GarbageTests
{
    [Fact]
    public void A_steady_frame_of_a_busy_room_allocates_nothing()
    {
        using var game = new TestWorld();
        game.World.AddSystem(new RenderSystem(new CountingRenderer()));
        game.Camera(new Vector3(0, 1.6f, -8));
        // Positions run over x -4 to 3 and z 0 to 4, eight props to a depth, so sorting has to
        // break ties by order as well as by depth.
        for (var i = 0; i < 40; i++)
        {
            game.Picture($"prop{i}", new Vector3((i % 8) - 4, 0, i % 5), order: i % 3);
        }

        var floor = game.Object("floor");
        // The floor runs from z -9 to 5 and the camera stands at -8, so part of it lies behind the
        // camera and the near clipping is exercised too.
        floor.LocalPosition = new Vector3(-3, 0, -9);
        floor.LocalEulerAngles = new Vector3(90, 0, 0);
        floor.AddComponent(new QuadRenderer { Picture = Scenery.Prop("boards"), Size = new Vector2(6, 14) });
        var figure = game.Object("figure");
        figure.AddComponent<SortGroup>();
        figure.AddComponent(new Mask2D { Points = [new(-1, 0), new(1, 0), new(0, 2)] });
        game.Picture("head", Vector3.UnitY, parent: figure);
        game.Picture("body", Vector3.Zero, parent: figure);
        game.Object("sign").AddComponent(new WorldText { Text = "FLAT 1", Align = LineAlign.Center });
        game.Object("mesh").AddComponent(new MeshRenderer { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Triangles = [0, 1, 2] });
        game.Object("rain").AddComponent(new ParticleEmitter { Rate = 200, Shape = ParticleShape.Streak, VelocityMin = new Vector3(0, -8, 0), VelocityMax = new Vector3(0.5f, -6, 0) });
        game.Object("steam").AddComponent(new ParticleEmitter { Rate = 50, Picture = Scenery.Prop("puff") });
        game.Object("room").AddComponent(new Darkness { Area = new Rect(-3, 0, 6, 3) });
        game.Object("cone").AddComponent(new LightShape { Points = [new(0, 3), new(-2, 0), new(1, 0)] });
        game.Object("finish").AddComponent(new ScreenEffects { Dim = new Color(0, 0, 0, 0.3f) });

        // Warm up: lists and buffers grow to their steady size, and the particles fill their pools. The runtime's
        // own work (methods compiled again as they warm) may land in any one stretch of frames, but garbage made by
        // drawing would show in every stretch.
        game.Frames(200);
        // The smallest stretch counts: one clean run of 30 frames is enough to pass, and the loop
        // stops there.
        var least = long.MaxValue;
        for (var stretch = 0; stretch < 5 && least > 0; stretch++)
        {
            // This counter covers the calling thread only, so allocations made on other threads do
            // not show up in it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(30);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // An empty frame would also allocate nothing. The forty props alone cannot pass 100, so
        // this proves that the rest is drawn as well.
        Assert.True(game.World.GetSystem<RenderSystem>()!.List.Count > 100);
    }
}
