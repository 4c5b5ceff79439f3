using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>How the windows put a string-table key or a plain text into a text element.</summary>
public static class InterfaceText
{
    /// <summary>
    /// Shows a key ("$574") or a text already resolved. A <see cref="LocalizedText"/> beside the element keeps the key
    /// and shows it again when the language changes; without one the key is resolved once, now.
    /// </summary>
    public static void Show(UiText target, string keyOrText)
    {
        if (target.GetComponent<LocalizedText>() is { } localized)
        {
            localized.Text = keyOrText;
        }
        else
        {
            target.Text = LC.T(keyOrText);
        }
    }

    /// <summary>The key or text last given to <see cref="Show"/>.</summary>
    public static string Given(UiText target) => target.GetComponent<LocalizedText>()?.Text ?? target.Text;
}
