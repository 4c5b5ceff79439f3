/*
 * Checks the arithmetic between window units, measured down from the top left, and drawable
 * pixels, measured up from the bottom left. ScreenSpace is built from the window's size in both
 * measures and converts positions, finger fractions and movements. The last theory checks
 * SdlCursor.HotSpotPixel, which turns the other way, from an upward picture to an image counted
 * from its top.
 */
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Mathematics;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class ScreenSpaceTests
{
    /// <summary>
    /// With 640 by 360 units on 1280 by 720 pixels the scale is 2, so (10, 10) becomes 10 * 2 = 20
    /// and (360 - 10) * 2 = 700.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, 0, 0, 0, 720)]
    [InlineData(1280, 720, 1280, 720, 100, 100, 100, 620)]
    [InlineData(1280, 720, 1280, 720, 1280, 720, 1280, 0)]

    // A high-density screen: twice the pixels of window units each way.
    [InlineData(640, 360, 1280, 720, 10, 10, 20, 700)]
    [InlineData(640, 360, 1280, 720, 640, 0, 1280, 720)]
    public void Window_positions_become_drawable_pixels_from_the_bottom_left(
        float windowW, float windowH, float pixelW, float pixelH, float x, float y, float screenX, float screenY)
    {
        var space = new ScreenSpace(new Vector2(windowW, windowH), new Vector2(pixelW, pixelH));

        Assert.Equal(new Vector2(screenX, screenY), space.FromWindow(x, y));
    }

    [Fact]
    public void Fingers_given_as_fractions_of_the_window_land_on_the_same_pixels_as_the_mouse()
    {
        var space = new ScreenSpace(new Vector2(640, 360), new Vector2(1280, 720));

        Assert.Equal(space.FromWindow(160, 90), space.FromNormalized(0.25f, 0.25f));
        // A movement is scaled and turned over, but the window's height plays no part in it.
        Assert.Equal(new Vector2(20, -20), space.DeltaFromWindow(10, 10));
    }

    /// <summary>
    /// In the first row the bounds start at x -1 and have their top at y 1, so the spot lies 2.5
    /// units right and 2.5 down: pixel 2 at scale 1, pixel 5 at scale 2. In the last row the spot
    /// lies outside the picture and is held to the image's edge, 31 and 0.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 36, 36, 1.5f, -1.5f, 1, 2, 2)]
    [InlineData(-1, -1, 36, 36, 1.5f, -1.5f, 2, 5, 5)]
    [InlineData(0, 0, 32, 32, 16, -16, 1, 16, 16)]
    [InlineData(0, 0, 32, 32, 40, 10, 1, 31, 0)]
    public void A_pointers_hot_spot_in_picture_units_is_a_pixel_from_the_images_top_left(
        float boxX, float boxY, float boxW, float boxH, float hotX, float hotY, float scale, int pixelX, int pixelY)
    {
        // The picture's bounds are its view box turned to run up, as the content loader makes them.
        var bounds = new Rect(boxX, -(boxY + boxH), boxW, boxH);
        var size = (int)MathF.Ceiling(boxW * scale);

        Assert.Equal((pixelX, pixelY), SdlCursor.HotSpotPixel(bounds, new Vector2(hotX, hotY), scale, size, size));
    }
}
