/*
 * Builds RoomDemo's room in a test world, runs its frames, draws the resulting list and checks the
 * colours at chosen points. Frames must run between Build and Render, since the list is read from
 * the render system afterwards. Points in the room are turned into pixels by the camera's
 * WorldToScreen, whose y runs up, so each is flipped with 720 - y before Pixel reads it. Render
 * also saves the images for viewing.
 */
using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Rendering;

public sealed class RoomDemoTests
{
    private readonly FolderContent m_Content = FolderContent.Repository();

    [Theory]
    [InlineData(-2.3f, 0.02f, 0.8f, "Walnut")] // the floor, clear of the rug
    [InlineData(-2.99f, 1.5f, 2, "Side")] // the left wall
    [InlineData(2.99f, 0.5f, 1, "Side")] // the right wall
    [InlineData(0, 1.2f, 4, "Rose")] // the back wall
    public void A_lit_room_shows_each_surface_where_the_camera_sees_it(float x, float y, float z, string surface)
    {
        using var game = new TestWorld();
        var system = RoomDemo.Build(game, m_Content, dark: false);
        game.Frames();
        var camera = game.World.FindObjectOfType<Camera>()!;
        using var image = Render(game, system, "room-lit");

        var at = camera.WorldToScreen(new Vector3(x, y, z));
        // "Side" takes the last case: the rose of the back wall at 0.8 of its strength, as
        // RoomDemo paints both side walls, so red is 0.867 × 0.8 = 0.694.
        var expected = surface switch
        {
            "Walnut" => RoomDemo.Walnut,
            "Rose" => RoomDemo.Rose,
            _ => RoomDemo.Rose * new Color(0.8f, 0.8f, 0.8f),
        };
        // About 15 levels of 255, which leaves room for the finish RoomDemo lays over the screen.
        AssertClose(expected, Pixel(image, at.X, 720 - at.Y), 0.06f);
    }

    [Fact]
    public void A_dark_room_shows_only_what_lies_inside_the_camera_cone()
    {
        // The lit room is the measure for the dark one: the same points are compared in both, so
        // no colour has to be written down.
        using var litGame = new TestWorld();
        var litSystem = RoomDemo.Build(litGame, m_Content, dark: false);
        litGame.Frames();
        using var lit = Render(litGame, litSystem, "room-lit");

        using var game = new TestWorld();
        var system = RoomDemo.Build(game, m_Content, dark: true);
        game.Frames();
        using var dark = Render(game, system, "room-dark");
        // Drawn at twice the density for the saved picture only; no check reads it.
        using var sharp = SkiaScreenshot.Render(new SkiaRenderer(m_Content), system.List, 2);
        Shots.Save(sharp, "room-dark-2x");

        // Between scan lines (every fourth row from the top), inside the cone and on the left wall outside it.
        AssertClose(Pixel(lit, 850, 402), Pixel(dark, 850, 402), 0.1f);
        var outside = Pixel(dark, 300, 402);
        Assert.True(Luma(outside) < Luma(Pixel(lit, 300, 402)) * 0.4f, $"the left wall shows through the darkness: {outside}");
        // Row 400 is a multiple of four and so lies on a scan line, while row 402 lies between
        // two.
        Assert.True(Luma(Pixel(dark, 850, 400)) < Luma(Pixel(dark, 850, 402)), "no scan line inside the cone");
    }

    [Theory]
    [InlineData(false, "Rose")]
    [InlineData(true, "Side")]
    public void A_room_off_to_the_side_shows_both_side_walls_only_from_its_own_vanishing_point(bool own, string rightOfMiddle)
    {
        using var game = new TestWorld();
        // With the camera at 1.2 the right wall begins about 313 pixels from the room's middle
        // instead of 258, so a sample at 270 lands on the back wall. The left wall then runs from
        // about 203 to 396 and is hit either way.
        var system = RoomDemo.Build(game, m_Content, dark: false, cameraX: 1.2f, ownVanishingPoint: own);
        game.Frames();
        var camera = game.World.FindObjectOfType<Camera>()!;
        using var image = Render(game, system, own ? "room-own-vanishing-point" : "room-off-to-the-side");

        // Seen from in front, the side walls run from 258 to 396 pixels either side of the room's middle.
        var middle = camera.WorldToScreen(new Vector3(0, 1.6f, 0));
        var side = RoomDemo.Rose * new Color(0.8f, 0.8f, 0.8f);
        AssertClose(side, Pixel(image, middle.X - 270, 720 - middle.Y), 0.06f);
        AssertClose(rightOfMiddle == "Side" ? side : RoomDemo.Rose, Pixel(image, middle.X + 270, 720 - middle.Y), 0.06f);
    }

    private SKImage Render(TestWorld game, RenderSystem system, string name)
    {
        using var renderer = new SkiaRenderer(m_Content, game.World.Log);
        // The image stays usable after the renderer is disposed, and the caller disposes it.
        // Saving under a name already used replaces that picture.
        var image = SkiaScreenshot.Render(renderer, system.List);
        Shots.Save(image, name);
        return image;
    }

    private static Color Pixel(SKImage image, float x, float y)
    {
        using var bitmap = SKBitmap.FromImage(image);
        // Fractions are cut off, so a projected point reads the pixel it falls in.
        var p = bitmap.GetPixel((int)x, (int)y);
        return new Color(p.Red / 255f, p.Green / 255f, p.Blue / 255f);
    }

    /// <summary>
    /// The weights add up to 1, so black gives 0 and white gives 1.
    /// </summary>
    private static float Luma(Color c) => (0.3f * c.R) + (0.59f * c.G) + (0.11f * c.B);

    private static void AssertClose(Color expected, Color actual, float tolerance) =>
        Assert.True(
            MathF.Abs(expected.R - actual.R) < tolerance && MathF.Abs(expected.G - actual.G) < tolerance && MathF.Abs(expected.B - actual.B) < tolerance,
            $"expected {expected}, got {actual}");
}
