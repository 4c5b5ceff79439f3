using System.Collections;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// The main menu of a chapter: continue the newest save, a new game in a chosen mode, load a save, the settings, the
/// credits and leaving. Escape closes the top window of the Escape stack, or with none open asks whether to leave.
/// The menu takes no input in its first half second, so that a click meant for the scene before does not land here.
/// </summary>
public sealed class MainMenuWindow : Component, IStep
{
    public string CreditsScene { get; init; } = "credits";

    public required ExitConfirmationWindow ConfirmationWindow { get; init; }

    /// <summary>Seconds after the start before the menu takes input.</summary>
    public float InputDelay { get; init; } = 0.5f;

    /// <summary>The user setting that records that the add-on chapter's notice was shown.</summary>
    public const string GloamRestStartedKey = "gloam_rest_started";

    /// <summary>The child shown once, in the add-on chapter's menu, to a player who has not played the main story.</summary>
    public const string MainPartAlertName = "main_part_alert";

    /// <summary>Shown only while the chapter has a save.</summary>
    public SceneObject? ContinuePlayButton { get; init; }

    /// <summary>Shown only while the chapter has a save.</summary>
    public SceneObject? LoadGameButton { get; init; }

    /// <summary>Tells the player that a save could not be loaded.</summary>
    public MenuWindow? LoadFailedNotice { get; init; }

    private int m_Mode;
    private CloudSavesManager? m_Cloud;

    /// <summary>The game mode of the last new game started here.</summary>
    public int Mode => m_Mode;

    protected override void Start()
    {
        // The ending controller of the last game is kept until here; the next game scene brings its own.
        EndGameController.DestroyKept(World);
        UpdateGameButtonsState();
        if (GuiManager.instance is { } focus)
        {
            focus.ClearCloseables();
            if (GetComponent<WindowOutline>() is { } outline)
            {
                focus.FocusCenter(outline, true, false);
            }
        }

        World.Time.TimeScale = 1;
        if (World.GetSystem<EventSystem>() is { } events && InputDelay > 0)
        {
            events.Enabled = false;
            StartRoutine(EnableInputLater(InputDelay));
        }

        ShowMainPartAlertOnce();
        m_Cloud = CloudSavesManager.Of(World);
        m_Cloud.OnCloudSaveLoaded += UpdateGameButtonsState;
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
        // The scene's input comes back whatever happened to the delay.
        EnableInput();
        GuiManager.instance?.CloseMiddle();
        if (m_Cloud is not null)
        {
            m_Cloud.OnCloudSaveLoaded -= UpdateGameButtonsState;
        }

        if (SaveLoadController.instance is { } controller)
        {
            controller.OnNewSave.RemoveListener(UpdateGameButtonsState);
            controller.OnLoadFailed.RemoveListener(ShowLoadFailure);
        }
    }

    public void Step()
    {
        WakePadSelection();

        // An Escape that ends a wait for a camera key closes nothing.
        if (!World.Input.KeyDown(Key.Escape) || CloseableWindowsStack.DontClose)
        {
            return;
        }

        var stack = CloseableWindowsStack.instance;
        if (stack is null || stack.IsEmpty())
        {
            ConfirmationWindow.Show();
        }
        else
        {
            stack.HandleEscape();
        }
    }

    /// <summary>Lets the menu take input; runs by itself once the start-up delay has passed.</summary>
    public void EnableInput()
    {
        if (World.GetSystem<EventSystem>() is { } events)
        {
            events.Enabled = true;
        }
    }

    /// <summary>
    /// Load shows when the current chapter has a save; Continue only when one of them reads, so that it never offers
    /// a load that fails.
    /// </summary>
    public void UpdateGameButtonsState()
    {
        var saving = SaveLoadSystem.TryOf(World);
        var chapter = saving?.Context.CurrentChapter ?? 0;
        var any = saving is not null && saving.ListSaves(chapter).Count > 0;
        ContinuePlayButton?.SetActive(any && saving!.NewestReadableSave(chapter) is not null);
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
        UpdateGameButtonsState();
        LoadFailedNotice?.Show();
    }

    // The first press of a pad while nothing is selected picks the front window's first control, or the menu's, so
    // that the cross and the buttons have something to move and press from then on.
    private void WakePadSelection()
    {
        if (World.GetSystem<EventSystem>() is not { Enabled: true, SelectedObject: null } events || !PadPressed())
        {
            return;
        }

        var front = CloseableWindowsStack.instance?.GetTopWindow()?.Object ?? Object;
        if (CloseableWindow.FirstControl(front) is { } first)
        {
            events.SetSelectedObject(first.Object);
        }
    }

    private bool PadPressed()
    {
        var events = World.Input.Events;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Kind == InputEventKind.PadDown)
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerator EnableInputLater(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        EnableInput();
    }

    // In the add-on chapter, a player with no game of the main story is told once that it comes first. The flag is
    // stored at once, so a crash or a quit from here does not show it again.
    private void ShowMainPartAlertOnce()
    {
        if (ChaptersSettings.instance is not { CurrentChapter: ChaptersSettings.Chapters.Gloamrest }
            || SaveLoadSystem.TryOf(World) is not { } saving
            || saving.UserSettings.GetValue(GloamRestStartedKey, false)
            || saving.ListSaves((int)ChaptersSettings.Chapters.Main).Count > 0)
        {
            return;
        }

        saving.UserSettings.SetValue(GloamRestStartedKey, true);
        saving.UserSettings.Save();
        StartRoutine(ShowMainPartAlertNextFrame());
    }

    private IEnumerator ShowMainPartAlertNextFrame()
    {
        yield return null;
        if (Object.Find(MainPartAlertName) is { } alert)
        {
            if (alert.GetComponent<MenuWindow>() is { } window)
            {
                window.Show();
            }
            else
            {
                alert.SetActive(true);
            }
        }
    }
}
