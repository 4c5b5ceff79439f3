using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// Walks a highlight through a row of buttons with the left stick, one button a push, skipping those that cannot be
/// pressed and wrapping at the ends; confirm presses the highlighted one. A button's highlight is its child
/// <see cref="OutlineName"/>, shown while it is the current one.
/// </summary>
public sealed class SelectorManager : BehaviourSingleton<SelectorManager>, IStep
{
    /// <summary>The child of a button that marks it as highlighted.</summary>
    public const string OutlineName = "outline";

    private const float MoveThreshold = 0.5f;

    private List<Button>? m_Buttons;
    private bool m_Selected = true;
    private int m_CurrentId;

    /// <summary>The highlighted button's place in the row.</summary>
    public int CurrentId => m_CurrentId;

    /// <summary>Whether it has buttons to walk through.</summary>
    public bool IsActive() => m_Buttons is not null;

    /// <summary>Takes a row of buttons and highlights the first when it can be pressed.</summary>
    public void AddButtons(List<Button> buttons)
    {
        m_Buttons = buttons;
        m_CurrentId = 0;
        if (buttons.Count > 0 && buttons[0].IsInteractable())
        {
            Highlight(buttons[0], true);
        }
    }

    public void ClearButtons() => m_Buttons = null;

    public void Step()
    {
        if (m_Buttons is not { Count: > 0 } buttons)
        {
            return;
        }

        var actions = InputService.Of(World);
        var x = actions.LeftStickX.Value;
        var step = x < -MoveThreshold ? -1 : x > MoveThreshold ? 1 : 0;
        if (m_Selected && step != 0 && CountInteractable(buttons) >= 2)
        {
            m_Selected = false;
            Highlight(buttons[m_CurrentId], false);
            do
            {
                m_CurrentId = (m_CurrentId + step + buttons.Count) % buttons.Count;
            }
            while (!buttons[m_CurrentId].IsInteractable());

            buttons[m_CurrentId].Select();
            Highlight(buttons[m_CurrentId], true);
        }
        else if (MathF.Abs(x) <= MoveThreshold)
        {
            m_Selected = true;
        }
        else if (actions.Action1.WasPressed)
        {
            buttons[m_CurrentId].OnClick.Invoke();
        }
    }

    private static int CountInteractable(List<Button> buttons)
    {
        var count = 0;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].IsInteractable())
            {
                count++;
            }
        }

        return count;
    }

    private static void Highlight(Button button, bool on) => button.Object.FindChild(OutlineName)?.SetActive(on);
}
