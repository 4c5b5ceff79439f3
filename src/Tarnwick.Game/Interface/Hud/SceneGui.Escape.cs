using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    /// <summary>How many windows one trip to the background closes at most: beyond that a window will not close.</summary>
    public const int MaxClosedOnPause = 102;

    private void ReadEscape()
    {
        // An Escape that ends a wait for a key binding is the binding's; while an upload runs Escape does nothing.
        if (!EscapePressed() || CloseableWindowsStack.DontClose || CloudUploadRuns)
        {
            return;
        }

        TakeEscape();
    }

    /// <summary>
    /// One press of Escape does one thing, the first of: the top window closes; the action menu open in the world
    /// closes; the in-game menu opens over the game. A press that something has used already does nothing.
    /// </summary>
    public void TakeEscape()
    {
        if (CloseableWindowsStack.instance is { } stack && stack.HandleEscape())
        {
            return;
        }

        if (PlayerActionsUI.instance is { Shown: true } actions)
        {
            actions.Hide(null);
            return;
        }

        ShowIngameMenu();
    }

    /// <summary>Opens the in-game menu; nothing while it is open.</summary>
    public void ShowIngameMenu()
    {
        if (m_IngameMenu is { IsAlive: true } menu && !menu.Shown)
        {
            menu.Show();
        }
    }

    private bool CloudUploadRuns => m_CloudSaveWindow is { IsAlive: true, m_IsInProgress: true };

    private bool EscapePressed() => EscapePress.Down(World.Input, PadStart);

    // A game sent to the background comes back behind its menu, with every window it can close closed.
    private void OnApplicationPause(bool paused)
    {
        if (!paused || CloseableWindowsStack.DontClose || CloudUploadRuns)
        {
            return;
        }

        if (CloseableWindowsStack.instance is { } stack)
        {
            var closed = 0;
            while (stack.CloseTopWindow())
            {
                if (++closed == MaxClosedOnPause)
                {
                    World.Log.Error("Noclosable window detected!");
                    break;
                }
            }
        }

        ShowIngameMenu();
    }
}
