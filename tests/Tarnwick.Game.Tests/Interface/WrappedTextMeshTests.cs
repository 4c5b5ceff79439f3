/*
 * Checks that WrappedTextMesh breaks the text of a WorldText on the same object into lines no
 * wider than its Width. Some tests call FitToWidth directly, without running frames, and compare
 * the text written back with its line breaks. CountingMeasure replaces the text measuring service
 * where the number of measurements matters. The last test goes through LocalizedTextMesh, where
 * the string comes from a language table.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Text;
using Tarnwick.Game.Tests.Localization;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class WrappedTextMeshTests
{
    /// <summary>Every character half a unit wide at size 1, with a count of how often anything was measured.</summary>
    private sealed class CountingMeasure : ITextMeasure
    {
        public int Calls { get; private set; }

        public float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text)
        {
            Calls++;
            // Width depends on the length alone: nine characters at size 1 are 4.5 wide.
            return text.Length * size * 0.5f;
        }

        public FontMetrics Metrics(FontRole font, float size) => new(size * 0.8f, size * 0.2f, size * 1.2f);
    }

    private static (WorldText Text, WrappedTextMesh Wrap) Letter(TestWorld game, string text, float width, float size = 1)
    {
        var obj = game.Object("letter");
        var mesh = new WorldText { Text = text, Size = size };
        obj.AddComponent(mesh);
        var wrap = new WrappedTextMesh { Width = width };
        obj.AddComponent(wrap);
        return (mesh, wrap);
    }

    /// <summary>
    /// A word wider than the line is not split but gets a line of its own, with no empty line
    /// before it when it comes first. A blank at the end is dropped, breaks already in the text are
    /// kept, and a width of 0 turns wrapping off.
    /// </summary>
    [Theory]
    [InlineData("a very long word", 16, 4, "a very long word")]
    [InlineData("aaa bbb ccc ddd", 4, 1, "aaa bbb\nccc ddd")]
    [InlineData("aaa bbb ccc ddd", 8, 2, "aaa bbb\nccc ddd")]
    [InlineData("a bbbbbbbbbbbb c", 4, 1, "a\nbbbbbbbbbbbb\nc")]
    [InlineData("bbbbbbbbbbbb c", 4, 1, "bbbbbbbbbbbb\nc")]
    [InlineData("aaa bbb ccc ", 4, 1, "aaa bbb\nccc")]
    [InlineData("aaa bbb ccc\naaa bbb ccc", 4, 1, "aaa bbb\nccc\naaa bbb\nccc")]
    [InlineData("aaa bbb ccc", 0, 1, "aaa bbb ccc")]
    public void A_text_breaks_at_blanks_where_the_next_word_would_not_fit(string text, float width, float size, string wrapped)
    {
        using var game = new TestWorld();
        var (mesh, wrap) = Letter(game, text, width, size);
        wrap.FitToWidth();
        Assert.Equal(wrapped, mesh.Text);
    }

    [Fact]
    public void Each_character_is_measured_once_for_the_life_of_the_text()
    {
        using var game = new TestWorld();
        var measure = new CountingMeasure();
        game.World.SetService<ITextMeasure>(measure);
        var (mesh, wrap) = Letter(game, "the water is not rising", 6);
        wrap.FitToWidth();
        var calls = measure.Calls;
        // The text has 23 characters but 12 different ones, the blank included, and each of those
        // is measured once.
        Assert.Equal(12, wrap.MeasuredCount);

        // The new text uses only characters from the first, so wrapping it needs no further
        // measuring. The whole of it would be 16 × 0.5 = 8 wide, over the limit of 6, so it breaks
        // after "not" at 4.5.
        mesh.Text = "it is not rising";
        wrap.FitToWidth();
        Assert.Equal(calls, measure.Calls);
        Assert.Equal("it is not\nrising", mesh.Text);
    }

    [Fact]
    public void A_localized_label_shows_its_string_wrapped_and_again_in_a_new_language()
    {
        using var texts = new Texts();
        texts.Table("strings/en", ("7", "seven seas and seven"));
        texts.Table("strings/de", ("7", "sieben Meere und sieben"));
        var localization = texts.AddLocalization();
        var obj = texts.Game.Object("letter");
        var mesh = new WorldText { Size = 1 };
        obj.AddComponent(mesh);
        obj.AddComponent(new WrappedTextMesh { Width = 6 });
        obj.AddComponent(new LocalizedTextMesh { Text = "$7" });
        texts.Game.Frames(1);
        Assert.Equal("seven seas\nand seven", mesh.Text);

        // No frame runs after the change, so the new string must be set and wrapped within this
        // call, starting from the German text and not from the broken English lines.
        localization.ChangeLocalization(SystemLanguage.German);
        Assert.Equal("sieben\nMeere und\nsieben", mesh.Text);
    }
}
