using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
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

    private static List<string> Titles(ListView list)
    {
        var titles = new List<string>();
        foreach (var child in list.Object.Children)
        {
            titles.Add(child.GetComponent<ListRow>()!.Title.Text);
        }

        return titles;
    }

    private static void Bind(ListView list, List<string> source, bool grouped = false) =>
        list.SetDataSource<ListRow, string>(source, (row, title) => row.Set(title), grouped);

    [Theory]
    [InlineData(2, "c2")]
    [InlineData(0, "c0")]
    [InlineData(5, "c5")]
    public void An_element_inserted_into_a_bound_list_shows_at_its_place(int index, string title)
    {
        using var scene = new WindowScene();
        var list = List(scene);
        var source = new List<string> { "a", "b", "c", "d", "e" };
        Bind(list, source);

        source.Insert(index, title);
        list.ItemsAdded(source, new[] { title });

        Assert.Equal(source, Titles(list));
    }

    [Fact]
    public void Several_elements_added_at_once_each_take_their_place()
    {
        using var scene = new WindowScene();
        var list = List(scene);
        var source = new List<string> { "a", "d" };
        Bind(list, source);

        string[] added = ["b", "c", "e"];
        source.InsertRange(1, ["b", "c"]);
        source.Add("e");
        list.ItemsAdded(source, added);

        Assert.Equal(["a", "b", "c", "d", "e"], Titles(list));
    }

    [Theory]
    [InlineData(false, "a b c")]
    [InlineData(true, "a b b c")]
    public void A_removed_element_takes_its_first_view_away_unless_the_list_is_grouped(bool grouped, string left)
    {
        using var scene = new WindowScene();
        var list = List(scene);
        var source = new List<string> { "a", "b", "b", "c" };
        Bind(list, source, grouped);
        var twin = list.Object.Children[2];

        source.Remove("b");
        list.ItemsRemoved(new[] { "b" });

        Assert.Equal(left.Split(' '), Titles(list));
        Assert.True(twin.IsAlive);
        Assert.Equal(left.Split(' ').Length, list.Length);
    }

    [Fact]
    public void Cleared_views_count_until_the_frame_ends_and_a_new_binding_replaces_the_old()
    {
        using var scene = new WindowScene();
        var list = List(scene);
        Bind(list, ["a", "b", "c"]);

        list.RemoveAllItems();
        Assert.Equal(3, list.Length);
        scene.Frames(1);
        Assert.Equal(0, list.Length);

        var second = new List<string> { "x", "y" };
        Bind(list, ["a", "b"]);
        Bind(list, second);
        scene.Frames(1);
        Assert.Equal(["x", "y"], Titles(list));
        Assert.Same(second, list.DataSource);
        Assert.Equal("y", list.GetItem("y")!.GetComponent<ListRow>()!.Title.Text);
    }
}
