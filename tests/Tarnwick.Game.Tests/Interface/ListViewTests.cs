/*
 * Checks that a ListView keeps its rows in step with the ObservableList it is bound to, through
 * inserts, removals, a clear and a second binding. Each test binds a list of strings with Bound,
 * changes the source, and reads the rows back in child order with Titles. Additions and single
 * removals show at once, while cleared rows go only when a frame has run.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Interface.Controls;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class ListViewTests
{
    private static ListView List(WindowScene scene)
    {
        var obj = new SceneObject(scene.World, "list");
        obj.SetParent(scene.Canvas.Object);
        obj.AddComponent<UiRect>();
        obj.AddComponent(new VerticalLayout());
        return (ListView)obj.AddComponent(new ListView { ItemPrefab = scene.World.TemplateObject(scene.Content.Template("list_row")!) });
    }

    /// <summary>
    /// Every child must carry a ListRow, and the order of the children is the order on show.
    /// </summary>
    private static List<string> Titles(ListView list)
    {
        var titles = new List<string>();
        foreach (var child in list.Object.Children)
        {
            titles.Add(child.GetComponent<ListRow>()!.Title.Text);
        }

        return titles;
    }

    /// <summary>
    /// The items are added before the binding, so SetDataSource itself has to build the first rows;
    /// the callback writes each title into its row.
    /// </summary>
    private static ObservableList<string> Bound(ListView list, bool grouped, params string[] items)
    {
        var source = new ObservableList<string>();
        source.AddRange(items);
        list.SetDataSource<ListRow, string>(source, (row, title) => row.Set(title), grouped);
        return source;
    }

    /// <summary>
    /// The middle, the front and the end, where index 5 equals the count.
    /// </summary>
    [Theory]
    [InlineData(2, "c2")]
    [InlineData(0, "c0")]
    [InlineData(5, "c5")]
    public void An_element_inserted_into_a_bound_list_shows_at_its_place(int index, string title)
    {
        using var scene = new WindowScene();
        var list = List(scene);
        var source = Bound(list, false, "a", "b", "c", "d", "e");

        source.Insert(index, title);

        Assert.Equal(source, Titles(list));
    }

    [Fact]
    public void Several_elements_added_at_once_each_take_their_place()
    {
        using var scene = new WindowScene();
        var list = List(scene);
        var source = Bound(list, false, "a", "b");

        source.AddRange(["c", "d", "e"]);

        Assert.Equal(["a", "b", "c", "d", "e"], Titles(list));
    }

    /// <summary>
    /// Removing the first b leaves the source as a, b, c either way; a grouped list still shows
    /// both b rows.
    /// </summary>
    [Theory]
    [InlineData(false, "a b c")]
    [InlineData(true, "a b b c")]
    public void A_removed_element_takes_its_first_view_away_unless_the_list_is_grouped(bool grouped, string left)
    {
        using var scene = new WindowScene();
        var list = List(scene);
        var source = Bound(list, grouped, "a", "b", "b", "c");
        // The view of the second b, which must outlive the removal in both rows.
        var twin = list.Object.Children[2];

        source.Remove("b");

        Assert.Equal(left.Split(' '), Titles(list));
        Assert.True(twin.IsAlive);
        Assert.Equal(left.Split(' ').Length, list.Length);

        // A clear takes every view away, grouped or not, by the end of the frame.
        source.Clear();
        // No frame has run since the clear, so Length still counts the old views.
        Assert.Equal(left.Split(' ').Length, list.Length);
        scene.Frames(1);
        Assert.Equal(0, list.Length);
    }

    [Fact]
    public void A_new_binding_leaves_the_old_list_behind_and_a_destroyed_view_hears_no_more()
    {
        using var scene = new WindowScene();
        var list = List(scene);
        var first = Bound(list, false, "a", "b");
        var second = Bound(list, false, "x", "y");
        // Lets the first binding's rows go before the titles are read.
        scene.Frames(1);

        first.Add("c");
        Assert.Equal(["x", "y"], Titles(list));
        Assert.Same(second, list.DataSource);

        list.Object.Destroy();
        scene.Frames(1);
        // The list's object is destroyed by now, so this add must pass without reaching its view.
        second.Add("z");
        // Replacing an element by index throws while a live view is bound, so a change of this
        // kind has to be made by removing and inserting.
        Assert.Throws<NotImplementedException>(() =>
        {
            var third = Bound(List(scene), false, "p");
            third[0] = "q";
        });
    }
}
