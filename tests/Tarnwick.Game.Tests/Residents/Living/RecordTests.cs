/*
 * Saves a tenant in one block and loads it into a tenant of a fresh block, to see what its record
 * carries over. The first block is disposed before the second is built, so the RecordQueue is the
 * link between them. The copy mostly starts in another place, or with another state, than the
 * saved person, so that a matching value must have come from OnLoad. The cases are a tenant in
 * mid-action, one who moved out, one whose action carries a callback, and one answering a knock.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Tenants;

using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class RecordTests
{
    [Fact]
    public void A_tenant_comes_back_from_its_record_at_home_in_the_middle_of_its_action_with_its_queue_and_belongings()
    {
        // Declared outside the using block, because the record is read after the first block is
        // gone.
        RecordQueue record;
        using (var before = People.Block())
        {
            var (flat, _, _, _) = People.Flat(before);
            var tuttle = before.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
            before.Frames(1);
            flat.Rent([tuttle]);
            tuttle.ClearActionsQueue();
            tuttle.ForceApplyAction(before.Action("read"));
            // Five of the 20 seconds of "read" pass here, which leaves about 15 for the check
            // after the load.
            before.Seconds(5);
            Assert.Equal("read", tuttle.CurrentAction?.Name);
            tuttle.ApplyAction(before.Action("knit"));
            tuttle.AddBlackmailedDirective(7);
            tuttle.m_PersonalItems.Add(before.Item("eel_jar"), 2);
            tuttle.DialogId = "tuttle_after_the_fire";
            tuttle.WaitArrest = false;
            record = new RecordQueue();
            tuttle.OnSave(record);
        }

        using var after = People.Block();
        var (home, _, _, _) = People.Flat(after);
        // The copy starts outside the flat and with another person's data, so its name, home and
        // position can be right only through the record.
        var copy = after.Tenant("tuttle", new Vector3(-9, 0, 1), "dekker_data");
        after.Frames(1);
        copy.OnLoad(record);

        // Loading must take out exactly what saving put in; an entry left over would mean the two
        // no longer match in order or number.
        Assert.Equal(0, record.Count);
        Assert.Equal("tuttle_data", copy.Data?.Name);
        Assert.Same(home, copy.apartment);
        Assert.True(copy.Settler);
        Assert.Equal(new Vector3(2, 0, 1), copy.Object.Position);
        Assert.Equal("tuttle_after_the_fire", copy.DialogId);
        Assert.Equal("read", copy.CurrentAction?.Name);
        Assert.InRange(copy.CurrentActionDuration, 14, 15.5f);
        // The action under way is still an element of the queue, beside the one waiting behind it.
        Assert.True(copy.ContainsAction(after.Action("read")));
        Assert.True(copy.ContainsAction(after.Action("knit")));
        Assert.Contains(7, copy.m_BlackmailedDirectives);
        Assert.Equal(2, copy.m_PersonalItems.UnitsOf("eel_jar"));
    }

    [Fact]
    public void A_tenant_who_moved_out_does_not_get_the_flat_back_from_the_scene_when_loaded()
    {
        RecordQueue record;
        using (var before = People.Block())
        {
            var (flat, _, _, _) = People.Flat(before);
            // Moving out puts the person under the object of this name, so the block needs one.
            before.Core.Game.Object(Npc.RecentNpcsName);
            var tuttle = before.Tenant("tuttle", new Vector3(-6, 0, 1), "tuttle_data");
            before.Frames(1);
            flat.Rent([tuttle]);
            tuttle.MoveOut();
            record = new RecordQueue();
            tuttle.OnSave(record);
        }

        // The scene places the person in its first home, as a new game has it.
        using var after = People.Block();
        var (home, _, _, _) = People.Flat(after);
        var floor = after.Core.Game.Object("floor_1");
        home.Object.SetParent(floor);
        var recent = after.Core.Game.Object(Npc.RecentNpcsName);
        // Sharing the floor with the flat and standing inside it, the person is given this home by
        // the scene.
        var copy = after.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data", parent: floor);
        after.Frames(1);
        // The home must be there before the load, or its absence afterwards would prove nothing.
        Assert.Same(home, copy.apartment);

        copy.OnLoad(record);
        Assert.Null(copy.apartment);
        // The link has two ends: the tenant forgets the flat, and the flat must also strike the
        // tenant off its roomers.
        Assert.False(home.HasRoomer(copy));
        Assert.Same(recent, copy.Object.Parent);
    }

    [Fact]
    public void A_tenant_saved_on_the_way_to_an_action_queued_by_someone_else_loads_without_it()
    {
        RecordQueue record;
        using (var before = People.Block())
        {
            var (flat, _, _, _) = People.Flat(before);
            var tuttle = before.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
            before.Frames(1);
            flat.Rent([tuttle]);
            tuttle.ClearActionsQueue();
            var called = 0;
            // The callback at the end is what sets this action apart from the "read" of the first
            // test, which does come back from its record.
            tuttle.ForceApplyAction(before.Action("read"), null, null, () => called++);
            tuttle.ApplyAction(before.Action("knit"));
            before.Seconds(1);
            record = new RecordQueue();
            tuttle.OnSave(record);
        }

        using var after = People.Block();
        People.Flat(after);
        var copy = after.Tenant("tuttle", new Vector3(-9, 0, 1), "tuttle_data");
        after.Frames(1);
        // Loading reports the element it drops, so the entry is announced beforehand.
        after.Core.Game.Log.Expect("try to load wrong queue element");
        copy.OnLoad(record);

        Assert.NotEqual("read", copy.CurrentAction?.Name);
        Assert.False(copy.ContainsAction(after.Action("read")));
        // The element behind the dropped one must still load, so the bad one has to be read past
        // in full.
        Assert.True(copy.ContainsAction(after.Action("knit")));
    }

    [Fact]
    public void A_tenant_saved_on_its_way_to_answer_a_knock_still_answers_it_after_a_load()
    {
        RecordQueue record;
        using (var before = People.Block())
        {
            var (flat, _, _, _) = People.Flat(before);
            before.Core.Settings.m_OpenDoorAction = before.Action("open_door");

            // A place in the room by the door, that the answer could be sent to.
            var place = Flats.Block.Child(flat.Object, "by_front_door");
            place.LocalPosition = new Vector3(5.5f, 0, 1);
            place.AddComponent(new WayPoint());
            var tuttle = before.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
            before.Frames(1);
            flat.Rent([tuttle]);
            before.Frames(2);
            // Clears what renting queued, so the answer to the knock is what runs when the tenant
            // is saved.
            tuttle.ClearActionsQueue();
            flat.Doors[0].KnockKnock = true;
            before.Frames(2);
            Assert.Equal("open_door", tuttle.CurrentAction?.Name);
            record = new RecordQueue();
            tuttle.OnSave(record);
        }

        using var after = People.Block();
        People.Flat(after);
        var copy = after.Tenant("tuttle", new Vector3(-9, 0, 1), "tuttle_data");
        after.Frames(1);
        // This block has neither m_OpenDoorAction set nor a place by the door, and nobody knocks
        // here, so the answer has to come from the record.
        copy.OnLoad(record);
        Assert.Equal("open_door", copy.CurrentAction?.Name);
    }
}
