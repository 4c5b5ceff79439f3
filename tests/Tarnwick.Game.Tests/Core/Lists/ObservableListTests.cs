/*
 * Checks the contents of ObservableList together with the change reports it sends. A report
 * carries the kind of change and the elements concerned, through the typed ChangedEventT and the
 * untyped ChangedEvent of IObservableCollection. The tests write reports down as text and compare
 * them with the list afterwards. The last two use a TestWorld, because the untyped event depends
 * on whether the subscriber is a component still alive in a scene.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Lists;

public sealed class ObservableListTests
{
    private sealed class View : Component
    {
        public List<string> Heard { get; } = new();

        public void OnChanged(ObservableCollectionEvent kind, object?[] items) => Heard.Add($"{kind} {string.Join(",", items)}");
    }

    private static ObservableList<string> Abc(List<string> heard)
    {
        var list = new ObservableList<string>();
        list.AddRange(["a", "b", "c"]);
        // Subscribed after the list is filled, so the three starting elements do not show up among
        // the reports.
        list.ChangedEventT += (kind, items) => heard.Add($"{kind} {string.Join(",", items)}");
        return list;
    }

    /// <summary>
    /// AddRange sends one report for the whole batch, while RemoveRange sends one per element found
    /// and skips "z". A replacement names the new element, not the old one. Removing an absent
    /// element is silent, yet clearing an empty list still reports; "Cleared " ends in a space
    /// because it carries no elements.
    /// </summary>
    [Theory]
    [InlineData("add d", "a,b,c,d", "Added d")]
    [InlineData("range d e f", "a,b,c,d,e,f", "Added d,e,f")]
    [InlineData("insert 0 x", "x,a,b,c", "Added x")]
    [InlineData("remove b", "a,c", "Removed b")]
    [InlineData("remove z", "a,b,c", "")]
    [InlineData("removeat 2", "a,b", "Removed c")]
    [InlineData("set 1 x", "a,x,c", "Replaced x")]
    [InlineData("removerange a z c", "b", "Removed a|Removed c")]
    [InlineData("clear", "", "Cleared ")]
    [InlineData("clear;clear", "", "Cleared |Cleared ")]
    [InlineData("removeself", "", "Removed a|Removed b|Removed c")]
    public void Each_change_is_reported_with_the_elements_it_concerns(string operation, string after, string reports)
    {
        var heard = new List<string>();
        var list = Abc(heard);
        // A semicolon separates steps run on the same list; within a step the first word picks the
        // operation and the rest are its arguments.
        foreach (var step in operation.Split(';'))
        {
            var words = step.Split(' ');
            Action act = words[0] switch
            {
                "add" => () => list.Add(words[1]),
                "range" => () => list.AddRange(words[1..]),
                "insert" => () => list.Insert(int.Parse(words[1]), words[2]),
                "remove" => () => list.Remove(words[1]),
                "removeat" => () => list.RemoveAt(int.Parse(words[1])),
                "set" => () => list[int.Parse(words[1])] = words[2],
                "removerange" => () => list.RemoveRange(words[1..]),
                "removeself" => () => list.RemoveRange(list),
                _ => list.Clear,
            };
            act();
        }

        Assert.Equal(after, string.Join(",", list));
        Assert.Equal(reports, string.Join("|", heard));
    }

    [Theory]
    [InlineData("get", 3)]
    [InlineData("set", -1)]
    [InlineData("removeat", 3)]
    [InlineData("insert", 4)]
    public void An_index_outside_the_list_is_refused_before_anything_changes(string operation, int index)
    {
        var heard = new List<string>();
        var list = Abc(heard);
        Action act = operation switch
        {
            "get" => () => _ = list[index],
            "set" => () => list[index] = "x",
            "removeat" => () => list.RemoveAt(index),
            _ => () => list.Insert(index, "x"),
        };
        // Assert.Throws wants exactly this exception type. The two checks after it show that the
        // refusal comes before the list is touched or a report is sent.
        Assert.Throws<ArgumentOutOfRangeException>(act);
        Assert.Equal("a,b,c", string.Join(",", list));
        Assert.Empty(heard);
        // The untyped IndexOf takes any object: one of the wrong type is an error, not a "not
        // found" result.
        Assert.Throws<ArgumentException>(() => ((IObservableCollection)list).IndexOf(3));
        Assert.Equal(1, ((IObservableCollection)list).IndexOf("b"));
    }

    [Fact]
    public void Untyped_reports_reach_only_live_scene_subscribers_and_typed_ones_reach_all()
    {
        using var game = new TestWorld();
        var kept = game.Object("kept").AddComponent<View>();
        var gone = game.Object("gone").AddComponent<View>();
        var typed = new List<string>();
        var free = new List<string>();
        var list = new ObservableList<string>();
        IObservableCollection untyped = list;
        untyped.ChangedEvent += kept.OnChanged;
        untyped.ChangedEvent += gone.OnChanged;
        // This lambda belongs to no component, so the untyped event never calls it, while the same
        // kind of lambda on the typed event below is called.
        untyped.ChangedEvent += (kind, _) => free.Add(kind.ToString());
        list.ChangedEventT += (kind, _) => typed.Add(kind.ToString());

        list.Add("a");
        game.World.Destroy(gone.Object);
        // A frame runs after Destroy, before the next change, so that the object is gone when the
        // list reports it.
        game.Frames(1);
        list.Remove("a");

        Assert.Equal(["Added a", "Removed a"], kept.Heard);
        Assert.Equal(["Added a"], gone.Heard);
        Assert.Empty(free);
        Assert.Equal(["Added", "Removed"], typed);
    }

    [Fact]
    public void A_subscriber_added_during_a_report_hears_the_next_one_and_a_failing_one_ends_the_report()
    {
        using var game = new TestWorld();
        var late = game.Object("late").AddComponent<View>();
        var after = game.Object("after").AddComponent<View>();
        var list = new ObservableList<string>();
        IObservableCollection untyped = list;
        var joined = false;
        list.ChangedEventT += (_, _) =>
        {
            // The flag keeps the second report from subscribing the view again.
            if (!joined)
            {
                joined = true;
                untyped.ChangedEvent += late.OnChanged;
            }
        };
        list.Add("a");
        list.Add("b");
        // The view joined while "a" was being reported and did not hear it, although it joined the
        // other event. The subscribers for a report are therefore settled before the first handler
        // runs.
        Assert.Equal(["Added b"], late.Heard);

        list.ChangedEventT += (_, _) => throw new InvalidOperationException("view broke");
        untyped.ChangedEvent += after.OnChanged;
        // The handler's exception reaches the caller of Add. The element stays in the list,
        // because the change is made before it is reported, and the untyped subscriber is not
        // reached.
        Assert.Throws<InvalidOperationException>(() => list.Add("c"));
        Assert.Equal("a,b,c", string.Join(",", list));
        Assert.Empty(after.Heard);
    }
}
