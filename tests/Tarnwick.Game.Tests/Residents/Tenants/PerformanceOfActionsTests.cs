/*
 * Follows single actions from ApplyAction to their end and checks what they leave behind in stats,
 * inventories, visibility and the queue. The tests also cover the choice of a waypoint when places
 * are taken or off the mesh, and the separate things that can hold a person still: a mood thought,
 * nested pauses and a quest. Most give the person a start position that decides the outcome, so
 * the x values matter together with the waypoints they are compared with.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests.Actions;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

/// <summary>What performing an action and ending it do to the person, its stats and the furniture it uses.</summary>
public sealed class PerformanceOfActionsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crafting_hidden_action_crafts_changes_stats_and_shows_the_person_again_also_when_cut_short(bool cutShort)
    {
        using var house = new Household();
        var table = house.Waypoint("table").Object;
        var desk = table.Parent!.World.CreateObject("desk", table.Scene!);
        desk.SetParent(house.Flat.Object);
        // Hangs the waypoint under the desk, so that the crafted letter goes to the inventory of
        // the furniture the place belongs to, which is where the test looks for it.
        table.SetParent(desk);
        table.Tag = WayPoint.Tag;
        var prop = (SearchableProps)desk.AddComponent(new SearchableProps());
        var letter = new InventoryItem { Name = "letter" };
        var person = house.Person("anna", data: new NPCData { Name = "anna", Type = new NPCType { Id = NPCType.NPCTypes.Melancholic } });
        var write = house.Action("write", 4, "table");
        write.Hide = true;
        write.CraftedItems = [letter];
        // The person is Melancholic, so the second entry names its type, yet the expected
        // Patriotism is 10: the amount of the first entry alone, not 50 and not the sum of 60.
        write.Modifiers =
        [
            new NPCActionModifier { Stats = new NPCStats { Patriotism = 10 } },
            new NPCActionModifier { Id = NPCType.NPCTypes.Melancholic, Stats = new NPCStats { Patriotism = 50 } },
        ];
        var ended = 0;
        person.Callbacks.Add(new CustomActionCallback { Action = write });
        person.Callbacks[0].Callback.AddListener(() => ended++);
        person.ApplyAction(write);

        // A hidden person has reached the table and begun, so the forced ending below interrupts
        // the performance and not the walk.
        house.Until(() => !person.IsVisible());
        if (cutShort)
        {
            Assert.True(person.ForceActionComplete(null));
        }

        house.Until(() => person.CurrentAction is null, seconds: 6);
        Assert.True(person.IsVisible());
        Assert.Equal(1, prop.Inventory.UnitsOf("letter"));
        Assert.Equal(10, person.Stats.Patriotism);
        // Crafting and stats come out the same either way; only the completion callback tells a
        // finished action from one cut short.
        Assert.Equal(cutShort ? 0 : 1, ended);
    }

    [Fact]
    public void Two_roomers_after_the_same_place_take_the_two_places_of_that_name_and_a_third_cannot_start()
    {
        using var house = new Household();
        var eat = house.Action("eat", 5, "table");
        var anna = house.Person("anna", x: 9);
        var boris = house.Person("boris", x: 13);
        var cleo = house.Person("cleo", x: 5);
        anna.ApplyAction(eat);
        boris.ApplyAction(eat);
        house.Frames(2);
        var failed = false;
        // Here the callback reports an action that never started, which is why it is passed with
        // the call and not added to Callbacks.
        cleo.ApplyAction(eat, null, null, () => failed = true);
        house.Frames(2);

        // The two places named table lie at x 10 and 12. Anna at 9 takes the first and Boris at 13
        // the second, which leaves none for Cleo.
        Assert.Equal(10, anna.Target!.Position.X, 1);
        Assert.Equal(12, boris.Target!.Position.X, 1);
        Assert.True(failed);
        Assert.False(cleo.Busy);
        // The failed action must not be left in the queue either, or Cleo would try it again
        // later.
        Assert.False(cleo.ContainsAction(eat));
    }

    [Fact]
    public void A_waypoint_off_the_mesh_loses_to_a_farther_one_on_it()
    {
        using var house = new Household();
        // Lifting the place by 0.2 is enough to take it off the mesh. From x 9 it would be the
        // nearer one, at 10, so finding 12 shows that it was passed over.
        house.Waypoint("table").Object.Position += new Vector3(0, 0.2f, 0);
        var anna = house.Person("anna", x: 9);
        var found = anna.FindWaypoint(house.Action("eat", 1, "table"), null);
        Assert.Equal(12, found!.Object.Position.X, 1);
    }

    [Fact]
    public void A_mood_thought_holds_the_person_and_switching_it_off_meanwhile_does_not_leave_it_held()
    {
        using var house = new Household();
        var face = new Picture { Name = "face" };
        var person = house.Person("anna", tune: npc => npc.SpriteMoodBad = face);

        // A change of zero brings no thought and so no pause.
        person.ChangeMood(0);
        Assert.False(person.IsPaused());
        person.ChangeMood(-5);
        Assert.True(person.IsPaused());
        person.Object.SetActive(false);
        house.Frames(1);
        person.Object.SetActive(true);
        house.Frames(1);
        Assert.False(person.IsPaused());

        // Only the picture for a bad mood is set, so a rise has nothing to show and does not pause
        // the person.
        person.ChangeMood(5);
        Assert.False(person.IsPaused());
        // A Resume without an open Pause must do no harm.
        person.Resume();
        Assert.False(person.IsPaused());
    }

    [Fact]
    public void A_paused_person_stands_still_and_walks_on_after_the_last_resume()
    {
        using var house = new Household();
        var person = house.Person("anna", x: 17);
        person.ApplyAction(house.Action("sleep", 1, "bed"));
        house.Frames(4);
        person.Pause();
        // Pauses are counted: after two of them the first Resume still leaves one, and only the
        // second lets the person walk.
        person.Pause();
        var at = person.Object.Position;
        house.Seconds(1);
        Assert.Equal(at, person.Object.Position);
        person.Resume();
        house.Seconds(1);
        Assert.Equal(at, person.Object.Position);
        person.Resume();
        house.Seconds(1);
        Assert.True(person.Object.Position.X < at.X - 1);
    }

    [Fact]
    public void A_person_a_quest_holds_out_of_its_day_stays_where_it_is_until_let_go()
    {
        using var house = new Household();
        var person = house.Person("anna", x: 17);
        person.ApplyAction(house.Action("sleep", 1, "bed"));
        house.Frames(4);
        new HandleNpcAction { Data = person.Data, Type = HandleNpcAction.HandleNpcActionType.Pause }.Run();
        // Read right after the call with no frame between, so the hold must work at once; a single
        // further step would fail the comparison.
        var at = person.Object.Position;
        house.Seconds(1);
        Assert.Equal(at, person.Object.Position);

        // A pause of its own that ends meanwhile does not let it go.
        person.Pause();
        person.Resume();
        house.Seconds(1);
        Assert.Equal(at, person.Object.Position);

        new HandleNpcAction { Data = person.Data, Type = HandleNpcAction.HandleNpcActionType.Resume }.Run();
        house.Seconds(1);
        Assert.True(person.Object.Position.X < at.X - 1);
    }
}
