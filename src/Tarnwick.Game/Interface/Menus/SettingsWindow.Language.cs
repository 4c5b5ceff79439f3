/*
 * Fills the language list, switches the game's language as soon as an entry is picked, and
 * switches it back when the window closes without Apply. ShowLanguages records the current
 * language in m_Language; ApplySettings overwrites that record, so RestoreLanguage then finds
 * nothing to undo. A position in the list is an index into SupportedLanguages, so the options must
 * be added in that order.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Interface.Menus;

public sealed partial class SettingsWindow
{
    /// <summary>The enabled languages, each by its own name; a choice changes the texts at once.</summary>
    public Dropdown? Languages { get; init; }

    /// <summary>
    /// Stays Unknown until the window is shown with a localization present, and RestoreLanguage
    /// changes nothing while it is.
    /// </summary>
    private SystemLanguage m_Language = SystemLanguage.Unknown;

    /// <summary>The language that closing without applying goes back to.</summary>
    public SystemLanguage KeptLanguage => m_Language;

    private void ShowLanguages()
    {
        if (Localization.instance is not { } localization)
        {
            return;
        }

        m_Language = localization.currentLanguage;
        if (Languages is null)
        {
            return;
        }

        var languages = localization.Settings.SupportedLanguages;
        Languages.Options.Clear();
        var selected = 0;
        for (var i = 0; i < languages.Count; i++)
        {
            Languages.Options.Add(languages[i].SreID);
            selected = languages[i].Lang == m_Language ? i : selected;
        }

        // Set silently, so that when the current language is not in the list, showing entry 0 does
        // not switch to it.
        Languages.SetValueWithoutNotify(selected);
        Languages.RefreshCaption();
    }

    public void OnLanguageChanged(int index)
    {
        if (Localization.instance is { } localization && ChosenLanguage(index) is { } language &&
            language != localization.currentLanguage)
        {
            localization.ChangeLocalization(language);
        }
    }

    private SystemLanguage? ChosenLanguage(int index)
    {
        var languages = Localization.instance?.Settings.SupportedLanguages;
        return languages is not null && index >= 0 && index < languages.Count ? languages[index].Lang : null;
    }

    private void RestoreLanguage()
    {
        if (Localization.instance is { } localization && m_Language != SystemLanguage.Unknown &&
            localization.currentLanguage != m_Language)
        {
            localization.ChangeLocalization(m_Language);
        }
    }
}
