using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>The toast's view of a plain notice: its text, and its click.</summary>
public sealed class CommonPopup : PopupView
{
    private Action? m_ClickAction;

    public required UiText Text { get; init; }

    public override bool OnNewEvent(object item)
    {
        if (item is not CommonPopupData data)
        {
            return false;
        }

        InterfaceText.Show(Text, data.Text);
        m_ClickAction = data.ClickAction;
        return true;
    }

    public override void OnMouseDown() => m_ClickAction?.Invoke();
}
