/*
 * Tests what a tenant notices and how it can be noticed: clicks in silent zones, posters passed on
 * a walk, bodies in sight and police in the flat. Some tests use the block from People, the others
 * a Tenants.Household, where people walk. The tests set up the scene, step it frame by frame and
 * watch CurrentAction or the queue. Performed and Count turn those frames into a list of names or
 * a number, and Clickable casts the ray a pointer would.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class PerceptionTests
{
    /// <summary>
    /// The two ways to become unclickable: standing in a zone tagged silent, or having an alpha of
    /// 0.
    /// </summary>
    public enum Hush
    {
        SilentZone,
        FadedOut,
    }

    // What a pointer ray sees: it passes through the layer that ignores rays.
    private static readonly LayerMask s_Pointer = LayerMask.Everything.Without(PhysicsLayers.IgnoreRaycast);

    [Theory]
    [InlineData(Hush.SilentZone)]
    [InlineData(Hush.FadedOut)]
    public void A_tenant_in_a_silent_zone_or_faded_out_cannot_be_clicked_until_it_is_back(Hush hush)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(-10, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        // Renting sends the tenant home, so it is put back on the spot where the zone will be
        // moved.
        tuttle.Object.Position = new Vector3(-10, 0, 1);
        block.Frames(2);
        // The ray must hit beforehand, or the miss further down could come from a badly aimed ray.
        Assert.True(Clickable(block, tuttle));

        // The zone exists in both cases but starts 10 units away: being 2 wide, it covers x from
        // -21 to -19, clear of the tenant at -10.
        var zone = block.Core.Game.Object("quiet");
        zone.Tag = Npc.SilentTag;
        zone.Position = new Vector3(-20, 0, 1);
        zone.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 1.5f, 0), Size = new Vector3(2, 3, 2) });
        if (hush == Hush.SilentZone)
        {
            // The zone now covers x from -11 to -9 and heights from 0 to 3, with the tenant in the
            // middle.
            zone.Position = new Vector3(-10, 0, 1);
        }
        else
        {
            tuttle.SetAlpha(0);
        }

        block.Frames(2);
        Assert.False(tuttle.Interactable);
        Assert.False(Clickable(block, tuttle));

        if (hush == Hush.SilentZone)
        {
            zone.Position = new Vector3(-20, 0, 1);
        }
        else
        {
            tuttle.SetAlpha(1);
        }

        block.Frames(2);
        Assert.True(tuttle.Interactable);
        Assert.True(Clickable(block, tuttle));
    }

    // Walking to the bed past a poster: an errand of priority 1 is broken off for a look and taken up again after it;
    // one of priority 2 walks on.
    [Theory]
    [InlineData(1, new[] { "errand", "look", "errand" })]
    [InlineData(2, new[] { "errand" })]
    public void A_tenant_walking_past_a_poster_looks_at_it_only_from_a_light_errand_and_then_goes_on(int priority, string[] done)
    {
        using var house = new Tenants.Household();
        var look = house.Action("look", 1);
        GameSettings.Get(house.World).m_SeeIt = look;
        var poster = house.Game.Object("poster");
        poster.Tag = Npc.PosterTag;
        poster.Position = new Vector3(10, 4.5f, 2.8f);
        poster.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.8f, 0.8f, 0.1f) });
        var slot = new PosterController { Content = poster };
        poster.AddComponent(slot);
        slot.AddPoster(new InventoryItemFurniture { Name = "poster_stay_dry" });
        var spot = house.Game.Object("spot");
        // The way point hangs under the poster and lies in front of it, at z 1.5 against the
        // poster's 2.8.
        spot.SetParent(poster);
        spot.Position = new Vector3(10, 3, 1.5f);
        spot.AddComponent(new WayPoint());
        var errand = house.Action("errand", 1, "bed");
        // This is the one difference between the cases: the look breaks off priority 1 but not
        // priority 2.
        errand.Priority = priority;
        var tuttle = house.Person("tuttle", 17);
        // The person must live in the household's flat, where the bed it is sent to is.
        Assert.Same(house.Flat, tuttle.apartment);
        tuttle.ClearActionsQueue();

        tuttle.ForceApplyAction(errand);
        Assert.Equal(done, Performed(house, tuttle, 12));
    }

    // Crying over a body in sight, then nothing for 30 seconds of frames while it stays in sight; a busy tenant
    // (an action of priority 2) does not cry.
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_tenant_who_sees_a_body_cries_and_then_holds_off_for_thirty_seconds(bool busy, int cries)
    {
        using var house = new Tenants.Household();
        var cry = house.Action("cry", 2);
        // The action gets no cooldown of its own, so the 30 seconds measured below must come from
        // the tenant's own holding off.
        cry.CountDown = new() { seconds = 0 };
        GameSettings.Get(house.World).m_CryAction = cry;
        var tuttle = house.Person("tuttle", 6);
        var body = house.Person("dekker", 8);
        body.ClearActionsQueue();
        body.Dead = true;
        body.Object.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 1.8f, 0.3f), Center = new Vector3(0, 0.9f, 0) });
        var spot = house.Game.Object("spot");
        spot.SetParent(body.Object);
        spot.Position = new Vector3(7.5f, 3, 1.5f);
        spot.AddComponent(new WayPoint());
        tuttle.ClearActionsQueue();
        if (busy)
        {
            var chores = house.Action("chores", 60);
            chores.Priority = 2;
            // The chores last 60 seconds, longer than the 40 watched, so the tenant is busy to the
            // end.
            tuttle.ForceApplyAction(chores);
        }

        var started = new List<double>();
        var crying = false;
        // Forty seconds have room for a cry at the start and one after the pause, while a third
        // could not come before 60.
        for (var t = 0.0; t < 40; t += Tenants.Household.Frame)
        {
            house.Frames(1);
            var now = tuttle.CurrentAction == cry;
            // Only the change from not crying to crying counts, so a cry lasting many frames is
            // entered once, with its start time.
            if (now && !crying)
            {
                started.Add(t);
            }

            crying = now;
        }

        // On failure the start times are printed, which tell a missing cry from a repeated one.
        Assert.True(cries == started.Count, string.Join(" ", started));
        if (cries == 2)
        {
            // The gap runs from start to start, so the first cry's own 2 seconds may fall within
            // it; hence the room above 30.
            Assert.InRange(started[1] - started[0], 30, 34);
        }
    }

    [Fact]
    public void A_tenant_at_home_with_the_police_in_is_given_the_wait_for_them_once()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var wait = block.Action("cry");
        block.Core.Settings.m_WaitCops = wait;
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        block.Frames(2);
        tuttle.ClearActionsQueue();

        flat.PoliceHere = true;
        for (var frame = 0; frame < 20; frame++)
        {
            block.Frames(1);
            // Checked after each of the 20 frames: a wait queued again would give 2, and one
            // dropped early would give 0.
            Assert.Equal(1, Count(tuttle, wait));
        }
    }

    /// <summary>
    /// Counts queue elements holding this very action object; an equal name on another object does
    /// not count.
    /// </summary>
    private static int Count(Npc npc, NPCAction action)
    {
        var count = 0;
        foreach (var element in npc.Queue)
        {
            count += element.action == action ? 1 : 0;
        }

        return count;
    }

    // The actions the person went through, in turn, over some seconds.
    private static List<string> Performed(Tenants.Household house, Npc npc, double seconds)
    {
        var done = new List<string>();
        string? last = null;
        for (var t = 0.0; t < seconds; t += Tenants.Household.Frame)
        {
            house.Frames(1);
            var now = npc.CurrentAction?.Name;
            // A name is added only when it changes. A frame without an action resets the memory,
            // so "read", nothing, "read" gives two entries, but "read" twice in a row gives one.
            if (now is not null && now != last)
            {
                done.Add(now);
            }

            last = now;
        }

        return done;
    }

    // A ray from the camera's side straight at the person's chest.
    private static bool Clickable(Flats.Block block, Npc npc)
    {
        var physics = block.Core.Game.World.GetSystem<PhysicsSystem>()!;
        var from = npc.Object.Position + new Vector3(0, 1, -10);
        // The person must be the first thing hit within 20 units, starting 10 in front of it.
        // Triggers are ignored, so the silent zone's own box cannot stop the ray.
        return physics.Raycast(new Ray(from, Vector3.UnitZ), 20, s_Pointer, TriggerQuery.Ignore, out var hit)
            && hit.Object == npc.Object;
    }
}
