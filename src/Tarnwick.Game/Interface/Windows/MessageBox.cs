using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Gamepad;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The scene's one modal notice: a text, the buttons that close it with an answer (bound in content to
/// <see cref="Close"/>), a close button shown only when the caller wants a yes-or-no answer, and a callback that gets
/// the answer. The same object carries a <see cref="CloseableWindow"/>.
/// </summary>
public sealed class MessageBox : Component
{
    private Action<bool>? m_CloseCallback;

    /// <summary>Shows the message.</summary>
    public required UiText Text { get; init; }

    /// <summary>The second button, shown only for a question.</summary>
    public SceneObject? CloseButton { get; init; }

    /// <summary>The answer of the last close; false whenever the box shows anew.</summary>
    public bool Result { get; private set; }

    public bool IsShown => Object.ActiveInHierarchy && (Window?.IsOpen ?? true);

    private CloseableWindow? Window => GetComponent<CloseableWindow>();

    /// <summary>Shows a notice with one button; a callback set by an earlier call stays.</summary>
    public static MessageBox? Show(string text) => Find()?.Open(text);

    /// <summary>Asks a question: both buttons show, and the callback gets true for the confirming one.</summary>
    public static MessageBox? Show(string text, Action<bool> closeCallback)
    {
        var box = Find()?.Open(text);
        box?.Ask(closeCallback);
        return box;
    }

    /// <summary>Shows a notice with one button and calls back when it closes, whatever the answer.</summary>
    public static MessageBox? Show(string text, Action closeCallback)
    {
        var box = Find()?.Open(text);
        if (box is not null)
        {
            box.m_CloseCallback = _ => closeCallback();
        }

        return box;
    }

    /// <summary>Asks a question on this box, setting the callback even when it is empty.</summary>
    public void ShowMessage(string text, Action<bool>? closeCallback)
    {
        Open(text);
        Ask(closeCallback);
    }

    /// <summary>Closes the box with an answer and passes it to the callback; a closed box ignores a late click.</summary>
    public void Close(bool ok)
    {
        if (!IsShown)
        {
            return;
        }

        Result = ok;
        Window?.RemoveFromStack();
        Object.SetActive(false);
        if (m_CloseCallback is { } callback)
        {
            callback(Result);

            // A callback that showed the box again with a new callback keeps that one.
            if (m_CloseCallback == callback)
            {
                m_CloseCallback = null;
            }
        }
    }

    protected override void OnEnable() => Result = false;

    private static MessageBox? Find()
    {
        var box = World.Current?.FindObjectOfType<MessageBox>(includeInactive: true);
        if (box is null)
        {
            World.Current?.Log.Warning("MessageBox: the scene has no message box");
        }

        return box;
    }

    private MessageBox Open(string text)
    {
        InterfaceText.Show(Text, text);
        CloseButton?.SetActive(false);

        // The box goes back to the window it covered when it closes.
        if (Window is { IsOpen: false } && GetComponent<WindowOutline>() is { } outline && GuiManager.instance is { } focus)
        {
            outline.ParentOutline = focus.FrontOutline();
        }

        Object.SetActive(true);
        Window?.AddToStack();
        return this;
    }

    private void Ask(Action<bool>? closeCallback)
    {
        CloseButton?.SetActive(true);
        m_CloseCallback = closeCallback;
    }
}
