/*
 * Checks how a UiText breaks, shrinks, cuts and draws its text. Label places one text box with its
 * lower left corner at (100, 50) and lays it out; the tests then read Lines and ShownSize, or draw
 * and inspect the commands in ui.List. The expected numbers follow from the fixture's simple
 * measure, so changing that measure or the box sizes shifts nearly all of them.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>Text is measured at half its size per character: at size 10 a line of 100 holds 20 characters.</summary>
public sealed class TextTests
{
    [Theory]
    [InlineData("Widower. Pays on time. Has moved his books", "Widower. Pays on|time. Has moved his|books")]
    [InlineData("Mended Pim's kite.\nWouldn't take a penny.", "Mended Pim's kite.|Wouldn't take a|penny.")]
    [InlineData("Lock-keeper-retired-since-spring", "Lock-keeper-retired-|since-spring")]
    [InlineData("Taps it hourly.      ", "Taps it hourly.")]
    public void Text_wraps_at_spaces_and_line_feeds_and_cuts_only_a_word_wider_than_the_line(string text, string lines)
    {
        using var ui = new UiFixture();
        var label = Label(ui, text, width: 100, height: 200, size: 10);
        Assert.Equal(lines.Split('|'), label.Lines);
    }

    // The box is 100 wide and 30 tall; the text starts at size 20 and may shrink to 10.
    [Theory]
    [InlineData("Ansel Tench", 18, 1)]
    [InlineData("Tench", 20, 1)]
    [InlineData("Flat 1, 9 Dry Lane, by the lock", 11, 2)]
    [InlineData("Barometer barometer barometer barometer barometer", 10, 3)]
    [InlineData("Unfathomablenessness", 10, 1)]
    public void Text_shrinks_to_the_largest_size_that_fits_without_cutting_a_word_and_stops_at_the_minimum(string text, float size, int lineCount)
    {
        using var ui = new UiFixture();
        var label = Label(ui, text, width: 100, height: 30, size: 20, minSize: 10);
        Assert.Equal(size, label.ShownSize);
        Assert.Equal(lineCount, label.Lines.Count);
    }

    [Fact]
    public void Lines_that_do_not_fit_are_dropped_and_the_last_one_kept_ends_in_an_ellipsis()
    {
        using var ui = new UiFixture();
        var label = Label(ui, "It is a clock, Mr Marl. A very slow clock.", width: 100, height: 30, size: 10);
        // Lines is read without another layout, so the label has to notice the changed setting by
        // itself.
        label.Overflow = TextOverflow.Ellipsis;

        // Two lines of 12 fit in 30: the second is cut short to leave room for the ellipsis.
        Assert.Equal(["It is a clock, Mr", "Marl. A very slow…"], label.Lines);
    }

    [Theory]
    [InlineData(TextOverflow.Ellipsis, "Take the file, and keep…")]
    [InlineData(TextOverflow.Truncate, "Take the file, and keep h")]
    [InlineData(TextOverflow.Overflow, "Take the file, and keep him off the list")]
    public void A_line_that_may_not_wrap_is_cut_to_the_width_at_the_smallest_size_unless_it_may_overflow(TextOverflow overflow, string shown)
    {
        using var ui = new UiFixture();
        var label = Label(ui, "Take the file, and keep him off the list", width: 100, height: 30, size: 12, minSize: 8);
        label.Wrap = false;
        label.Overflow = overflow;

        // At size 8 a line of 100 holds 25 characters; the cut line still tells that the text overruns.
        Assert.Equal([shown], label.Lines);
        Assert.Equal((8f, true), (label.ShownSize, label.Overruns));
    }

    [Fact]
    public void Each_line_is_drawn_on_its_baseline_and_placed_by_the_alignment()
    {
        using var ui = new UiFixture();
        var label = Label(ui, "Report on\na Neighbour", width: 200, height: 100, size: 10);
        label.Alignment = UiAlignment.MiddleCenter;
        label.LineSpacing = 1.5f;
        ui.Draw();

        var lines = ui.List.Commands.ToArray().Where(c => c.Kind == DrawKind.Text).ToArray();
        Assert.Equal(["Report on", "a Neighbour"], lines.Select(c => c.Text));

        // Two lines of 10 are 8 + 2 + 18 = 28 tall, centred in 100 from y 50: the first baseline at 150 - 36 - 8.
        Assert.Equal(new Vector2(100 + ((200 - 45) / 2f), 106), lines[0].Transform.Transform(Vector2.Zero));
        // The second baseline is 18 lower, a line height of 12 times the spacing of 1.5. The
        // widths 45 and 55 come from 9 and 11 characters at 5 each.
        Assert.Equal(new Vector2(100 + ((200 - 55) / 2f), 88), lines[1].Transform.Transform(Vector2.Zero));
        Assert.All(lines, c => Assert.Equal(10, c.TextSize));
    }

    [Fact]
    public void A_label_with_a_coin_draws_each_sign_as_the_coin_and_lays_the_line_out_by_it()
    {
        using var ui = new UiFixture();
        var coin = new Picture { File = "art/ui/coin.svg", Bounds = new Rect(-18, -18, 36, 36) };
        var label = Label(ui, "$ 15 or $ 20", width: 200, height: 100, size: 10);
        label.Coin = coin;
        label.Alignment = UiAlignment.UpperRight;
        ui.Draw();

        // Each coin takes 9 where the sign took 5: the line is 10 × 5 + 2 × 9 = 68 wide, set against the right at 300.
        var commands = ui.List.Commands.ToArray().Where(c => c.Kind is DrawKind.Text or DrawKind.Picture).ToArray();
        Assert.Equal([" 15 or ", " 20"], commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text));
        // From 232 the first coin takes 9, the seven characters of " 15 or " take 35 and the
        // second coin 9, so " 20" starts at 285 and its 15 end at 300.
        Assert.Equal([232f, 241f, 276f, 285f], commands.Select(c => c.Kind == DrawKind.Text ? c.Transform.Transform(Vector2.Zero).X : c.Dest.X));
        Assert.All(commands.Where(c => c.Kind == DrawKind.Picture), c =>
        {
            Assert.Same(coin, c.Picture);
            Assert.Equal(9, c.Dest.Width);
        });

        // Lines break by the coin's width too: at 30 wide "$ 15" (9 + 15) fits and "$ 15 or" does not.
        label.Rect.SizeDelta = new Vector2(30, 100);
        ui.Layout();
        // "or $" is 10 + 5 + 9 = 24 wide, and adding " 20" would make 39, so the number drops to a
        // line of its own.
        Assert.Equal(["$ 15", "or $", "20"], label.Lines);
    }

    [Fact]
    public void Without_a_measure_service_text_falls_back_on_a_fixed_width_and_still_wraps()
    {
        using var ui = new UiFixture();
        // Taken away before the label exists, so none of its lines can have been broken with the
        // fixture's measure.
        ui.World.SetService<ITextMeasure>(null!);
        var label = Label(ui, "Clocks are two hundred crowns a month", width: 100, height: 200, size: 10);
        Assert.True(label.Lines.Count > 1);
        Assert.All(label.Lines, line => Assert.True(line.Length <= 20));
    }

    /// <summary>
    /// A minSize of 0 leaves shrinking off: the text keeps its size and is wrapped or cut instead.
    /// </summary>
    private static UiText Label(UiFixture ui, string text, float width, float height, float size, float minSize = 0)
    {
        var rect = ui.Rect("label", 100, 50, width, height);
        var label = ui.Add(rect, new UiText { Text = text, Size = size, MinSize = minSize });
        ui.Layout();
        return label;
    }
}
