using Tarnwick.Engine.Platform;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>"Leave?": in the main menu it quits the game; in a game it can also go back to the main menu.</summary>
public sealed class ExitConfirmationWindow : MenuWindow
{
    /// <summary>The scene that leaving a game opens when the chapters table names no main menu.</summary>
    public string MainMenuScene { get; init; } = "menu_main";

    /// <summary>The question's text, which says that nothing is saved on leaving.</summary>
    public LocalizedText? Question { get; init; }

    /// <summary>
    /// The question asked instead when the game holds nothing its last save does not, so that leaving loses nothing;
    /// none in the main menu, which has no game to lose.
    /// </summary>
    public string? SavedQuestion { get; init; }

    private string? m_UnsavedQuestion;

    protected override void OnShown()
    {
        if (Question is null || string.IsNullOrEmpty(SavedQuestion))
        {
            return;
        }

        m_UnsavedQuestion ??= Question.Text;
        Question.Text = SaveLoadManager.HasUnsavedProgress() ? m_UnsavedQuestion : SavedQuestion;
    }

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
