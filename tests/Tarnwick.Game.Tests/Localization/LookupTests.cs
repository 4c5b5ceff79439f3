/*
 * Pins down how LC.T turns "$" keys into strings, in its two modes: the whole text as one key, or
 * every key inside a longer text. Each test sets up its own Texts fixture, and all but the last
 * add a Localization to it, since the last shows what a lookup gives without one.
 */
using Tarnwick.Game.Core.Localization;
using Xunit;

namespace Tarnwick.Game.Tests.Localization;

public sealed class LookupTests
{
    /// <summary>
    /// The number is parsed, so "$007" and "$ 7 " both mean 7. A doubled "$" stands for a plain
    /// one, and null gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("$7", "seven")]
    [InlineData("$007", "seven")]
    [InlineData("$ 7 ", "seven")]
    [InlineData("$$", "$")]
    [InlineData("$$7", "$7")]
    [InlineData("$", "$")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("7", "7")]
    [InlineData("Flat $7", "Flat $7")]
    [InlineData("$5", "String 5 not found")]
    [InlineData("$99", "{string 99 not found}")]
    [InlineData("$-3", "{string -3 not found}")]
    public void A_text_that_is_one_key_shows_its_string(string? text, string shown)
    {
        using var texts = new Texts();
        texts.AddLocalization();
        Assert.Equal(shown, LC.T(text));
    }

    /// <summary>
    /// Doubling does not escape in this mode: "$$7" keeps the first "$" and replaces "$7". A key
    /// ends at the first character that is no digit, so "$12x" is string 12 followed by x.
    /// </summary>
    [Theory]
    [InlineData("Flat $7, then $8.", "Flat seven, then eight.")]
    [InlineData("$$7", "$seven")]
    [InlineData("$12x", "twelvex")]
    [InlineData("$1001: $99", "Flat 1: {string 99 not found}")]
    [InlineData("no keys, $ alone", "no keys, $ alone")]
    [InlineData("", "")]
    public void Every_key_inside_a_text_is_replaced_when_all_matches_are_asked_for(string text, string shown)
    {
        using var texts = new Texts();
        texts.AddLocalization();
        Assert.Equal(shown, LC.T(text, allMatches: true));
    }

    [Fact]
    public void A_key_that_is_not_a_number_is_logged_and_shown_as_written()
    {
        using var texts = new Texts();
        texts.AddLocalization();
        texts.Game.Log.Expect("Bad string id 12x");
        // As a single key the same text is not cut after its digits, unlike with allMatches.
        Assert.Equal("$12x", LC.T("$12x"));
        Assert.Equal(["Bad string id 12x"], texts.Game.Log.Messages(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void An_id_written_with_a_leading_zero_is_found_by_no_key()
    {
        using var texts = new Texts();
        texts.Table("strings/en", ("007", "agent"), ("8", "eight"));
        texts.AddLocalization();
        // Ids are matched as written: key 7 does not find "007". The hit on 8 proves that this
        // table was the one loaded.
        Assert.Equal(("{string 7 not found}", "eight"), (LC.T(7), LC.T(8)));
    }

    [Fact]
    public void Without_a_string_table_in_the_scene_a_number_shows_itself_and_is_logged()
    {
        using var texts = new Texts();
        // No AddLocalization here, which is the case under test.
        texts.Game.Log.Expect("Localization not instantiated");
        Assert.Equal("7", LC.T("$7"));
        Assert.Contains("Localization not instantiated", texts.Game.Log.Messages(Engine.Diagnostics.LogLevel.Error));
    }
}
