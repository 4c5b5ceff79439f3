/*
 * Checks the selection outline at both ends: which object and renderers an OutlineSpriteRenderer
 * holds after pointer events or a direct Select, and which polygons a RenderSystem then puts in
 * its draw list. A test builds its own TestWorld, calls Outline for a camera that carries the
 * outline component, and makes objects to select, mostly through Thing. Results are read after at
 * least one stepped frame, since colour, renderers and draw commands are looked at as the frame
 * left them. Tests that read drawn shapes add the RenderSystem themselves before stepping.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Outline;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Sight;

public sealed class OutlineTests
{
    [Fact]
    public void The_exit_of_one_object_after_the_enter_of_the_next_leaves_nothing_outlined()
    {
        using var game = new TestWorld();
        var outline = Outline(game);
        var a = Thing(game, "a");
        var b = Thing(game, "b");
        var data = new PointerEventData(game.World.AddSystem(new EventSystem()));

        a.GetComponent<MeshSelection>()!.OnPointerEnter(data);
        Assert.Same(a, outline.SelectedObject);
        b.GetComponent<MeshSelection>()!.OnPointerEnter(data);
        // The exit of a comes after b was entered, and it still clears the selection, so an exit
        // is not matched against the object that is selected at that moment.
        a.GetComponent<MeshSelection>()!.OnPointerExit(data);
        game.Frames(1);

        Assert.Null(outline.SelectedObject);
        Assert.Empty(outline.SelectedRenderers);
    }

    /// <summary>
    /// With 2 seconds the blend passes 1 and is held there; with 0.5 it turns back at 0.5 and never
    /// reaches ColorMax. The loop covers 300 frames of 0.02, six seconds: the long pulse is at full
    /// brightness from 1 to 3 and from 5 to 6 seconds, three seconds or about 150 frames, which is
    /// the middle of the accepted range.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(0.5f, false)]
    public void The_pulse_blends_by_its_time_so_a_long_one_rests_at_the_bright_colour(float seconds, bool reachesMax)
    {
        using var game = new TestWorld();
        var outline = Outline(game);
        outline.Seconds = seconds;
        outline.ColorMin = new Color(0, 0, 0, 1);
        outline.ColorMax = new Color(1, 1, 1, 1);
        var brightest = 0f;
        var framesAtMax = 0;
        for (var i = 0; i < 300; i++)
        {
            game.Frames(1, 0.02);
            brightest = MathF.Max(brightest, outline.SelectionColor.R);
            framesAtMax += outline.SelectionColor.R >= 1 ? 1 : 0;
        }

        Assert.Equal(reachesMax, brightest >= 1);
        if (reachesMax)
        {
            // Half the way up and half the way down, out of every four seconds.
            Assert.InRange(framesAtMax, 130, 170);
        }
        else
        {
            // Compared to one decimal place, because the sampled frames need not hit the turning
            // point exactly.
            Assert.Equal(0.5f, brightest, 1);
        }
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(4, 1, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(0, 12, 10)]
    public void Only_renderers_on_the_selection_layer_are_outlined_and_at_most_ten(int layer, int pictures, int outlined)
    {
        using var game = new TestWorld();
        var outline = Outline(game);
        // The row with two pictures also widens the mask to layers 0 and 4, and expects nothing
        // outlined although both parts lie on layer 0. The other rows keep the mask the component
        // starts with.
        if (pictures == 2)
        {
            outline.SelectionMask = LayerMask.Of(0, 4);
        }

        var thing = game.Object("cupboard");
        for (var i = 0; i < Math.Max(pictures, 1); i++)
        {
            // The renderers sit on children, and the cupboard that gets selected has none of its
            // own, so the count shows that Select gathers from below. Twelve parts give ten
            // renderers, the upper limit.
            var part = game.Object($"part{i}");
            part.SetParent(thing);
            part.Layer = layer;
            part.AddComponent(new QuadRenderer { Size = new Vector2(1, 1) });
        }

        OutlineSpriteRenderer.Select(thing);
        game.Frames(1);
        Assert.Equal(outlined, outline.SelectedRenderers.Count);
    }

    [Fact]
    public void The_outline_is_a_ring_around_the_object_that_leaves_the_object_itself_uncovered()
    {
        using var game = new TestWorld();
        var outline = Outline(game);
        var render = game.World.AddSystem(new RenderSystem());
        var door = Thing(game, "door");
        OutlineSpriteRenderer.Select(door);
        game.Frames(1);

        var rings = 0;
        var list = render.List;
        foreach (var c in list.Commands)
        {
            // A ring is one polygon with two contours, the outer edge and the hole; other draw
            // commands, such as the door's own quad, are passed over.
            if (c.Kind != DrawKind.Polygon || c.ContourCount != 2)
            {
                continue;
            }

            rings++;
            // The four outer corners are stored first and the four of the hole right after them,
            // in matching order, so corner i of one can be compared with corner i of the other.
            var outer = list.Vertices.Slice(c.VertexStart, 4);
            var inner = list.Vertices.Slice(c.VertexStart + 4, 4);
            var centre = Centre(inner);
            for (var i = 0; i < 4; i++)
            {
                Assert.True(Vector2.Distance(outer[i].Position, centre) > Vector2.Distance(inner[i].Position, centre));
            }
        }

        Assert.Equal(3, rings);
        var pulse = outline.SelectionColor;
        Assert.True(pulse.A > 0);
    }

    [Fact]
    public void A_registered_effect_stays_outlined_until_it_is_switched_off()
    {
        using var game = new TestWorld();
        var outline = Outline(game);
        var render = game.World.AddSystem(new RenderSystem());
        var cat = Thing(game, "cat");
        var effect = cat.AddComponent<OutlineSpriteEffect>();
        game.Frames(1);
        Assert.Equal(3, Rings(render.List));

        // No Select was made here, so the effect component alone causes the rings, and the next
        // frame after switching it off has to drop them.
        effect.Enabled = false;
        game.Frames(1);
        Assert.Equal(0, Rings(render.List));
    }

    [Fact]
    public void A_steady_frame_with_an_outline_and_a_cone_allocates_nothing()
    {
        using var game = new TestWorld();
        Outline(game);
        game.World.AddSystem(new RenderSystem());
        OutlineSpriteRenderer.Select(Thing(game, "door"));
        var cone = game.Object("peephole");
        cone.AddComponent(new DynamicCone { Height = 2, Radius = 0.6f });
        // Ten frames run first so that buffers filled on first use are not counted; the reading
        // then covers this thread only, over 100 frames.
        game.Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static OutlineSpriteRenderer Outline(TestWorld game)
    {
        var camera = game.Object("camera");
        camera.Position = new Vector3(0, 1, -6);
        camera.AddComponent<Camera>();
        return camera.AddComponent<OutlineSpriteRenderer>();
    }

    private static SceneObject Thing(TestWorld game, string name)
    {
        var thing = game.Object(name);
        thing.AddComponent(new QuadRenderer { Size = new Vector2(1, 2) });
        thing.AddComponent<MeshSelection>();
        return thing;
    }

    private static int Rings(DrawList list)
    {
        var n = 0;
        foreach (var c in list.Commands)
        {
            n += c.Kind == DrawKind.Polygon && c.ContourCount == 2 ? 1 : 0;
        }

        return n;
    }

    /// <summary>
    /// Averages the corners; it divides by their number and so needs at least one point.
    /// </summary>
    private static Vector2 Centre(ReadOnlySpan<DrawVertex> points)
    {
        var sum = Vector2.Zero;
        foreach (var p in points)
        {
            sum += p.Position;
        }

        return sum / points.Length;
    }
}
