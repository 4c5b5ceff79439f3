using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// The languages of the game, the one to fall back on, and where the master file of all texts lies. One asset serves
/// every scene; the language chosen in a game is kept with that game (<see cref="LanguageState"/>).
/// </summary>
public sealed partial class LanguageSettings : BalanceObject, IChecked
{
    private List<Language>? m_EnabledLanguages;

    /// <summary>Every language record, enabled or not, in the order language lists show them.</summary>
    public List<Language> Languages { get; init; } = new();

    /// <summary>The language used when the device's is not offered.</summary>
    public SystemLanguage DefaultLanguage { get; init; } = SystemLanguage.English;

    /// <summary>Authored with the languages; the choice of language follows the device whatever it says.</summary>
    public bool UseSystemLanguage { get; init; }

    /// <summary>The master file of all texts, below the content root.</summary>
    public string Master { get; init; } = "strings/tarnwick.sre2";

    /// <summary>The enabled records, in authored order.</summary>
    public IReadOnlyList<Language> SupportedLanguages
    {
        get
        {
            if (m_EnabledLanguages is null)
            {
                var enabled = new List<Language>();
                foreach (var language in Languages)
                {
                    if (language.Enabled)
                    {
                        enabled.Add(language);
                    }
                }

                m_EnabledLanguages = enabled;
            }

            return m_EnabledLanguages;
        }
    }

    /// <summary>The record of the language in use in the running game; see <see cref="LanguageState.Resolve"/>.</summary>
    public Language? lang => World.Current is { } world ? LanguageState.Of(world).Resolve(this, world) : GetLanguage(DefaultLanguage);

    public bool IsSupported(SystemLanguage language) => GetLanguage(language) is not null;

    /// <summary>The first enabled record of the language, or null.</summary>
    public Language? GetLanguage(SystemLanguage language)
    {
        foreach (var record in SupportedLanguages)
        {
            if (record.Lang == language)
            {
                return record;
            }
        }

        return null;
    }

    void IChecked.Check(CheckReport report)
    {
        if (!IsSupported(DefaultLanguage))
        {
            report.Error(nameof(DefaultLanguage), "LanguageSettings: Default language should be enabled!");
        }

        if (!ContentPaths.IsSafe(Master))
        {
            report.Error(nameof(Master), $"\"{Master}\" is not a path inside the content");
        }

        var codes = new HashSet<string>(StringComparer.Ordinal);
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var language in Languages)
        {
            if (!ContentPaths.IsSafe(language.Path))
            {
                report.Error(nameof(Languages), $"{language.Lang}: \"{language.Path}\" is not a folder inside the content");
            }

            if (!codes.Add(language.Sre))
            {
                report.Error(nameof(Languages), $"{language.Lang}: the code \"{language.Sre}\" is used by another language");
            }

            if (!paths.Add(language.Path))
            {
                report.Error(nameof(Languages), $"{language.Lang}: the folder \"{language.Path}\" is used by another language");
            }
        }
    }
}
