/*
 * Plays the action menu and the landlord's movement through the harness, with clicks on world
 * points and controls followed by enough time for the answer to show. The menu tests put a box
 * with a collider and an ActionsList into the avatar's scene, and take its actions from the
 * content library. The running test clicks the bare floor and compares the agent's speed with the
 * animation of the body.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Building;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

/// <summary>The office with the real content: the landlord's menu and his figure at work.</summary>
public sealed class OfficePlaythrough
{
    [Fact]
    public void A_window_opened_over_the_fanned_menu_folds_the_menu_away()
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        var menu = PlayerActionsUI.instance!;
        var content = game.World.GetService<ContentLibrary>()!;
        var at = avatar.Object.Position + new Vector3(1.2f, 0, 0.4f);
        var box = game.World.CreateObject("box", avatar.Object.Scene!);
        box.Position = at;
        // The collider is 0.6 high and centred at 0.3, so it stands on the floor and a click 0.3
        // above the box's position meets its middle.
        box.AddComponent(new BoxCollider { Center = new Vector3(0, 0.3f, 0), Size = new Vector3(0.6f, 0.6f, 0.6f) });
        box.AddComponent(new ActionsList { Actions = [content.Asset<PlayerAction>("remove_box")!] });
        game.Frames(2);

        game.ClickWorld(at + new Vector3(0, 0.3f, 0)).Seconds(1);
        Assert.True(menu.Shown);
        game.ClickControl("hud/notebook/button").Seconds(1);
        Assert.True(Tarnwick.Game.Interface.Notebook.Book.instance!.Shown);
        Assert.False(menu.Shown, "the menu is not left over the notebook");
        Assert.Empty(menu.Buttons);
    }

    [Fact]
    public void A_click_on_a_box_with_an_action_fans_the_menu_and_the_chosen_action_plays_its_pose_to_the_end()
    {
        using var game = new GameHarness("room");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        var menu = PlayerActionsUI.instance!;
        var body = avatar.Object.GetComponentInChildren<SkeletonAnimation>()!;
        var content = game.World.GetService<ContentLibrary>()!;

        // A box by the coat stand that can be carried away; it takes clicks like any furniture.
        var box = game.World.CreateObject("box", avatar.Object.Scene!);
        box.Position = new Vector3(1.2f, 0, 1.4f);
        box.AddComponent(new BoxCollider { Center = new Vector3(0, 0.3f, 0), Size = new Vector3(0.6f, 0.6f, 0.6f) });
        var removeBox = content.Asset<PlayerAction>("remove_box")!;
        var peep = content.Asset<PlayerAction>("peep")!;
        // The buttons follow this order, so index 0 below is carrying the box and index 1 is
        // peeping.
        box.AddComponent(new ActionsList { Actions = [removeBox, peep] });
        game.Frames(2);

        game.ClickWorld(new Vector3(1.2f, 0.3f, 1.4f)).Seconds(1);
        Assert.True(menu.Shown);
        Assert.Equal(2, menu.Buttons.Count);
        Assert.True(menu.Buttons[0].Interactable, "the box can be carried");
        Assert.False(menu.Buttons[1].Interactable, "a box has no peephole");
        game.Shot("office-menu");

        game.Click(menu.Buttons[0].Rect.ScreenBounds.Center).Frames(2);
        Assert.False(menu.Shown);
        Assert.NotNull(menu.ProgressButton);
        Assert.True(avatar.IsLocked, "carrying the box blocks clicks");
        game.Seconds(0.4f);
        game.Shot("office-walking-to-the-box");

        // The loop ends as soon as the box is switched off. The limit of 600 frames makes a box
        // that is never taken fail at the assertion below instead of hanging the test.
        for (var i = 0; i < 600 && box.ActiveSelf; i++)
        {
            game.Frames(1);
            if (body.CurrentAnimation == "take" && i % 10 == 0)
            {
                game.Shot("office-taking-the-box");
            }
        }

        Assert.False(box.ActiveSelf, "the box is gone");
        // No frame runs between the box's going and these checks, so the progress button, the lock
        // and the count must be cleared by the end of that same frame.
        Assert.Null(menu.ProgressButton);
        Assert.False(avatar.IsLocked);
        Assert.Equal(0, menu.ProgressCount);
    }

    [Fact]
    public void A_second_click_near_where_he_is_going_makes_him_run_in_step()
    {
        using var game = new GameHarness("room");
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        var body = avatar.Object.GetComponentInChildren<SkeletonAnimation>()!;
        game.ClickWorld(new Vector3(5.2f, 0, 0.8f)).Seconds(0.3f);
        Assert.Equal("walk", body.CurrentAnimation);
        Assert.Equal(avatar.NormalSpeed, avatar.Agent!.Speed);

        // This point is 0.1 from the first, and the click comes after 0.3 seconds, while he is
        // still on his way; that turns the walk into a run.
        game.ClickWorld(new Vector3(5.3f, 0, 0.8f)).Seconds(0.3f);
        Assert.Equal(avatar.RunSpeed, avatar.Agent.Speed);
        Assert.Equal("run", body.CurrentAnimation);
        // The stride must match the agent's actual velocity to one decimal, or his feet would
        // slide over the floor.
        Assert.Equal(avatar.Agent.Velocity.Length(), body.StrideSpeed, 1);
        game.Shot("office-running");
    }
}
