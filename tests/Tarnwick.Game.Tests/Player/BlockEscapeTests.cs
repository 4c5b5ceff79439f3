/*
 * Plays one scenario through real clicks and key presses, then reads whether the action menu and
 * the game's menu are shown and whether the clock is paused. The landlord is put in the flat and
 * the camera brought to the dresser before the click, because the click is aimed through the view.
 * Two frames follow each Escape before anything is read, so the presses are answered one at a
 * time.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

/// <summary>Escape in the real block, with the landlord's action menu open on a piece of Mr Tuttle's furniture.</summary>
public sealed class BlockEscapeTests
{
    [Fact]
    public void Escape_closes_the_open_action_menu_and_nothing_else_and_the_next_press_opens_the_game_s_menu()
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var actions = PlayerActionsUI.instance!;
        // The search takes in inactive objects, so the window is found even while closed.
        var menu = game.World.FindObjectOfType<InGameMenuWindow>(includeInactive: true)!;
        var flat = Apartment.Find(2)!;
        var dresser = flat.GetProps().Find(p => p.Object.Name == "dresser")!.Object;
        game.Seconds(1);
        flat.FullAccess = true;
        landlord.Object.GetComponent<NavAgent>()!.Warp(flat.Object.Position + new Vector3(3.6f, 0, 0.7f));
        game.Seconds(0.5f);
        RTSCameraController.instance!.SmoothToTarget(dresser);
        game.Seconds(1.5f);
        // The point is given in the dresser's own space, 0.4 above its origin, so it follows
        // wherever the dresser stands.
        game.ClickWorld(dresser.TransformPoint(new Vector3(0, 0.4f, 0))).Seconds(0.5f);
        Assert.True(actions.Shown, "a click on the dresser opens its menu");

        game.Press(Key.Escape).Frames(2);
        Assert.False(actions.Shown, "Escape closes the menu");
        Assert.False(menu.Shown, "and does not open the game's menu with it");
        Assert.False(TimeManager.instance!.paused, "the game goes on");

        game.Press(Key.Escape).Frames(2);
        Assert.True(menu.Shown, "with nothing else open Escape opens the game's menu");
        game.Press(Key.Escape).Frames(2);
        Assert.False(menu.Shown, "and closes it again");
    }
}
