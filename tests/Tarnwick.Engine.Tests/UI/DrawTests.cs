/*
 * Checks the draw commands that an interface tree yields, without rendering a pixel. Each test
 * builds a small tree through UiFixture, calls Draw, which returns the command list, and copies
 * the commands to an array to compare kinds, target rectangles, colours and transforms. Order
 * matters in these lists, since a clip holds for what stands between its push and its pop.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Xunit;
using Rect = Tarnwick.Engine.Mathematics.Rect;

namespace Tarnwick.Engine.Tests.UI;

public sealed class DrawTests
{
    private static readonly Picture Card = new() { File = "art/ui/card.svg", Bounds = new Rect(-40, -20, 80, 40), Slice = new Vector4(10, 10, 10, 10) };

    [Fact]
    public void A_mask_clips_what_lies_below_it_and_a_group_fades_everything_below_it()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", 100, 100, 300, 300);
        var group = ui.Add(panel, new CanvasGroup { Alpha = 0.5f });
        var view = ui.Rect("view", 10, 10, 200, 100, panel.Object);
        ui.Add(view, new UiMask());
        ui.Add(ui.Rect("card", 0, 0, 80, 40, view.Object), new UiImage { Picture = Card, Color = new Color(1, 1, 1, 0.8f) });
        ui.Add(ui.Rect("off", 0, 0, 80, 40, view.Object), new UiImage { Picture = Card }).Enabled = false;

        var commands = ui.Draw().Commands.ToArray();

        // The panel's box gives the rectangle and the mask gives the clip pair around the card.
        // The disabled image adds no command, though its object is still active.
        Assert.Equal([DrawKind.Rectangle, DrawKind.PushClip, DrawKind.Picture, DrawKind.PopClip], commands.Select(c => c.Kind));
        Assert.Equal(new Rect(110, 110, 200, 100), commands[1].Dest);
        Assert.Equal(0.5f, commands[0].Color.A);
        // Alphas multiply down the tree: 0.5 of the group times 0.8 of the image is 0.4.
        Assert.Equal(0.4f, commands[2].Color.A, 4);

        group.Alpha = 0;
        // At alpha 0 the whole subtree drops out, the clip pair included, rather than being listed
        // as transparent.
        Assert.Equal(0, ui.Draw().Count);
    }

    [Fact]
    public void A_sliced_picture_keeps_its_corners_at_the_slice_scale_and_a_kept_aspect_is_centred()
    {
        using var ui = new UiFixture();
        var sliced = ui.Add(ui.Rect("sliced", 100, 100, 300, 60), new UiImage { Picture = Card, Mode = ImageMode.Sliced, SliceScale = 0.5f });
        ui.Add(ui.Rect("fitted", 100, 300, 300, 60), new UiImage { Picture = Card, PreserveAspect = true });

        var commands = ui.Draw().Commands.ToArray();

        // Corners of 10 picture units at half scale are 5 canvas pixels: the command is drawn twice as big, halved.
        var s = commands[0];
        Assert.Equal(ImageMode.Sliced, s.Mode);
        Assert.Equal(new Rect(0, 0, 600, 120), s.Dest);
        Assert.Equal(new Vector2(100, 100), s.Transform.Transform(s.Dest.Min));
        Assert.Equal(new Vector2(400, 160), s.Transform.Transform(s.Dest.Max));
        // The picture is 80 by 40, so at a height of 60 it is 120 wide; the 180 left over is
        // halved, giving x = 100 + 90.
        Assert.Equal(new Rect(190, 300, 120, 60), commands[1].Dest);
        Assert.Equal(sliced.Picture, s.Picture);
    }
}
