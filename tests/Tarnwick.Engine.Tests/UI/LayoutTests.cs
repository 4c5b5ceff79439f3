/*
 * Checks the arithmetic of the layout components by comparing the rectangles they give their
 * children. Each test builds a parent with a layout, adds children, and calls Layout once before
 * reading any Rect. Rectangles are relative to the parent with y up, so a vertical stack begins at
 * the parent's height and counts down. The Row helper makes children whose sizes come from a
 * LayoutElement alone.
 */
using Tarnwick.Engine.UI;
using Xunit;
using Rect = Tarnwick.Engine.Mathematics.Rect;

namespace Tarnwick.Engine.Tests.UI;

public sealed class LayoutTests
{
    [Fact]
    public void A_vertical_layout_stacks_rows_downwards_inside_its_padding_and_stretches_them_across()
    {
        using var ui = new UiFixture();
        var list = ui.Rect("list", 0, 0, 200, 300);
        ui.Add(list, new VerticalLayout { Padding = new Vector4(10, 10, 10, 10), Spacing = 5 });
        var rows = new[] { 20f, 30f, 40f }.Select((h, i) => Row(ui, list, $"row{i}", preferredHeight: h)).ToArray();
        ui.Layout();

        // The first row's top is 300 - 10 = 290, so it starts at 270. The next ones go down by the
        // spacing of 5 and their own height: 270 - 5 - 30 = 235, then 235 - 5 - 40 = 190.
        Assert.Equal(new Rect(10, 270, 180, 20), rows[0].Rect);
        Assert.Equal(new Rect(10, 235, 180, 30), rows[1].Rect);
        Assert.Equal(new Rect(10, 190, 180, 40), rows[2].Rect);
        // The rows prefer no width, so 20 of padding is all that is left across; downwards it is
        // the heights, two gaps of 5 and the padding, 120.
        Assert.Equal(new Vector2(20, 20 + 30 + 40 + 10 + 20), list.PreferredSize);
    }

    // Two children prefer 50 and have a minimum of 20; they share spare room 1 : 2 and give up room evenly.
    [Theory]
    [InlineData(300, 50 + (200 / 3f), 50 + (400 / 3f))]
    [InlineData(100, 50, 50)]
    [InlineData(70, 35, 35)]
    [InlineData(30, 20, 20)]
    public void A_horizontal_layout_shares_spare_width_by_flexibility_and_shrinks_toward_the_minimum(float width, float first, float second)
    {
        using var ui = new UiFixture();
        var bar = ui.Rect("bar", 0, 0, width, 40);
        ui.Add(bar, new HorizontalLayout());
        var a = Row(ui, bar, "a", minWidth: 20, preferredWidth: 50, flexibleWidth: 1);
        var b = Row(ui, bar, "b", minWidth: 20, preferredWidth: 50, flexibleWidth: 2);
        ui.Layout();

        // At 300 the spare 200 is split into 66.7 and 133.3. At 70 the two are 30 short and lose
        // 15 each. At 30 they stop at their minimum and together take 40, more than the bar has.
        Assert.Equal(first, a.Rect.Width, 3);
        Assert.Equal(second, b.Rect.Width, 3);
        Assert.Equal(first, b.Rect.X, 3);
        Assert.Equal(40, a.Rect.Height);
    }

    [Fact]
    public void Children_a_layout_does_not_size_keep_their_own_size_and_sit_by_the_alignment()
    {
        using var ui = new UiFixture();
        var bar = ui.Rect("bar", 0, 0, 300, 100);
        ui.Add(bar, new HorizontalLayout
        {
            ControlChildWidth = false,
            ControlChildHeight = false,
            ExpandChildHeight = false,
            Spacing = 10,
            ChildAlignment = UiAlignment.MiddleCenter,
        });
        var a = ui.Rect("a", 0, 0, 40, 20, bar.Object);
        var b = ui.Rect("b", 0, 0, 60, 30, bar.Object);
        ui.Layout();

        // 40 + 10 + 60 = 110 of 300, centred: starting at 95.
        Assert.Equal(new Rect(95, 40, 40, 20), a.Rect);
        // Here x is 95 + 40 + 10, and y is (100 - 30) / 2, as each child is centred by its own
        // height.
        Assert.Equal(new Rect(145, 35, 60, 30), b.Rect);
    }

    [Fact]
    public void A_grid_fills_as_many_columns_as_fit_left_to_right_then_downwards()
    {
        using var ui = new UiFixture();
        var grid = ui.Rect("grid", 0, 0, 210, 400);
        ui.Add(grid, new GridLayout { CellSize = new Vector2(50, 50), Spacing = new Vector2(10, 10), ChildAlignment = UiAlignment.UpperCenter });
        // The size of 1 by 1 is a throwaway: the grid replaces it with its cell size.
        var cells = Enumerable.Range(0, 7).Select(i => ui.Rect($"cell{i}", 0, 0, 1, 1, grid.Object)).ToArray();
        ui.Layout();

        // Three columns (170 wide) centred in 210; the fifth cell is in the middle of the second row.
        Assert.Equal(new Rect(20, 350, 50, 50), cells[0].Rect);
        Assert.Equal(new Rect(80, 290, 50, 50), cells[4].Rect);
        Assert.Equal(new Rect(20, 230, 50, 50), cells[6].Rect);
        // Seven cells make three rows: 3 × 50 + 2 × 10.
        Assert.Equal(170, grid.PreferredSize.Y);
    }

    [Fact]
    public void A_fitted_list_grows_to_its_rows_and_a_row_of_text_is_as_tall_as_its_wrapped_lines()
    {
        using var ui = new UiFixture();
        var view = ui.Rect("view", 0, 0, 200, 100);
        var content = ui.Rect("content", 0, 0, 0, 0, view.Object);
        content.Place(new Vector2(0, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        // Moving the upper anchor to the right corner spans the content across the view's top
        // edge. The pivot is at the top too, so it grows downwards when the fitter sets its
        // height.
        content.AnchorMax = Vector2.One;
        ui.Add(content, new VerticalLayout { Spacing = 4 });
        ui.Add(content, new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        // Ten characters of size 20 fill a line of 100; the long row wraps into three lines of 24 each.
        var shortRow = ui.Rect("short", 0, 0, 0, 0, content.Object);
        ui.Add(shortRow, new UiText { Text = "Tench", Size = 20 });
        var longRow = ui.Rect("long", 0, 0, 0, 0, content.Object);
        ui.Add(longRow, new UiText { Text = "Taps it hourly then sighs in a forecasting manner", Size = 20 });
        ui.Layout();

        Assert.Equal(200, longRow.Rect.Width);
        // At 200 wide a line holds 20 characters, which breaks the text before "sighs" and
        // "forecasting". The first line counts as 16 + 4 = 20 and the two others add 24 each, 68
        // in all.
        Assert.Equal(20 * 0.8f + 20 * 0.2f + (2 * 24), longRow.Rect.Height, 3);
        Assert.Equal(shortRow.Rect.Height + 4 + longRow.Rect.Height, content.Rect.Height, 3);
        // The top edge stays at the view's height of 100, however tall the content gets.
        Assert.Equal(100, content.Rect.YMax);
    }

    [Fact]
    public void Ignored_and_inactive_children_are_left_out_of_the_layout()
    {
        using var ui = new UiFixture();
        var list = ui.Rect("list", 0, 0, 100, 100);
        ui.Add(list, new VerticalLayout());
        var hidden = Row(ui, list, "hidden", preferredHeight: 30);
        hidden.Object.SetActive(false);
        var badge = ui.Rect("badge", 90, 90, 10, 10, list.Object);
        ui.Add(badge, new LayoutElement { IgnoreLayout = true });
        var row = Row(ui, list, "row", preferredHeight: 30);
        ui.Layout();

        // The hidden row stands first and would push this one down to 40 if it were counted.
        Assert.Equal(new Rect(0, 70, 100, 30), row.Rect);
        Assert.Equal(new Rect(90, 90, 10, 10), badge.Rect);
    }

    /// <summary>
    /// A value left at -1 counts as not given: it sets no size, rather than a size of zero or less.
    /// </summary>
    private static UiRect Row(
        UiFixture ui, UiRect parent, string name, float minWidth = -1, float preferredWidth = -1, float flexibleWidth = -1, float preferredHeight = -1)
    {
        // The rectangle starts with no size, so whatever a test reads from it was set by the
        // layout.
        var rect = ui.Rect(name, 0, 0, 0, 0, parent.Object);
        ui.Add(rect, new LayoutElement
        {
            MinWidth = minWidth,
            PreferredWidth = preferredWidth,
            FlexibleWidth = flexibleWidth,
            PreferredHeight = preferredHeight,
        });
        return rect;
    }
}
