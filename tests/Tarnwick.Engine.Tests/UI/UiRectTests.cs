/*
 * Checks how rectangles are placed, transformed and hit, and how a canvas scales to its screen.
 * The layout tests build a parent and child through the fixture, change the anchors, pivot, scale
 * or screen size, and then call Layout before they read any result. Expected values are in canvas
 * pixels, except for the screen bounds and points of the scaled canvas. The scaler's own
 * arithmetic is tested without a world.
 */
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

public sealed class UiRectTests
{
    // The parent is 400 × 200 at (100, 50); the child's rectangle is x, y, width, height in canvas pixels.
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 40, 250, 130, 100, 40)]
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 100, 40, 110, 70, 100, 40)]
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 100, 40, 390, 190, 100, 40)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40, 110, 70, 380, 160)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, -10, 0, 30, 100, 210, 400, 30)]
    [InlineData(0.5f, 0, 0.5f, 1, 0, 0.5f, 5, 0, 60, 0, 305, 50, 60, 200)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 1, 0, 0, 0, 10, 20, 190, 150, 210, 20)]
    public void Anchors_pivot_position_and_size_place_a_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("parent", 100, 50, 400, 200);
        var child = ui.Rect("child", 0, 0, 0, 0, parent.Object);
        // In the last case the anchors span x 200 to 400 of the canvas, so the width is 200 + 10 =
        // 210. A pivot of 1 puts the right edge at 400, hence x = 400 - 210 = 190. In y the
        // anchors meet at 150 and the pivot is 0, so the rectangle starts there with its own
        // height of 20.
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);
        ui.Layout();

        Assert.Equal(new Mathematics.Rect(x, y, width, height), child.Rect);
    }

    [Fact]
    public void Stretch_leaves_the_given_margins_whatever_the_pivot()
    {
        using var ui = new UiFixture();
        var parent = ui.Rect("parent", 100, 50, 400, 200);
        var child = ui.Rect("child", 0, 0, 0, 0, parent.Object);
        child.Pivot = new Vector2(0.2f, 0.9f);
        // The margins come off the parent's edges: x = 100 + 10, y = 50 + 20, width = 400 - 40 and
        // height = 200 - 60. The uneven pivot must not shift any of them.
        child.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        ui.Layout();

        Assert.Equal(new Mathematics.Rect(110, 70, 360, 140), child.Rect);
    }

    [Fact]
    public void Scale_and_turn_apply_about_the_pivot_to_the_object_and_all_below_it()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", 100, 100, 200, 100);
        panel.Pivot = Vector2.Zero;
        var corner = ui.Box("corner", 180, 80, 20, 20, panel.Object);
        panel.Object.LocalScale = new Vector3(2, 2, 1);
        ui.Layout();

        // The panel's lower-left corner stays; its child's far corner at (200, 100) of the unscaled panel moves to (500, 300).
        Assert.Equal(new Vector2(100, 100), panel.CanvasBounds.Min);
        Assert.Equal(new Vector2(500, 300), corner.CanvasBounds.Max);
        Assert.True(corner.ContainsScreenPoint(new Vector2(490, 290)));
        Assert.False(corner.ContainsScreenPoint(new Vector2(390, 190)));

        panel.Object.LocalScale = Vector3.One;
        // A quarter turn takes (x, y) to (-y, x) about the panel's corner. The child's span of 180
        // to 200 by 80 to 100 becomes -100 to -80 by 180 to 200, and adding (100, 100) gives the
        // bounds below. The comparer absorbs the rounding of the rotation.
        panel.Object.LocalEulerAngles = new Vector3(0, 0, 90);
        ui.Layout();
        var turned = corner.CanvasBounds;
        Assert.Equal(new Vector2(0, 280), turned.Min, new Vector2Comparer(0.01f));
        Assert.Equal(new Vector2(20, 300), turned.Max, new Vector2Comparer(0.01f));
    }

    [Fact]
    public void A_canvas_scaler_fits_the_reference_resolution_to_the_screen()
    {
        var scaler = new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), Match = 0 };
        Assert.Equal(1f, scaler.ScaleFor(new Vector2(1920, 1080), 96), 4);
        // A match of 0 looks at the width alone: 3840 / 1920 = 2, whatever the height.
        Assert.Equal(2f, scaler.ScaleFor(new Vector2(3840, 1000), 96), 4);

        scaler.Match = 1;
        // A match of 1 looks at the height alone: 540 / 1080 = 0.5.
        Assert.Equal(0.5f, scaler.ScaleFor(new Vector2(3840, 540), 96), 4);

        // Halfway between a screen twice as wide and half as tall: no change.
        scaler.Match = 0.5f;
        // The factors 2 and 0.5 must cancel out as a product does; their plain average would be
        // 1.25.
        Assert.Equal(1f, scaler.ScaleFor(new Vector2(3840, 540), 96), 4);

        var physical = new CanvasScaler { Mode = CanvasScaleMode.ConstantPhysicalSize, ReferenceDpi = 96 };
        Assert.Equal(2f, physical.ScaleFor(new Vector2(800, 600), 192), 4);
        // A screen that reports 0 dots per inch gets a scale of 1 instead of 0.
        Assert.Equal(1f, physical.ScaleFor(new Vector2(800, 600), 0), 4);
    }

    [Fact]
    public void A_scaled_canvas_lays_out_in_canvas_pixels_and_maps_the_screen_onto_them()
    {
        using var ui = new UiFixture();
        var box = ui.Box("box", 0, 0, 400, 300);
        // Doubling the screen leaves the canvas at 800 × 600 and doubles its scale, so the box of
        // 400 × 300 covers 800 × 600 screen pixels and a point at x = 810 lies just outside it.
        ui.List.ScreenSize = new Vector2(1600, 1200);
        ui.Layout();

        Assert.Equal(2f, ui.Canvas.Scale);
        Assert.Equal(new Vector2(800, 600), ui.Canvas.Size);
        Assert.Equal(new Mathematics.Rect(0, 0, 800, 600), box.ScreenBounds);
        Assert.True(box.ContainsScreenPoint(new Vector2(790, 590)));
        Assert.False(box.ContainsScreenPoint(new Vector2(810, 100)));
    }
}
