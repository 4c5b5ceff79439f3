using Tarnwick.Engine.Platform;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>"Leave?": in the main menu it quits the game; in a game it can also go back to the main menu.</summary>
public sealed class ExitConfirmationWindow : MenuWindow
{
    /// <summary>The scene that leaving a game opens when the chapters table names no main menu.</summary>
    public string MainMenuScene { get; init; } = "menu_main";

    /// <summary>Leaves the game for the current chapter's main menu; nothing is saved.</summary>
    public void ExitToMainMenu()
    {
        Close();
        if (Story.Level.instance is { } level)
        {
            level.ApplicationQuit();
            return;
        }

        if (SaveLoadController.instance is not { } controller)
        {
            return;
        }

        var menu = controller.SceneOf(ChapterSettings.SceneTypes.MainMenu);
        controller.LoadSceneAsync(menu is { Length: > 0 } ? menu : MainMenuScene);
    }

    /// <summary>Quits the program, once a save being written is whole.</summary>
    public void ExitFromGame()
    {
        Close();
        if (SaveLoadController.instance is { } controller)
        {
            controller.Quit();
        }
        else
        {
            World.GetService<ISystemServices>()?.Quit();
        }
    }
}
