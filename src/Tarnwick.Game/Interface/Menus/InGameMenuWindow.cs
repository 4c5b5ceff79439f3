using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// The menu over a running game, on an object that stays active while its panel is hidden: Escape closes the top
/// window open, or with none open opens the panel. While the panel is open the game's time stands still.
/// </summary>
public sealed class InGameMenuWindow : Component, IStep
{
    /// <summary>The menu's own panel.</summary>
    public required MenuWindow Panel { get; init; }

    /// <summary>The windows opened from the panel, last on top.</summary>
    public List<MenuWindow> Windows { get; init; } = new();

    public ExitConfirmationWindow? ConfirmationWindow { get; init; }

    /// <summary>
    /// Whether Escape opens the closed menu. The game scene's head-up display reads Escape for the whole scene and
    /// switches this off; the open menu still closes on Escape.
    /// </summary>
    public bool OpensOnEscape { get; set; } = true;

    private float m_TimeScale = 1;
    private bool m_Stopped;

    public bool Shown => Panel.Shown;

    public void Step()
    {
        // An Escape that ends a wait for a camera key closes nothing.
        if (!World.Input.KeyDown(Key.Escape) || CloseableWindowsStack.DontClose)
        {
            return;
        }

        if (ConfirmationWindow?.Close() == true || CloseTopMenuWindow())
        {
            ClaimEscape();
            return;
        }

        if (Shown)
        {
            ClaimEscape();
            OnCloseButtonPressed();
        }
        else if (OpensOnEscape)
        {
            Show();
        }
    }

    private bool CloseTopMenuWindow()
    {
        for (var i = Windows.Count - 1; i >= 0; i--)
        {
            if (Windows[i].Close())
            {
                return true;
            }
        }

        return false;
    }

    // The press is used up here, so that whatever else reads Escape later in the frame does not open the menu again.
    private static void ClaimEscape() => CloseableWindowsStack.instance?.TakeEscape();

    /// <summary>Opens the panel and stops the game's time; nothing when it is open already.</summary>
    public void Show()
    {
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

    /// <summary>Saves the game in progress; the autosave indicator shows while it is written.</summary>
    public void OnSaveButtonPressed() => SaveLoadController.instance?.Save();

    /// <summary>Leaving asks first.</summary>
    public void OnExitButtonPressed() => ConfirmationWindow?.Show();
}
