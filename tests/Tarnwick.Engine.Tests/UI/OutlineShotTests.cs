using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>The soft outline of an image, drawn through the real renderer around the shape of a round disc.</summary>
public sealed class OutlineShotTests
{
    private static readonly Color Ground = new(0.106f, 0.133f, 0.22f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_outline_tints_the_pixels_around_the_shape_and_nothing_when_it_is_off(bool shown)
    {
        var kit = new KitPictures();
        using var renderer = new SkiaRenderer(kit.Content);
        using var ui = new UiFixture();
        ui.List.Background = Ground;

        // The disc's opaque face has a radius of 44 in its 100 unit square; grown by 6 it reaches 50.
        var rect = ui.Rect("disc", 50, 50, 100, 100);
        ui.Add(rect, new UiImage { Picture = kit["actions/disc"] });
        var outline = ui.Add(rect, new UiOutline { Size = 6, Softness = 1, Color = new Color(1, 0, 0), Shown = shown });
        ui.Frame();
        var centre = rect.ScreenBounds.Center;
        using var shot = SkiaScreenshot.Render(renderer, ui.Draw());
        using var bitmap = SKBitmap.FromImage(shot);

        var cx = (int)centre.X;
        var cy = bitmap.Height - (int)centre.Y;
        var face = bitmap.GetPixel(cx, cy);
        Assert.True(face.Red > 200 && face.Green > 200, $"the picture covers its outline: {face}");

        // Two units past the face's edge, on all four sides.
        foreach (var (dx, dy) in new[] { (47, 0), (-47, 0), (0, 47), (0, -47) })
        {
            var ring = bitmap.GetPixel(cx + dx, cy + dy);
            if (shown)
            {
                Assert.True(ring.Red > 150 && ring.Green < 60 && ring.Blue < 80, $"outline at {dx},{dy}: {ring}");
            }
            else
            {
                Assert.True(IsGround(ring), $"no outline at {dx},{dy}: {ring}");
            }
        }

        // The outline follows the shape, not the rectangle: the rectangle's corners and the far screen stay clear.
        Assert.True(IsGround(bitmap.GetPixel(cx + 44, cy + 44)), "corner of the rectangle");
        Assert.True(IsGround(bitmap.GetPixel(cx + 80, cy)), "far from the disc");
        Assert.Equal(shown, outline.Image is not null && ui.List.Commands.ToArray().Any(c => c.Kind == DrawKind.PictureOutline));
    }

    private static bool IsGround(SKColor pixel) =>
        Math.Abs(pixel.Red - 0x1B) <= 6 && Math.Abs(pixel.Green - 0x22) <= 6 && Math.Abs(pixel.Blue - 0x38) <= 6;
}
