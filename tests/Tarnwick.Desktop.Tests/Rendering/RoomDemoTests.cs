using SkiaSharp;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Rendering;

public sealed class RoomDemoTests
{
    [Fact]
    public void A_dark_room_shows_its_walls_in_perspective_only_inside_the_camera_cone()
    {
        var content = FolderContent.Repository();
        using var game = new TestWorld();
        var system = RoomDemo.Build(game, content, dark: true);
        game.Frames();

        using var renderer = new SkiaRenderer(content, game.World.Log);
        using var image = SkiaScreenshot.Render(renderer, system.List);
        Shots.Save(image, "room-dark");
    }

    [Fact]
    public void A_lit_room_is_drawn_whole()
    {
        var content = FolderContent.Repository();
        using var game = new TestWorld();
        var system = RoomDemo.Build(game, content, dark: false);
        game.Frames();

        using var renderer = new SkiaRenderer(content, game.World.Log);
        using var image = SkiaScreenshot.Render(renderer, system.List);
        Shots.Save(image, "room-lit");
        using var sharp = SkiaScreenshot.Render(renderer, system.List, 2);
        Shots.Save(sharp, "room-lit-2x");
    }
}
