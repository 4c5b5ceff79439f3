/*
 * Covers the action menu at three levels: where its buttons are placed, how they glide there, and
 * when a click on an object may open it. The layout and icon tests build a button template, give
 * it to a menu and run a frame before calling Show, then inspect the buttons made from it. The
 * glide test calls SmoothStep directly and needs no scene.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Interface.Actions;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

public sealed class MenuLayoutTests
{
    /// <summary>
    /// The angles are spaced evenly around zero and kept to whole degrees. Two buttons 45 apart
    /// would stand at 22.5 and -22.5, so the first goes to 23 and the second to 23 - 45 = -22,
    /// which keeps the full step between them.
    /// </summary>
    [Theory]
    [InlineData(3, 40, false, new[] { 40f, 0f, -40f })]
    [InlineData(3, 40, true, new[] { 40f, 0f, -40f })]
    [InlineData(2, 45, false, new[] { 23f, -22f })]
    [InlineData(1, 40, false, new[] { 0f })]
    public void Buttons_fan_out_at_whole_degree_steps_above_the_point_or_below_it(int count, int angle, bool reverse, float[] degrees)
    {
        using var scene = new PlayerScene();
        var template = scene.Game.Object("button");
        template.AddComponent<UiRect>();
        template.AddComponent<Button>();
        var menu = (PlayerActionsUI)scene.Game.Object("menu").AddComponent(new PlayerActionsUI { Radius = 100, MinAngle = angle, ActionButton = template });
        scene.Frames(1);
        var actions = new List<PlayerAction>();
        for (var i = 0; i < count; i++)
        {
            var action = Probe.Action(new Probe());
            action.Id = $"action {i}";
            actions.Add(action);
        }

        menu.Show(actions, scene.Cupboard, Vector3.Zero, scene.Avatar);
        // This copy keeps the order in which the buttons were shown, since Sort rearranges the
        // menu's own list.
        var shown = menu.Buttons.ToList();
        if (reverse)
        {
            menu.Sort(true);
        }

        var sign = reverse ? -1 : 1;
        // Below the point both the sign and the order flip, so the first action stays on the left.
        // With three buttons at 40 degrees it moves to slot 2, whose angle is -40: x is -sin(-40)
        // * 100 * -1, about -64, the same x it had in slot 0 above the point.
        var order = reverse ? Enumerable.Reverse(shown).ToList() : shown;
        Assert.Equal(count, menu.Buttons.Count);
        for (var c = 0; c < count; c++)
        {
            var radians = degrees[c] * MathF.PI / 180;
            var expected = new Vector2(-MathF.Sin(radians), MathF.Cos(radians)) * 100 * sign;
            var target = menu.TargetOf(c);
            Assert.Equal(expected.X, target.X, 3);
            Assert.Equal(expected.Y, target.Y, 3);
            Assert.Same(order[c], menu.Buttons[c]);
        }

        if (count == 3 && !reverse)
        {
            Assert.True(menu.TargetOf(0).X < 0, "the first action is on the left");
        }
    }

    [Fact]
    public void A_glide_closes_in_on_its_target_without_passing_it_and_stands_still_at_time_scale_zero()
    {
        var at = new Vector2(0, 0);
        var target = new Vector2(100, 0);
        // A time scale of zero reaches the glide as a step of zero seconds, and the position must
        // come back exactly as it was.
        Assert.Equal(at, PlayerActionsUI.SmoothStep(at, target, 0.1f, 0));
        var previous = at;
        for (var i = 0; i < 30; i++)
        {
            var next = PlayerActionsUI.SmoothStep(previous, target, 0.1f, 1f / 60);
            // The lower bound is the previous position and the upper one the target, so a step
            // back fails as surely as an overshoot.
            Assert.InRange(next.X, previous.X, 100);
            previous = next;
        }

        Assert.True(previous.X > 70, $"after half a second the glide is at {previous.X}");
    }

    [Fact]
    public void A_click_on_an_object_with_actions_opens_no_menu_while_the_clock_is_paused()
    {
        using var scene = new PlayerScene();
        var menu = (PlayerActionsUI)scene.Game.Object("menu").AddComponent(new PlayerActionsUI());
        var box = scene.Game.Object("box");
        var collider = (Collider)box.AddComponent(new BoxCollider { Size = Vector3.One });
        var probe = new Probe();
        box.AddComponent(new ActionsList { Actions = [Probe.Action(probe)] });
        scene.Frames(1);
        // The hit is built by hand and passed straight to Interact, so neither the camera nor a
        // ray has a part in the result. The same hit is used paused and running, which leaves the
        // clock as the one difference.
        var hit = new RaycastHit(collider, box.Position, -Vector3.UnitZ, 1);

        scene.Clock.Pause(true);
        Assert.False(scene.Avatar.Interact(hit), "paused, the click is not the object's");
        scene.Clock.Pause(false);
        Assert.True(scene.Avatar.Interact(hit));
        Assert.False(menu.Shown, "without a button template nothing opens, but the click is taken");
        Assert.True(scene.Avatar.ActionAvalible(Probe.Action(probe)));
        // The probe itself allows this action; it is refused because it needs soap and the avatar
        // carries none.
        Assert.False(scene.Avatar.ActionAvalible(new PlayerAction { Name = "needs", Item = "soap", Callback = probe }));
    }

    [Fact]
    public void An_impossible_action_keeps_its_icon_faded_while_a_possible_one_shows_in_full()
    {
        using var scene = new PlayerScene();
        var template = scene.Game.Object("button");
        template.AddComponent<UiRect>();
        template.AddComponent(new Button { DisabledColor = new Color(1, 1, 1, 0.5f) });
        var icon = scene.Game.Object("image");
        // The icon has to be a child named "image", as the test looks it up by that name on the
        // buttons made from the template.
        icon.SetParent(template);
        icon.AddComponent<UiRect>();
        icon.AddComponent<UiImage>();
        var menu = (PlayerActionsUI)scene.Game.Object("menu").AddComponent(new PlayerActionsUI { ActionButton = template });
        scene.Frames(1);
        var picture = new Picture { Name = "ui/actions/knock", File = "art/ui/actions/knock.svg", Bounds = new Rect(0, 0, 10, 10) };
        var possible = Probe.Action(new Probe());
        possible.Icon = picture;
        var impossible = Probe.Action(new Probe { Possible = false });
        impossible.Icon = picture;

        menu.Show([possible, impossible], scene.Cupboard, Vector3.Zero, scene.Avatar);

        Assert.Equal(2, menu.Buttons.Count);
        // Single throws unless exactly one button matches, so these two lookups also prove that
        // one button is clickable and the other is not.
        var shown = menu.Buttons.Single(b => b.Interactable).Object.Find("image")!;
        var faded = menu.Buttons.Single(b => !b.Interactable).Object.Find("image")!;
        Assert.True(faded.ActiveSelf, "the impossible action still shows what it is");
        Assert.Same(picture, faded.GetComponent<UiImage>()!.Picture);
        // The expected 0.5 is the alpha of the template's DisabledColor; the clickable button's
        // icon keeps an alpha of 1.
        Assert.Equal(0.5f, faded.GetComponent<UiImage>()!.Color.A, 3);
        Assert.True(shown.ActiveSelf);
        Assert.Equal(1f, shown.GetComponent<UiImage>()!.Color.A, 3);
    }
}
