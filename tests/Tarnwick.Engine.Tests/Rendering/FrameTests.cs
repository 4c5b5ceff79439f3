/*
 * Pins down what a whole frame puts into the draw list, and in what order. Each test builds a
 * small world, adds a RenderSystem, runs frames and then reads the commands left in the system's
 * list. Tests that need to see what the renderer was told pass in a CountingRenderer; the others
 * use the plain setup from Scenery. The nested Layer stands for any screen layer and writes its
 * own name as text, so layer order can be read back from the commands.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class FrameTests
{
    [Fact]
    public void The_frame_draws_world_darkness_dim_vignette_layers_and_grain_in_that_order()
    {
        using var game = new TestWorld();
        var renderer = new CountingRenderer();
        var system = game.World.AddSystem(new RenderSystem(renderer));
        game.Camera(new Vector3(0, 1, -10));
        game.Picture("lamp", new Vector3(0, 0, 1));
        var room = game.Object("room");
        room.AddComponent(new Darkness { Area = new Rect(-3, 0, 6, 3) });
        var cone = game.Object("cone");
        cone.AddComponent(new LightShape { Points = [new(0, 3), new(-2, 0), new(1, 0)] });
        game.Object("finish").AddComponent(new ScreenEffects { Dim = new Color(0, 0, 0, 0.66f) });
        game.Object("hud").AddComponent(new Layer { SortOrder = 5, Name = "hud" });
        game.Object("menu").AddComponent(new Layer { SortOrder = -1, Name = "menu" });
        game.Frames();

        // The darkness comes as two clipped groups: first its polygon with the light cone cut out,
        // then a rectangle and scan lines inside a clip. After it come the dim and the vignette,
        // the two layers, and the grain over everything.
        Assert.Equal(
            [
                DrawKind.Picture,
                DrawKind.PushClipOut, DrawKind.Polygon, DrawKind.PopClip,
                DrawKind.PushClip, DrawKind.Rectangle, DrawKind.Effect, DrawKind.PopClip,
                DrawKind.Rectangle, DrawKind.Effect,
                DrawKind.Text, DrawKind.Text,
                DrawKind.Effect,
            ],
            system.List.Kinds());
        // The indices below count along the list above: 6 is the effect inside the second clip, 8
        // the dim, 9 the vignette, 10 and 11 the layers, 12 the grain. Adding a command anywhere
        // earlier shifts them.
        var c = system.List.Commands;
        Assert.Equal(EffectKind.ScanLines, c[6].Effect);
        Assert.Equal(0.66f, c[8].Color.A);
        Assert.Equal(EffectKind.Vignette, c[9].Effect);
        // The hud was added first, yet the menu is drawn first because -1 sorts below 5.
        Assert.Equal(["menu", "hud"], [c[10].Text!, c[11].Text!]);
        Assert.Equal(EffectKind.Grain, c[12].Effect);
        Assert.Equal(1, renderer.Frames);
        // Adding the system also publishes its renderer as the world's text measure, so layout and
        // drawing share one source of sizes.
        Assert.Same(renderer, game.World.GetService<ITextMeasure>());
    }

    [Fact]
    public void What_stands_over_the_darkness_is_drawn_after_it_nearest_last_and_the_rest_before_it()
    {
        using var game = new TestWorld();
        var system = game.World.AddSystem(new RenderSystem(new CountingRenderer()));
        game.Camera(new Vector3(0, 1, -10));
        game.Picture("back", new Vector3(0, 0, 1));
        var pier = game.Picture("pier", new Vector3(0, 0, -0.01f));
        var slab = game.Picture("slab", new Vector3(0, 0, -0.03f));
        // From the camera at z -10 the pier is 9.99 away and the slab 9.97, so the slab comes
        // last. Both would be drawn before the darkness without this flag.
        pier.OverDarkness = true;
        slab.OverDarkness = true;
        game.Object("room").AddComponent(new Darkness { Area = new Rect(-3, 0, 6, 3) });
        game.Frames();

        // With no light shape in the world the darkness is a single polygon and needs no clips.
        Assert.Equal([DrawKind.Picture, DrawKind.Polygon, DrawKind.Picture, DrawKind.Picture], system.List.Kinds());
        Assert.Equal(["back", "pier", "slab"], system.List.PicturesDrawn());
    }

    /// <summary>
    /// Level 0 has neither effect, level 1 has grain only and level 3 has both, so grain comes in
    /// at a lower level than the vignette.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(3, true, true)]
    public void The_quality_level_turns_the_vignette_and_the_grain_on_and_off_but_never_the_dim(int quality, bool vignette, bool grain)
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        game.Object("finish").AddComponent(new ScreenEffects { Quality = quality, Dim = new Color(0, 0, 0, 0.5f) });
        game.Frames();

        var effects = new List<EffectKind>();
        foreach (var c in system.List.Commands)
        {
            if (c.Kind == DrawKind.Effect)
            {
                effects.Add(c.Effect);
            }
        }

        // The world holds nothing else to draw, so the dim must be the first command at each of
        // these levels.
        Assert.Equal(DrawKind.Rectangle, system.List.Commands[0].Kind);
        Assert.Equal(vignette, effects.Contains(EffectKind.Vignette));
        Assert.Equal(grain, effects.Contains(EffectKind.Grain));
    }

    [Fact]
    public void A_disabled_renderer_or_an_inactive_object_draws_nothing()
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        game.Camera(new Vector3(0, 1, -10));
        // Two separate switches are tried here: one on the component, the next on the object that
        // owns it.
        game.Picture("off", Vector3.Zero).Enabled = false;
        game.Picture("hidden", Vector3.Zero).Object.SetActive(false);
        game.Picture("shown", Vector3.Zero);
        game.Frames();
        Assert.Equal(["shown"], system.List.PicturesDrawn());
    }

    [Fact]
    public void Under_a_cover_the_world_and_the_layers_below_it_are_made_ready_and_not_drawn()
    {
        using var game = new TestWorld();
        var renderer = new CountingRenderer();
        var system = game.World.AddSystem(new RenderSystem(renderer));
        game.Camera(new Vector3(0, 1, -10));
        game.Picture("lamp", new Vector3(0, 0, 1));
        game.Object("hud").AddComponent(new Layer { SortOrder = 5, Name = "hud" });
        game.Object("cover").AddComponent(new Layer { SortOrder = 100, Name = "cover" });
        game.Object("pointer").AddComponent(new Layer { SortOrder = 200, Name = "pointer" });

        // The limit is exclusive: the cover at 100 is itself drawn, along with the pointer at 200,
        // while the hud at 5 and the world are held back.
        system.CoveredBelow = 100;
        renderer.Ready = false;
        game.Frames();
        Assert.Equal([DrawKind.Text, DrawKind.Text], system.List.Kinds());
        Assert.Equal(["cover", "pointer"], system.List.Commands.ToArray().Select(c => c.Text!));
        // What is on screen is prepared first, then the hidden world, then the hidden layer, so
        // the visible part does not wait behind the rest.
        Assert.Equal(["cover", "pointer", nameof(DrawKind.Picture), "hud"], renderer.Prepared);
        // The renderer reports not ready, and the system passes that on, so a caller can tell when
        // the cover may be lifted.
        Assert.False(system.FrameReady);

        renderer.Ready = true;
        game.Frames();
        Assert.True(system.FrameReady);

        // Uncovered, all is drawn again and nothing is asked for.
        system.CoveredBelow = null;
        // Not ready again, on purpose: FrameReady must still come out true below, because an
        // uncovered frame does not ask the renderer.
        renderer.Ready = false;
        game.Frames();
        Assert.Equal([DrawKind.Picture, DrawKind.Text, DrawKind.Text, DrawKind.Text], system.List.Kinds());
        Assert.Empty(renderer.Prepared);
        Assert.True(system.FrameReady);
    }

    /// <summary>
    /// Emits exactly one Text command, so one layer equals one entry in the list.
    /// </summary>
    private sealed class Layer : Component, IScreenLayer
    {
        public int SortOrder { get; init; }

        public string Name { get; init; } = "";

        public void Draw(DrawList list) => list.Text(Name, FontRole.Heading, 20, Matrix3.Identity, Color.White);
    }
}
