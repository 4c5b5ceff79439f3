/*
 * Checks that the store's overlay opens the in-game menu of the scene loaded at that moment. The
 * overlay is played by FakeDesktopStore, and the room is loaded twice to tell the two menus apart.
 */
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

public sealed class DesktopOverlayTests
{
    [Fact]
    public void The_overlay_opens_the_game_menu_of_the_scene_there_now_and_its_closing_does_nothing()
    {
        var desktop = new FakeDesktopStore();
        using var game = new GameHarness("room", services: new PlatformServices { Profile = new FakeProfile(), DesktopStore = desktop });
        var first = game.World.FindObjectOfType<InGameMenuWindow>(includeInactive: true)!;

        // An overlay that closes reports false, which must leave the menu shut.
        desktop.Overlay(false);
        Assert.False(first.Shown);
        desktop.Overlay(true);
        Assert.True(first.Shown);
        first.OnCloseButtonPressed();

        // The menu of a scene that is gone is not the one to open.
        game.World.LoadScene("room");
        game.WaitForScene("room").Frames(5);
        // Looked up again because the new scene has its own menu; NotSame proves that the overlay
        // is tested against a different one.
        var second = game.World.FindObjectOfType<InGameMenuWindow>(includeInactive: true)!;
        Assert.NotSame(first, second);
        desktop.Overlay(true);
        Assert.True(second.Shown);
    }
}
