/*
 * Runs the behaviours that actions can trigger on a tenant, one at a time, and checks what they
 * change in the tenant, its flat, its doors or a poster slot. Each test builds a fresh block, adds
 * its tenants and lets a frame pass so that they are set up, and where the home matters rents them
 * a flat. It then calls Run on the callback directly with the acting tenant, and passes an action
 * just where the callback takes something from it. Most results are read at once; frames are run
 * where destruction or a moving door needs them.
 */
using NPCCallbacks;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class CallbackTests
{
    public static TheoryData<string> SettlerKinds => ["pause", "disable", "change", "engineer"];

    [Theory]
    [MemberData(nameof(SettlerKinds))]
    public void Behaviours_that_stop_or_restart_a_tenants_day_set_its_settler_flag(string kind)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        var dekker = block.Tenant("dekker", new Vector3(4, 0, 1), "dekker_data");
        block.Frames(1);
        flat.Rent([tuttle, dekker]);
        var knit = block.Action("knit");
        // Dekker starts with the opposite of the value expected at the end, so the flag has to
        // change for the test to pass: true before "change" sets it to false, false before
        // "engineer" sets it to true.
        dekker.Settler = kind != "engineer";
        NPCActionCallback callback = kind switch
        {
            "pause" => new NPCPause(),
            "disable" => new NPCDisable(),
            "change" => new NPCChange { Npc = dekker.Data, Settler = false },
            _ => new EngineerReturn { Engineer = dekker.Data, Action = knit },
        };

        // Tuttle is the one acting in all four cases, but "change" and "engineer" name Dekker by
        // his data record and must find him through it, leaving the effect on him.
        callback.Run(tuttle, null);

        switch (kind)
        {
            // Pausing and disabling both clear the flag; the difference is that a paused tenant's
            // object stays active, while a disabled one is switched off and no longer visible.
            case "pause":
                Assert.False(tuttle.Settler);
                Assert.True(tuttle.Object.ActiveSelf);
                break;
            case "disable":
                Assert.False(tuttle.Settler);
                Assert.False(tuttle.Object.ActiveSelf);
                Assert.False(tuttle.IsVisible());
                break;
            case "change":
                Assert.True(tuttle.Settler);
                Assert.False(dekker.Settler);
                break;
            default:
                Assert.True(dekker.Settler);
                Assert.True(dekker.ContainsAction(knit));
                break;
        }
    }

    // Taken away by the police, or gone for good, a tenant gives up its flat; one only switched off keeps it. A flat
    // that kept a destroyed tenant would name a person with no id in every save after.
    [Theory]
    [InlineData("arrested", true)]
    [InlineData("disabled", false)]
    [InlineData("destroyed", true)]
    public void A_tenant_taken_away_or_gone_for_good_leaves_its_flat_and_the_last_one_out_empties_it(string how, bool leaves)
    {
        // Tuttle is the flat's sole tenant, so the flat is empty exactly when he has left it, and
        // both checks on the flat follow the same expected value.
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        tuttle.Arrest = how == "arrested";

        // "arrested" and "disabled" run the same NPCDisable; the Arrest flag set just before
        // decides whether the tenant also gives up the flat.
        NPCActionCallback callback = how == "destroyed" ? new NPCDestroy() : new NPCDisable();
        callback.Run(tuttle, null);
        block.Frames(1);

        Assert.False(tuttle.Object.ActiveSelf);
        Assert.Equal(leaves, flat.IsEmpty);
        Assert.Equal(leaves, !flat.HasRoomer(tuttle));
        // In the other two cases the object is inactive but still alive, so the tenant could be
        // switched on again.
        Assert.Equal(how == "destroyed", !tuttle.Object.IsAlive);
    }

    [Fact]
    public void A_tenant_named_by_a_behaviour_that_lives_nowhere_is_reported_and_nothing_changes()
    {
        using var block = People.Block();
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        // The record exists in the content, but no tenant was made from it, so the search for its
        // person must come up empty.
        var stranger = block.Content.Asset<NPCData>("dekker_data");
        block.Frames(1);
        // The log is told to expect the message before the behaviour runs, and the entries are
        // searched afterwards to show that it was really written.
        block.Core.Game.Log.Expect("can't found npc (dekker_data)");

        new EngineerReturn { Engineer = stranger, Action = block.Action("knit") }.Run(tuttle, null);
        Assert.Contains(block.Core.Game.Log.Entries, e => e.Message.Contains("can't found npc (dekker_data)"));
    }

    [Fact]
    public void Full_access_opens_the_home_and_every_door_of_it()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        // The flat must start closed, or the checks below would pass without the callback doing
        // anything.
        Assert.False(flat.FullAccess);

        new NPCFullaccess().Run(tuttle, null);
        Assert.True(flat.FullAccess);
        Assert.True(flat.Access);
        Assert.All(flat.Doors, d => Assert.True(d.FullPermission));
    }

    [Fact]
    public void A_death_makes_the_flatmates_cry_and_a_kill_leaves_the_killer_waiting_for_arrest()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        // The crying action is taken from the game's settings, so it has to be there before anyone
        // dies.
        block.Core.Settings.m_CryAction = block.Action("cry");
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        var dekker = block.Tenant("dekker", new Vector3(4, 0, 1), "dekker_data");
        block.Frames(1);
        flat.Rent([tuttle, dekker]);

        new NPCKill().Run(dekker, null);
        Assert.True(dekker.WaitArrest);

        new NPCDead().Run(tuttle, null);
        Assert.True(tuttle.Dead);
        Assert.False(tuttle.Settler);
        Assert.False(tuttle.IsAvailable());
        // A flatmate may have the crying queued or may have begun it already, and either counts.
        // The dead tenant himself must not be given it, as the next check shows.
        Assert.True(dekker.ContainsAction(block.Action("cry")) || dekker.CurrentAction?.Name == "cry");
        Assert.False(tuttle.ContainsAction(block.Action("cry")));
    }

    /// <summary>
    /// The three cases are an empty slot that gets the new poster, an old poster replaced by the
    /// new one, and an old poster taken down with nothing to hang, which leaves the slot's Poster
    /// null.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Hanging_a_poster_takes_an_old_one_down_and_hangs_the_actions_first_used_up_item(bool occupied, bool carriesPoster)
    {
        using var block = People.Block();
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        var wall = block.Core.Game.Object("poster_slot");
        wall.Tag = Npc.PosterTag;
        var content = Tarnwick.Game.Tests.Flats.Block.Child(wall, "content");
        var slot = new PosterController { Content = content };
        wall.AddComponent(slot);
        var waypoint = Tarnwick.Game.Tests.Flats.Block.Child(wall, "way_point");
        waypoint.Tag = Tarnwick.Game.Building.WayPoint.Tag;
        waypoint.AddComponent(new Tarnwick.Game.Building.WayPoint());
        block.Frames(1);
        var old = (InventoryItemFurniture)block.Item("poster_neighbour");
        var fresh = (InventoryItemFurniture)block.Item("poster_stay_dry");
        if (occupied)
        {
            slot.AddPoster(old);
        }

        var action = new NPCAction { Name = "hang_poster", ExpendItems = carriesPoster ? [fresh] : [] };
        // The callback is not told which slot to use. The tenant's target is a waypoint below the
        // wall, and the slot is found from there.
        tuttle.Target = waypoint;
        new NPCAddPoster().Run(tuttle, action);

        Assert.Same(carriesPoster ? fresh : null, slot.Poster);
    }

    [Fact]
    public void Breaking_a_door_swings_it_away_from_the_tenant_and_lets_it_fall_shut()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(4, 0, 1), "tuttle_data");
        block.Frames(1);
        var door = flat.Doors[0];
        // As with the poster, the door is reached through the tenant's target, here a child of the
        // door's own object.
        var front = Tarnwick.Game.Tests.Flats.Block.Child(door.Object, "way_point");
        tuttle.Target = front;

        new NPCBreakDoor().Run(tuttle, null);
        // Breaking in moves the leaf without opening the door as such: IsOpened stays false while
        // IsVisualOpened is true.
        Assert.False(door.IsOpened());
        Assert.True(door.IsVisualOpened());
        block.Frames(1);
        var swung = door.LeafAngle;

        // The same door burst from the other side swings the other way.
        block.Seconds(3);
        Assert.False(door.IsVisualOpened());
        // The tenant is moved from x = 4 to x = 8, which puts him on the other side of the door,
        // once the leaf has fallen shut after three seconds.
        tuttle.Object.Position = new Vector3(8, 0, 1);
        new NPCBreakDoor().Run(tuttle, null);
        block.Frames(1);
        // A leaf that never moved would have sign 0, which differs from any real swing, so the
        // first angle must be shown to be non-zero before the signs are compared.
        Assert.NotEqual(0, swung);
        // Angles are brought to a signed range first: 270 degrees becomes -90 and counts as a
        // swing the other way from 90, whereas the raw values would both be positive.
        Assert.NotEqual(MathF.Sign(Normal(swung)), MathF.Sign(Normal(door.LeafAngle)));
    }

    // An angle in (-180, 180].
    private static float Normal(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
