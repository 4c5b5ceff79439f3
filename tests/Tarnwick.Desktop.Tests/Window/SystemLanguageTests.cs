/*
 * Checks how a locale name is cut down to a language code, and which environment variable supplies
 * that name. FromLocale falls back to "en" for null, empty, C, POSIX or a name that does not start
 * with a language, while FromEnvironment gives null when no variable names a real one.
 */
using Tarnwick.Desktop.Platform;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt-BR", "pt")]
    [InlineData("FR", "fr")]
    [InlineData("en_GB@euro", "en")]
    [InlineData("C", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    [InlineData("12_34", "en")]
    public void A_locale_name_gives_its_language(string? locale, string language)
    {
        Assert.Equal(language, SystemLanguage.FromLocale(locale));
    }

    [Theory]
    [InlineData("LANG=en_US.UTF-8 LC_ALL=de_DE.UTF-8", "de")]
    [InlineData("LANG=en_US.UTF-8 LC_MESSAGES=de_AT", "de")]
    [InlineData("LANG=de_DE.UTF-8 LC_MESSAGES=fr_FR LC_ALL=en_GB", "en")]
    [InlineData("LANG=de_DE.UTF-8", "de")]
    [InlineData("LANG=en_GB LANGUAGE=de:en", "de")]
    [InlineData("LANG=C LANGUAGE=de", null)]
    [InlineData("LANG=C.UTF-8", null)]
    [InlineData("", null)]
    public void The_environment_s_locale_of_messages_gives_the_language(string variables, string? language)
    {
        // A value must not hold a second "=", since only v[1] is kept. A variable the row leaves
        // out reads as null.
        var set = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        Assert.Equal(language, SystemLanguage.FromEnvironment(name => set.GetValueOrDefault(name)));
    }
}
