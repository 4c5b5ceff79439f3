/*
 * Builds a Directives board from a few papers with DirectiveBoard, inside a Precinct that supplies
 * the clock, the items and the tenants. Frames carry the machine from one paper to the next, and a
 * paper with a later day holds it until the clock gets there, so each test must run enough frames
 * before it asserts. The checks then read the board's published and active lists, its answers on
 * what is forbidden, and the tenants' stats. The load test passes a RecordQueue from one board to
 * a second one built from equal papers.
 */
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Tests.Residents.Police;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>Directives come out as the machine reaches them and their day comes; what is forbidden follows those in force.</summary>
public sealed class DirectiveTests
{
    [Fact]
    public void Directives_come_out_numbered_in_order_on_their_day_newest_first()
    {
        using var street = new Precinct(withParamedic: false);
        var eel = street.Item("eel");
        var boots = street.Item("boots");
        var board = DirectiveBoard.Build(street.World, DirectiveBoard.Paper("first", items: [eel]), DirectiveBoard.Paper("second", day: 3, items: [boots]));
        var announced = new List<string>();
        // Subscribed before the first frame, or the announcement of "first" would be missed.
        board.DirectivePublishedEvent += d => announced.Add(d.Name);
        street.Clock.day = 1;
        street.Frames(3);
        // Taken as plain values now, because the board changes once the day moves to 3 and the
        // comparison comes only afterwards.
        var early = (board.IsItemForbidden(eel), board.IsItemForbidden(boots), board.publishedDirectives.Count);

        street.Clock.day = 3;
        street.Frames(2);

        Assert.Equal((true, false, 1), early);
        Assert.Equal(["first", "second"], announced);
        // The announcements run in order of publishing, while the board's lists run the other way.
        Assert.Equal(["second", "first"], board.publishedDirectives.Select(d => d.Name));
        Assert.Equal([2, 1], board.activeDirectives.Select(d => d.number));
        // start_day is the day a directive came out, not the day on its paper: "first" has day 0
        // on paper and shows 1, the clock's day when it was published.
        Assert.Equal([3, 1], board.activeDirectives.Select(d => d.start_day));
        Assert.True(board.IsItemForbidden(boots));
        Assert.All(board.directives, d => Assert.True(d.unread!.flag));
    }

    [Fact]
    public void A_cancelled_directive_leaves_force_but_stays_listed_and_what_another_forbids_stays_forbidden()
    {
        using var street = new Precinct(withParamedic: false);
        // No paper is named "tenth", so cancelling it logs an error. It stands before "first" in
        // the list, which shows that an unknown name does not stop the names after it.
        street.Game.Log.Expect("Wrong id for canceled directive tenth");
        var eel = street.Item("eel");
        var boots = street.Item("boots");
        var feeding = new NPCAction { Name = "feed_eels" };
        // The first two papers forbid the same items in opposite order, so the order of
        // GetForbiddenItems later tells which paper they come from: boots before eel is the
        // second's.
        var board = DirectiveBoard.Build(street.World,
            DirectiveBoard.Paper("first", items: [eel, boots], actions: [feeding]),
            DirectiveBoard.Paper("second", items: [boots, eel]),
            DirectiveBoard.Paper("third", cancels: ["tenth", "first"]));
        street.Frames(4);

        var first = board.directives[0];
        Assert.Equal((false, true), (first.active, first.canceled));
        Assert.False(first.unread!.flag);
        Assert.Equal(["third", "second", "first"], board.publishedDirectives.Select(d => d.Name));
        Assert.Equal(["third", "second"], board.activeDirectives.Select(d => d.Name));
        Assert.Equal(["boots", "eel"], board.GetForbiddenItems().Select(i => i.Name));
        Assert.True(board.IsItemForbidden(street.Item("eel")));
        // Only "first" forbade feeding, so with it cancelled the board no longer does.
        Assert.False(board.IsActionForbidden(new NPCAction { Name = "feed_eels" }));
        // A directive answers from its own list even after it is cancelled; leaving out those not
        // in force is up to the board.
        Assert.True(first.IsForbidden(feeding));
        Assert.Single(street.Game.Log.Messages(Tarnwick.Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void A_game_with_no_directive_forbids_nothing()
    {
        using var street = new Precinct(withParamedic: false);
        // The only paper waits for day 9 and the clock is left alone, so the machine stays on it
        // with nothing published.
        var board = DirectiveBoard.Build(street.World, DirectiveBoard.Paper("first", day: 9, items: [street.Item("eel")]));
        street.Frames(3);

        Assert.Empty(board.activeDirectives);
        Assert.Empty(board.GetForbiddenItems());
        Assert.Empty(board.publishedDirectives);
        Assert.False(board.IsItemForbidden(street.Item("eel")));
    }

    [Fact]
    public void Coming_out_moves_each_settled_tenant_by_its_temperament()
    {
        using var street = new Precinct(withParamedic: false);
        // The last type, None, has no share in the effects set below and serves as the control:
        // its mood stays at 50 and its patriotism at 99.
        var types = new[] { NPCType.NPCTypes.Sanguine, NPCType.NPCTypes.Phlegmatic, NPCType.NPCTypes.Holeric, NPCType.NPCTypes.Melancholic, NPCType.NPCTypes.None };
        var tenants = types.Select((type, i) => street.Tenant("t" + i, 8 + i)).ToArray();
        var visitor = street.Tenant("visitor", 13);
        for (var i = 0; i < tenants.Length; i++)
        {
            tenants[i].Data!.Type = new NPCType { Id = types[i] };
            tenants[i].Stats.Mood = 50;
            // One below the cap: 99 + 4 would make 103, and the expected 100 shows that the stat
            // is held to its upper limit.
            tenants[i].Stats.Patriotism = 99;
        }

        visitor.Data!.Type = new NPCType { Id = NPCType.NPCTypes.Sanguine };
        visitor.Stats.Mood = 50;
        // He has the Sanguine type and would go to 52 as the first tenant does; not being a
        // settler is what keeps him at 50.
        visitor.Settler = false;
        var paper = DirectiveBoard.Paper("first");
        paper.MoodEffect = new Directive.NpcEffect { Sanguine = 2, Phlegmatic = -3, Holeric = 0, Melancholic = 5 };
        paper.PatriotismEffect = new Directive.NpcEffect { Sanguine = 4, Phlegmatic = 4, Holeric = 4, Melancholic = 4 };
        DirectiveBoard.Build(street.World, paper);
        street.Frames(2);

        // Worked from 50: +2 gives 52, -3 gives 47, 0 leaves 50, +5 gives 55, and None is left at
        // 50.
        Assert.Equal([52f, 47f, 50f, 55f, 50f], tenants.Select(t => t.Stats.Mood));
        Assert.Equal([100f, 100f, 100f, 100f, 99f], tenants.Select(t => t.Stats.Patriotism));
        Assert.Equal(50f, visitor.Stats.Mood);
    }

    [Fact]
    public void A_load_brings_back_the_directives_in_force_their_markers_and_the_numbering_and_a_waiting_one_waits_on()
    {
        var record = new RecordQueue();
        // Made outside either street so that the papers of both games name the same item.
        var eel = new Tarnwick.Game.Building.Items.InventoryItem { Name = "eel", Title = "eel" };
        // A function and not a shared array, so the loaded board gets fresh papers and can know of
        // the first game only through the record.
        DirectivePaper[] Papers() =>
        [
            DirectiveBoard.Paper("first", items: [eel]),
            DirectiveBoard.Paper("second"),
            DirectiveBoard.Paper("third", cancels: ["first"]),
            DirectiveBoard.Paper("fourth", day: 5),
        ];

        using (var street = new Precinct(withParamedic: false))
        {
            var board = DirectiveBoard.Build(street.World, Papers());
            street.Frames(5);
            // One marker is put out before the save, so the load has to restore two different
            // flags and cannot simply light them.
            board.directives[1].unread!.Hide();
            board.OnSave(record);
        }

        using var loaded = new Precinct(withParamedic: false);
        var again = DirectiveBoard.Build(loaded.World, Papers());
        var announced = new List<string>();
        // The suffix records whether a directive was already active when announced, which tells
        // one brought back by the load from one the machine publishes anew.
        again.DirectivePublishedEvent += d => announced.Add(d.Name + (d.active ? " again" : ""));
        // As a load does: the record comes before the first frame of the scene.
        loaded.World.WakeAndStart(again);
        again.OnLoad(record);
        loaded.Frames(2);

        Assert.Equal(["second again", "third again"], announced);
        // The cancelled "first" is not listed after a load, unlike in the game where it was
        // cancelled, where it stays in the list.
        Assert.Equal(["third", "second"], again.publishedDirectives.Select(d => d.Name));
        Assert.Equal((false, true), (again.directives[1].unread!.flag, again.directives[2].unread!.flag));
        Assert.False(again.IsItemForbidden(eel));
        // A directive has no marker until it comes out, and "fourth" is still waiting for day 5.
        Assert.Null(again.directives[3].unread);

        loaded.Clock.day = 5;
        loaded.Frames(2);
        // The count goes on from the saved numbering and not from the length of the list: two
        // directives are listed, yet the next is number 4.
        Assert.Equal(4, again.directives[3].number);
    }
}
