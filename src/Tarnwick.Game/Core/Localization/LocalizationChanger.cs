/*
 * Ties a dropdown to the language in use. OnEnable rebuilds the options and selects the current
 * language, and OnValueChanged turns a chosen index back into a language for ChangeLocalization.
 * Both go by positions in SupportedLanguages, so the options must keep that list's order and
 * length.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// Fills the dropdown of its object with the enabled languages, each by its own name, and switches the game to the
/// one chosen.
/// </summary>
public sealed class LocalizationChanger : Component
{
    private Dropdown? m_Dropdown;

    protected override void Awake()
    {
        m_Dropdown = GetComponent<Dropdown>();
        m_Dropdown?.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnEnable()
    {
        if (m_Dropdown is null || Localization.instance is not { } localization)
        {
            return;
        }

        var languages = localization.Settings.SupportedLanguages;
        m_Dropdown.Options.Clear();
        // Stays 0, the first option, when no enabled record matches the current language.
        var selected = 0;
        var current = localization.currentLanguage;
        for (var i = 0; i < languages.Count; i++)
        {
            m_Dropdown.Options.Add(languages[i].SreID);
            if (languages[i].Lang == current)
            {
                selected = i;
            }
        }

        // Set without notifying, so that showing the current language does not run OnValueChanged
        // and reload the texts.
        m_Dropdown.SetValueWithoutNotify(selected);
        m_Dropdown.RefreshCaption();
    }

    protected override void OnDestroy() => m_Dropdown?.OnValueChanged.RemoveListener(OnValueChanged);

    private void OnValueChanged(int index)
    {
        if (Localization.instance is not { } localization)
        {
            return;
        }

        var languages = localization.Settings.SupportedLanguages;
        if (index >= 0 && index < languages.Count)
        {
            localization.ChangeLocalization(languages[index].Lang);
        }
    }
}
