using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Effects;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

/// <summary>The outline of the action menu's buttons: one selected button glows, and the chosen one never does.</summary>
public sealed class MenuOutlineTests
{
    [Fact]
    public void One_button_at_a_time_is_outlined_and_the_chosen_one_loses_it_as_it_shows_the_progress()
    {
        using var scene = new PlayerScene();
        var menu = Menu(scene);
        var actions = new List<PlayerAction>
        {
            Probe.Action(new Probe { Possible = false }),
            Probe.Action(new Probe()),
            Probe.Action(new Probe()),
        };

        menu.Show(actions, scene.Cupboard, Vector3.Zero, scene.Avatar);

        // Opening clears the outlines the template came with; an impossible button ignores the pointer.
        var buttons = menu.Buttons.ToList();
        Assert.Equal([false, false, false], Outlines(buttons));
        Assert.Equal([false, true, true], buttons.Select(b => b.Object.GetComponent<ActionButtonHover>()!.Enabled).ToArray());

        // The first button that can be clicked is the first selected, then each selection moves the outline.
        menu.SelectFirst();
        Assert.Same(buttons[1], menu.CurrentButton);
        Assert.Equal([false, true, false], Outlines(buttons));
        menu.Select(buttons[2]);
        Assert.Equal([false, false, true], Outlines(buttons));
        menu.Select(null);
        Assert.Equal([false, false, false], Outlines(buttons));

        // The chosen button stays as the progress indicator, not clickable and without its outline.
        menu.Select(buttons[2]);
        buttons[2].OnClick.Invoke();
        Assert.False(menu.Shown);
        Assert.Same(buttons[2], menu.ProgressButton);
        Assert.False(buttons[2].Interactable);
        Assert.False(buttons[2].Object.GetComponent<ImageOutline>()!.Shown);

        // A new menu keeps the progress button, still dark, while its own buttons start without outlines.
        menu.Show(actions, scene.Cupboard, Vector3.Zero, scene.Avatar);
        menu.SelectFirst();
        Assert.Equal([false, true, false], Outlines(menu.Buttons.ToList()));
        Assert.False(buttons[2].Object.GetComponent<ImageOutline>()!.Shown);
    }

    [Fact]
    public void An_image_outline_draws_from_the_image_it_starts_beside_and_is_always_soft()
    {
        using var scene = new PlayerScene();
        var obj = scene.Game.Object("badge");
        var outline = (ImageOutline)obj.AddComponent(new ImageOutline { Softness = 0 });
        var image = obj.AddComponent<UiImage>();
        scene.Frames(1);
        Assert.Same(outline, image.Outline);
        Assert.Same(image, outline.Image);
        Assert.True(outline.Softness > 0);
    }

    private static PlayerActionsUI Menu(PlayerScene scene)
    {
        var template = scene.Game.Object("button");
        template.AddComponent<UiRect>();
        template.AddComponent<UiImage>();
        template.AddComponent<Button>();
        template.AddComponent(new ImageOutline { Shown = true });
        template.AddComponent<ActionButtonHover>();
        var menu = (PlayerActionsUI)scene.Game.Object("menu").AddComponent(new PlayerActionsUI { ActionButton = template });
        scene.Frames(1);
        return menu;
    }

    private static bool[] Outlines(List<Button> buttons) =>
        buttons.Select(b => b.Object.GetComponent<ImageOutline>()!.Shown).ToArray();
}
