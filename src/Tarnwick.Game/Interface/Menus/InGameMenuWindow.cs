using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Controls.Gestures;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// The menu over a running game, on an object that stays active while its panel is hidden. The game scene's Escape
/// opens it when there is no window to close; while its panel is open it stands on the Escape stack and the game's
/// time stands still.
/// </summary>
public sealed partial class InGameMenuWindow : Component
{
    /// <summary>The menu's own panel.</summary>
    public required MenuWindow Panel { get; init; }

    public ExitConfirmationWindow? ConfirmationWindow { get; init; }

    /// <summary>Opens the cloud window; shown only where the game keeps cloud copies of the saves.</summary>
    public SceneObject? m_CloudSaveButton { get; init; }

    private float m_TimeScale = 1;
    private bool m_Stopped;

    public bool Shown => Panel.Shown;

    protected override void Start() => m_CloudSaveButton?.SetActive(CloudSavesManager.Of(World).IsEnabled());

    /// <summary>Opens the panel and stops the game's time; nothing when it is open already.</summary>
    public void Show()
    {
        if (Panel.Shown)
        {
            return;
        }

        // A long press begun before the menu opened must not fire under it.
        ExtendedInput.ResetActions();
        ShowCheatButton();

        // The panel pauses the game's clock itself; a scene without one still stands still.
        if (Panel.Show() && TimeManager.instance is null)
        {
            m_TimeScale = World.Time.TimeScale;
            World.Time.TimeScale = 0;
            m_Stopped = true;
        }
    }

    /// <summary>Closes the panel and lets time run as it ran before; nothing when it is closed already.</summary>
    public void OnCloseButtonPressed()
    {
        if (Panel.Close() && m_Stopped)
        {
            World.Time.TimeScale = m_TimeScale;
            m_Stopped = false;
        }
    }

    /// <summary>
    /// Starts the chapter's game afresh, without a save. The ending scores of the game left behind go with it: the
    /// kept endings controller would otherwise carry them into the new one.
    /// </summary>
    public void OnNewGameButtonPressed()
    {
        EndGameController.DestroyKept(World);
        SaveLoadController.instance?.LoadSceneAsync(ChapterSettings.SceneTypes.Game);
    }

    /// <summary>Saves the game in progress; the autosave indicator shows while it is written.</summary>
    public void OnSaveButtonPressed() => SaveLoadController.instance?.Save();

    /// <summary>Leaving asks first.</summary>
    public void OnExitButtonPressed() => ConfirmationWindow?.Show();
}
