using Tarnwick.Game.Story.Cutscenes;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Scenes;

namespace Tarnwick.Testing;

/// <summary>Drives the menus as a player does: clicks on controls where they show, keys, and waiting out scene switches.</summary>
public static class MenuDriver
{
    /// <summary>Clicks the middle of the control at a path (from a root of the loaded scenes); it must be active and shown.</summary>
    public static GameHarness ClickControl(this GameHarness game, string path) => game.Click(ControlPoint(game, path));

    /// <summary>The middle of the control at a path, in screen pixels (y up).</summary>
    public static Vector2 ControlPoint(GameHarness game, string path)
    {
        var rect = Find(game, path).GetComponent<UiRect>() ?? throw new InvalidOperationException($"{path} is no control.");
        return rect.ScreenBounds.Center;
    }

    /// <summary>Clicks a slider's track at a share of its length from the left (0 to 1).</summary>
    public static GameHarness ClickSlider(this GameHarness game, string path, float share)
    {
        var rect = Find(game, path + "/track").GetComponent<UiRect>()!;
        var bounds = rect.ScreenBounds;
        return game.Click(new Vector2(bounds.X + (bounds.Width * share), bounds.Y + (bounds.Height / 2)));
    }

    /// <summary>Turns the wheel over a scrolled list's view (at a path) until a control in it shows inside the view.</summary>
    public static GameHarness ScrollTo(this GameHarness game, string view, SceneObject control)
    {
        var bounds = Find(game, view).GetComponent<UiRect>()!.ScreenBounds;
        for (var i = 0; i < 30 && !bounds.Contains(PlayerDriver.Centre(control)); i++)
        {
            game.Wheel(bounds.Center, PlayerDriver.Centre(control).Y < bounds.Y ? -1 : 1).Frames(2);
        }

        return game;
    }

    /// <summary>Presses and releases a key, a frame apart.</summary>
    public static GameHarness Press(this GameHarness game, Key key)
    {
        InputGestures.Press(game.Input, key, () => game.Frames(1));
        return game;
    }

    /// <summary>
    /// Runs frames until the named scene is the active one, no switch runs and the interface takes input (at most ten
    /// seconds). An opening cutscene on the way to another scene is skipped, as its Skip button does.
    /// </summary>
    public static GameHarness WaitForScene(this GameHarness game, string scene)
    {
        for (var i = 0; i < 600; i++)
        {
            if (game.World.ActiveScene?.Name is { } active && active != scene && SaveLoadController.instance is { IsSwitching: false })
            {
                SkipCutscene(game);
            }

            // A menu takes no input for its first moments; a player waits for it as well.
            if (game.World.ActiveScene?.Name == scene && SaveLoadController.instance is { IsSwitching: false }
                && game.World.GetSystem<EventSystem>() is not { Enabled: false })
            {
                return game.Frames(2);
            }

            game.Frames(1);
        }

        throw new InvalidOperationException($"\"{scene}\" did not open; the active scene is \"{game.World.ActiveScene?.Name}\".");
    }

    private static void SkipCutscene(GameHarness game)
    {
        if (game.World.FindObjectOfType<CutsceneStart>() is { Enabled: true } main)
        {
            main.OnAnimationFinish();
        }
        else if (game.World.FindObjectOfType<CutsceneDLCStart>() is { Enabled: true } addOn)
        {
            addOn.OnAnimationFinish();
        }
    }

    /// <summary>The active object at a path from a root of the loaded or kept scenes.</summary>
    public static SceneObject Find(GameHarness game, string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        var root = game.World.FindByName(rootName) ?? throw new InvalidOperationException($"No active object \"{rootName}\".");
        var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
        return found is { ActiveInHierarchy: true } ? found : throw new InvalidOperationException($"\"{path}\" is not shown.");
    }
}
