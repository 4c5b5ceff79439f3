using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Platform.Expansion;

/// <summary>
/// The download screen's dialog: a text, an OK button and a cancel button whose captions the caller gives, and a
/// callback told true for OK and false for cancel. The buttons call <see cref="Close"/>.
/// </summary>
public sealed class CustomMessageBox : Component
{
    private Action<bool>? m_CloseCallback;

    public required UiText Text { get; init; }

    public required SceneObject OkButton { get; init; }

    public UiText? OkLabel { get; init; }

    public UiText? CloseLabel { get; init; }

    public bool IsShown => Object.ActiveInHierarchy;

    /// <summary>The text shown, as given (a key or a text).</summary>
    public string Shown => InterfaceText.Given(Text);

    /// <summary>The OK caption as given, or null while the OK button is hidden.</summary>
    public string? OkCaption => OkButton.ActiveSelf && OkLabel is not null ? InterfaceText.Given(OkLabel) : null;

    /// <summary>Shows the text with both buttons.</summary>
    public void ShowMessage(string text, string okButtonText, string cancelButtonText, Action<bool> closeCallback)
    {
        Open(text, cancelButtonText, closeCallback);
        OkButton.SetActive(true);
        if (OkLabel is not null)
        {
            InterfaceText.Show(OkLabel, okButtonText);
        }
    }

    /// <summary>Shows the text with the cancel button only.</summary>
    public void ShowMessage(string text, string cancelButtonText, Action<bool> closeCallback)
    {
        Open(text, cancelButtonText, closeCallback);
        OkButton.SetActive(false);
    }

    /// <summary>Closes the box and passes the answer on; a click on a closed box does nothing.</summary>
    public void Close(bool ok)
    {
        if (!IsShown)
        {
            return;
        }

        Object.SetActive(false);
        var callback = m_CloseCallback;
        m_CloseCallback = null;
        callback?.Invoke(ok);
    }

    private void Open(string text, string cancelButtonText, Action<bool> closeCallback)
    {
        InterfaceText.Show(Text, text);
        if (CloseLabel is not null)
        {
            InterfaceText.Show(CloseLabel, cancelButtonText);
        }

        m_CloseCallback = closeCallback;
        Object.SetActive(true);
    }
}
