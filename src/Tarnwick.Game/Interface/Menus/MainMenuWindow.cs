using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// The main menu of a chapter: continue the newest save, a new game in a chosen mode, load a save, the settings, the
/// credits and leaving. Escape closes the top window it opened, or with none open asks whether to leave.
/// </summary>
public sealed class MainMenuWindow : Component, IStep
{
    public string CreditsScene { get; init; } = "credits";

    public required ExitConfirmationWindow ConfirmationWindow { get; init; }

    /// <summary>The windows the menu opens, in the order they lie on one another (last on top).</summary>
    public List<MenuWindow> Windows { get; init; } = new();

    /// <summary>Shown only while the chapter has a save.</summary>
    public SceneObject? ContinuePlayButton { get; init; }

    /// <summary>Shown only while the chapter has a save.</summary>
    public SceneObject? LoadGameButton { get; init; }

    /// <summary>Tells the player that a save could not be loaded.</summary>
    public MenuWindow? LoadFailedNotice { get; init; }

    private int m_Mode;

    /// <summary>The game mode of the last new game started here.</summary>
    public int Mode => m_Mode;

    protected override void Start()
    {
        World.Time.TimeScale = 1;
        UpdateGameButtonsState();
        if (SaveLoadController.instance is { } controller)
        {
            controller.OnNewSave.AddListener(UpdateGameButtonsState);
            controller.OnLoadFailed.AddListener(ShowLoadFailure);
            if (controller.TakeLoadFailure() is not null)
            {
                LoadFailedNotice?.Show();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (SaveLoadController.instance is { } controller)
        {
            controller.OnNewSave.RemoveListener(UpdateGameButtonsState);
            controller.OnLoadFailed.RemoveListener(ShowLoadFailure);
        }
    }

    public void Step()
    {
        // An Escape that ends a wait for a camera key closes nothing.
        if (!World.Input.KeyDown(Key.Escape) || CloseableWindowsStack.DontClose)
        {
            return;
        }

        if (!CloseTopWindow())
        {
            ConfirmationWindow.Show();
        }
    }

    /// <summary>Continue and Load show exactly when the current chapter has a save that can be read.</summary>
    public void UpdateGameButtonsState()
    {
        var any = SaveLoadSystem.TryOf(World) is { } saving && saving.ListSaves(saving.Context.CurrentChapter).Count > 0;
        ContinuePlayButton?.SetActive(any);
        LoadGameButton?.SetActive(any);
    }

    /// <summary>Loads the chapter's newest save.</summary>
    public void ContinueGame() => SaveLoadController.instance?.LoadAutoSave();

    /// <summary>Starts a new game in the given mode.</summary>
    public void NewGame(int mode)
    {
        m_Mode = mode;
        if (GameSettings.instance is { } settings)
        {
            settings.CURRENT_MODE = mode;
        }

        SaveLoadController.instance?.NewGame();
    }

    public void Credits() => SaveLoadController.instance?.LoadSceneAsync(CreditsScene);

    /// <summary>Makes another chapter the current one and opens its main menu.</summary>
    public void ChangeMenu(ChaptersSettings.Chapters part)
    {
        if (ChaptersSettings.instance is not { } chapters || SaveLoadController.instance is not { } controller)
        {
            return;
        }

        chapters.CurrentChapter = part;
        controller.LoadSceneAsync(ChapterSettings.SceneTypes.MainMenu);
    }

    /// <summary>Back from the add-on chapter to the main story's menu.</summary>
    public void StartMainPart() => ChangeMenu(ChaptersSettings.Chapters.Main);

    /// <summary>Opens the Gloamrest chapter's menu.</summary>
    public void StartDlc() => ChangeMenu(ChaptersSettings.Chapters.Gloamrest);

    /// <summary>The leave button: asks first.</summary>
    public void OnExit() => ConfirmationWindow.Show();

    private void ShowLoadFailure()
    {
        SaveLoadController.instance?.TakeLoadFailure();
        LoadFailedNotice?.Show();
    }

    private bool CloseTopWindow()
    {
        if (LoadFailedNotice?.Close() == true || ConfirmationWindow.Close())
        {
            return true;
        }

        for (var i = Windows.Count - 1; i >= 0; i--)
        {
            if (Windows[i].Close())
            {
                return true;
            }
        }

        return false;
    }
}
