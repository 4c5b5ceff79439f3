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
}
