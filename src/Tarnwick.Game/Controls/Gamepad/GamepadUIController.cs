using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Bubbles;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// The pad's shortcuts into the game: the bumpers open the inventory and the notebook, Back the shop, Start closes the
/// top window or opens the menu, the right stick press clicks a bubble, the face buttons speed the clock up. It reads
/// the action set, so it acts on a real pad whatever input type the interface follows.
/// </summary>
public sealed partial class GamepadUIController : BehaviourSingleton<GamepadUIController>, ILateStep
{
    private readonly List<BubbleController> m_Bubbles = new();

    /// <summary>Raised with the left stick's press, which shows and hides the hint legend.</summary>
    public event Action<InputAction>? OnButtonPressed;

    /// <summary>Whether the pad may not reach the scene: a modal window holds the focus or a window blocks the scene.</summary>
    public static bool IsSceneUIBlocked() => IsSceneUIBlocked(null, null);

    /// <summary><see cref="IsSceneUIBlocked()"/>, not counting the windows that the caller closes itself.</summary>
    public static bool IsSceneUIBlocked(SceneObject? besides, SceneObject? alsoBesides)
    {
        if (GuiManager.instance is { } gui && gui.IsModalOpenned())
        {
            return true;
        }

        if (CloseableWindowsStack.instance is not { } stack)
        {
            return false;
        }

        var windows = stack.GetAllWindows();
        for (var i = 0; i < windows.Count; i++)
        {
            if (windows[i].BlockSceneUi && windows[i].Object != besides && windows[i].Object != alsoBesides)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Shows the pad hint in each bubble that a press of the right stick would click, and hides the others.</summary>
    public static void ActivateRSGuide()
    {
        if (IconsLayer.instance is not { } layer)
        {
            return;
        }

        var bubbles = layer.Object.GetComponentsInChildren<BubbleController>(includeInactive: true);
        foreach (var bubble in bubbles)
        {
            if (bubble.m_GamepadGuide?.GetComponentInChildren<GamepadGuide>(includeInactive: true) is { } guide)
            {
                guide.Show(bubble.IsInteractive() && bubble.IsClickable(), true, false);
            }
        }
    }
}
