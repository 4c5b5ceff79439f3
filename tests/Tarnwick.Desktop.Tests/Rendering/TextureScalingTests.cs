/*
 * Checks the size, pixel format and blending of bitmaps that Misc scales, using tiny sources whose
 * results can be worked out by hand.
 */
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Xunit;

namespace Tarnwick.Desktop.Tests.Rendering;

public sealed class TextureScalingTests
{
    /// <summary>
    /// The source is 4 by 2 and -1 marks the missing side: a height of 4 gives a width of 8, and a
    /// width of 5 gives 2.5, cut to 2.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 5)]
    [InlineData(-1, 4, 8, 4)]
    [InlineData(6, -1, 6, 3)]
    [InlineData(5, -1, 5, 2)]
    public void A_missing_side_follows_the_other_in_proportion(int width, int height, int expectedWidth, int expectedHeight)
    {
        using var source = new SKBitmap(new SKImageInfo(4, 2, SKColorType.Gray8, SKAlphaType.Opaque));
        using var scaled = Misc.ScaleToSize(source, width, height);

        Assert.NotSame(source, scaled);
        Assert.Equal((expectedWidth, expectedHeight), (scaled.Width, scaled.Height));
        Assert.Equal((SKColorType.Gray8, SKAlphaType.Opaque), (scaled.ColorType, scaled.AlphaType));
    }

    [Fact]
    public void Both_sides_missing_leave_the_texture_and_a_ratio_truncates_each_side()
    {
        using var source = new SKBitmap(4, 3);
        Assert.Same(source, Misc.ScaleToSize(source, -1, -1));

        // 4 × 0.7 = 2.8 and 3 × 0.7 = 2.1, so both sides come out as 2.
        using var scaled = Misc.Scale(source, 0.7f);
        Assert.Equal((2, 2), (scaled.Width, scaled.Height));
    }

    [Fact]
    public void Pixels_are_blended_between_the_nearest_source_pixels_and_held_at_the_edges()
    {
        using var source = new SKBitmap(new SKImageInfo(2, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        source.SetPixel(0, 0, new SKColor(0, 0, 0, 255));
        source.SetPixel(1, 0, new SKColor(255, 255, 255, 0));

        using var scaled = Misc.ScaleToSize(source, 4, 1);

        var reds = new int[4];
        var alphas = new int[4];
        for (var x = 0; x < 4; x++)
        {
            var c = scaled.GetPixel(x, 0);
            reds[x] = c.Red;
            alphas[x] = c.Alpha;
        }

        // The values fit source positions -0.5, 0, 0.5 and 1, the first held at the edge. Halfway,
        // red is 128 although white has zero alpha, so colour is blended without weighting by
        // alpha.
        Assert.Equal([0, 0, 128, 255], reds);
        Assert.Equal([255, 255, 128, 0], alphas);
    }
}
