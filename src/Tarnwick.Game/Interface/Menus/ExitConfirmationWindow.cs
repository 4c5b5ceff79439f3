using Tarnwick.Engine.Platform;
using Tarnwick.Game.Core.Scenes;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>"Leave?": in the main menu it quits the game; in a game it can also go back to the main menu.</summary>
public sealed class ExitConfirmationWindow : MenuWindow
{
    /// <summary>The scene that leaving a game opens.</summary>
    public string MainMenuScene { get; init; } = "menu_main";

    /// <summary>Leaves the game for the main menu; nothing is saved.</summary>
    public void ExitToMainMenu()
    {
        Close();
        SaveLoadController.instance?.LoadSceneAsync(MainMenuScene);
    }

    /// <summary>Quits the program.</summary>
    public void ExitFromGame()
    {
        Close();
        World.GetService<ISystemServices>()?.Quit();
    }
}
