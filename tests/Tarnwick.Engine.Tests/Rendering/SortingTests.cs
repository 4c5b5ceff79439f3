/*
 * Fixes the order in which pictures reach the draw list, and which of them are clipped or left
 * out. The tests name each picture, place it at a chosen depth before a camera at z -10, run a
 * frame and compare the names drawn. They build up from plain depth and order to sort groups,
 * which sort as one thing, then masks and camera layers.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class SortingTests
{
    [Fact]
    public void Renderers_draw_far_to_near_and_equal_depths_by_order()
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        game.Camera(new Vector3(0, 1, -10));
        // Added in a mixed order, so that the order of creation cannot give the right answer by
        // chance. Distances are 11, 15, 13 and 13; the larger is drawn first, and the two at 13
        // fall back on order, -1 before 2.
        game.Picture("near", new Vector3(0, 0, 1));
        game.Picture("far", new Vector3(0, 0, 5));
        game.Picture("middle_top", new Vector3(0, 0, 3), order: 2);
        game.Picture("middle_bottom", new Vector3(0, 0, 3), order: -1);
        game.Frames();

        Assert.Equal(["far", "middle_bottom", "middle_top", "near"], system.List.PicturesDrawn());
    }

    [Fact]
    public void A_sort_group_draws_its_pieces_together_at_its_depth_by_their_order()
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        game.Camera(new Vector3(0, 1, -10));
        var figure = game.Object("figure");
        // The group sorts at z 2, between the table at 2.5 and the chair at 1.5. The far arm's own
        // depth is 2.9, so sorted alone it would be drawn before the table and be covered by it.
        figure.LocalPosition = new Vector3(0, 0, 2);
        figure.AddComponent<SortGroup>();

        // The pieces stand at depths on both sides of the table; the group keeps them in front of it all the same.
        game.Picture("far_arm", new Vector3(0, 0, 0.9f), order: 0, parent: figure);
        game.Picture("body", new Vector3(0, 0, 0), order: 1, parent: figure);
        // Its world depth of 1.5 equals the chair's, yet it is drawn with its group and so before
        // the chair.
        game.Picture("near_arm", new Vector3(0, 0, -0.5f), order: 2, parent: figure);
        game.Picture("table", new Vector3(0, 0, 2.5f));
        game.Picture("chair", new Vector3(0, 0, 1.5f));
        game.Frames();

        Assert.Equal(["table", "far_arm", "body", "near_arm", "chair"], system.List.PicturesDrawn());
    }

    [Fact]
    public void Two_groups_at_one_depth_do_not_interleave()
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        game.Camera(new Vector3(0, 1, -10));
        // Both figures share a depth and use the same orders, 0 and 5. Sorting the pieces by order
        // alone would give back0, back1, front0, front1, mixing the figures.
        for (var g = 0; g < 2; g++)
        {
            var figure = game.Object($"figure{g}");
            figure.LocalPosition = new Vector3(g, 0, 2);
            figure.AddComponent<SortGroup>();
            game.Picture($"back{g}", Vector3.Zero, order: 0, parent: figure);
            game.Picture($"front{g}", Vector3.Zero, order: 5, parent: figure);
        }

        game.Frames();
        var drawn = system.List.PicturesDrawn();
        // Only neighbourhood is checked; which figure comes first at equal depth is left open.
        Assert.Equal(1, Math.Abs(drawn.IndexOf("back0") - drawn.IndexOf("front0")));
        Assert.Equal(1, Math.Abs(drawn.IndexOf("back1") - drawn.IndexOf("front1")));
    }

    [Fact]
    public void A_mask_clips_the_renderers_below_it_and_no_others()
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        game.Camera(new Vector3(0, 1, -10));
        var window = game.Object("window");
        // The children end up at z 4 and 3.5, both behind the sill at 2, so the sill comes after
        // the clip has been closed.
        window.LocalPosition = new Vector3(0, 0, 3);
        window.AddComponent(new Mask2D { Area = new Tarnwick.Engine.Mathematics.Rect(-1, 0, 2, 2) });
        game.Picture("street", new Vector3(0, 0, 1), parent: window);
        game.Picture("rain", new Vector3(0, 0, 0.5f), parent: window);
        game.Picture("sill", new Vector3(0, 0, 2));
        game.Frames();

        var kinds = system.List.Kinds();
        Assert.Equal(
            [DrawKind.PushClip, DrawKind.Picture, DrawKind.Picture, DrawKind.PopClip, DrawKind.Picture],
            kinds);
        // The rectangular area reaches the list as a polygon of its four corners.
        Assert.Equal(4, system.List.Commands[0].VertexCount);
        Assert.Equal(["street", "rain", "sill"], system.List.PicturesDrawn());
    }

    [Fact]
    public void A_camera_draws_only_the_layers_it_culls_for()
    {
        using var game = new TestWorld();
        var system = game.Drawing();
        var camera = game.Camera(new Vector3(0, 1, -10));
        camera.CullingMask = Mathematics.LayerMask.Everything.Without(4);
        game.Picture("shown", new Vector3(0, 0, 1));
        // Same place and depth as the picture shown, so the layer alone decides which one is
        // drawn.
        game.Picture("hidden", new Vector3(0, 0, 1)).Object.Layer = 4;
        game.Frames();
        Assert.Equal(["shown"], system.List.PicturesDrawn());
    }
}
