/*
 * Tests the order in which tabs change selection and the tree of Badge.Controller nodes behind the
 * unread markers. Showing or hiding a node is passed up to its parent, whose children value counts
 * the child nodes now shown, and a Badge displays the node assigned to its controller. The
 * counting test works on bare nodes; the others build a NotebookPage in a scene.
 */
using Tarnwick.Game.Interface.Controls;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class TabAndBadgeTests
{
    [Fact]
    public void Clicking_a_tab_selects_it_first_then_deselects_every_other_tab_in_order()
    {
        using var scene = new WindowScene();
        var page = NotebookPage.Build(scene);
        scene.Frames(1);
        // One list serves all the tabs, so it keeps the order of events across them.
        var heard = new List<string>();
        foreach (var tab in new[] { page.ErrandsTab, page.DecreesTab, page.BillsTab })
        {
            tab.OnSelected.AddListener(t => heard.Add("+" + t.Object.Name));
            tab.OnDeselected.AddListener(t => heard.Add("-" + t.Object.Name));
        }

        scene.Click(page.DecreesTab.Button!.Object);

        // Errands is told of its deselection although bills was the selected tab.
        Assert.Equal(["+decrees", "-errands", "-bills"], heard);
        Assert.True(page.DecreesTab.Content!.ActiveSelf);
        Assert.False(page.BillsTab.Content!.ActiveSelf);
        // A selected tab hides its button and shows the selected image instead.
        Assert.False(page.DecreesTab.Button.Object.ActiveSelf);
        Assert.True(page.DecreesTab.SelectedButtonImage!.ActiveSelf);
        Assert.True(page.BillsTab.Button!.Object.ActiveSelf);
    }

    /// <summary>
    /// In each step s shows and h hides the record with that number. Repeats change nothing: "h1 h1
    /// s1" ends at 1, and "s1 s1 h1 h1 h1" at 0, not below.
    /// </summary>
    [Theory]
    [InlineData("s1 s2", 2, 1)]
    [InlineData("s1 s2 h1", 1, 1)]
    [InlineData("s1 s2 h1 h2", 0, 0)]
    [InlineData("h1 h1 s1", 1, 1)]
    [InlineData("s1 s1 h1 h1 h1", 0, 0)]
    public void A_page_counts_its_unread_records_and_the_root_the_pages_that_hold_any(string steps, int pageCount, int rootCount)
    {
        var root = new Badge.Controller(null, false);
        var page = new Badge.Controller(root, false);
        var other = new Badge.Controller(root, true);
        var records = new[] { new Badge.Controller(page, false), new Badge.Controller(page, false) };
        foreach (var step in steps.Split(' '))
        {
            var record = records[step[1] - '1'];
            if (step[0] == 's')
            {
                record.Show();
            }
            else
            {
                record.Hide();
            }
        }

        Assert.Equal(pageCount, page.children);
        // The other page starts shown and adds one until it is hidden. With both records shown the
        // page counts 2, yet adds just 1 to the root.
        Assert.Equal(rootCount + 1, root.children);
        other.Hide();
        Assert.Equal(rootCount, root.children);
        Assert.Equal(rootCount > 0, root.flag);
    }

    [Fact]
    public void A_marker_shows_its_node_at_once_when_attached_and_a_transparent_one_only_hides()
    {
        using var scene = new WindowScene();
        var page = NotebookPage.Build(scene);
        var badge = page.BillsTab.Badge!;
        scene.Frames(1);
        Assert.False(badge.IsShown);

        // The node is already shown before it is attached, so the marker has to read its state on
        // assignment instead of waiting for a change.
        var node = new Badge.Controller(null, true);
        badge.controller = node;
        Assert.True(badge.IsShown);
        scene.Frames(1);
        // A shown node without children counts as 1.
        Assert.Equal("1", badge.Count!.Text);

        badge.Transparent = true;
        // Hiding gets through to the transparent marker, but the Show after it does not light it
        // again.
        node.Hide();
        node.Show();
        Assert.False(badge.IsShown);
    }

    [Fact]
    public void A_marker_out_of_sight_while_its_node_is_read_is_out_when_it_shows_again()
    {
        using var scene = new WindowScene();
        var page = NotebookPage.Build(scene);
        var badge = page.BillsTab.Badge!;
        var node = new Badge.Controller(null, true);
        badge.controller = node;
        Assert.True(badge.IsShown);

        // The node changes while the marker is inactive, so the marker must take the state from
        // its node again when it is switched back on.
        badge.Object.SetActive(false);
        node.Hide();
        badge.Object.SetActive(true);

        Assert.False(badge.IsShown);
    }
}
