/*
 * Checks when a dark zone lifts and returns, who can lift it, and what the renderer draws
 * meanwhile. Each test builds a DarkRoom and advances it in steps of 0.02 seconds, reading IsDark
 * or IsLifted between steps. Times are chosen just before and just after a deadline, so that both
 * an early and a late return fail. The last tests read the renderer's draw list and the thread's
 * allocation counter.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Sight;

public sealed class DarknessTests
{
    [Fact]
    public void The_darkness_lifts_while_the_player_is_inside_and_returns_five_seconds_after_he_left()
    {
        using var room = new DarkRoom();
        Assert.True(room.IsDark);

        // Twice the five-second wait, so the zone must stay lifted for as long as he is inside and
        // not for a fixed time after he enters.
        room.Enter().Seconds(10);
        Assert.True(room.IsLifted);

        room.Leave().Seconds(4.5);
        Assert.True(room.IsLifted);

        // Back in before the five seconds are up: the wait starts afresh when he leaves again.
        room.Enter().Seconds(1).Leave().Seconds(4.5);
        Assert.True(room.IsLifted);
        // Together with the 4.5 seconds before, this makes 5.5 since he last left, past the wait.
        room.Seconds(1);
        Assert.True(room.IsDark);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Cop", true)]
    [InlineData("Paramedic", true)]
    [InlineData("Untagged", false)]
    public void Only_the_player_the_police_and_doctors_lift_the_darkness(string tag, bool lifts)
    {
        using var room = new DarkRoom();
        // The same body is given another tag before it enters, so the tag alone decides the
        // outcome.
        room.Player.Tag = tag;
        room.Enter().Seconds(1);
        Assert.Equal(lifts, room.IsLifted);
    }

    /// <summary>
    /// The two cases sit on either side of the boundary: priority 3 lifts the darkness and 2 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_tenant_lifts_the_darkness_only_while_busy_with_an_important_action(int priority, bool lifts)
    {
        using var room = new DarkRoom();
        var body = room.Game.Object("tenant");
        body.Tag = "NPC";
        body.Position = new Vector3(1.5f, 0, 1);
        var anchor = room.Game.Object("anchor");
        anchor.SetParent(body);
        body.AddComponent<Tarnwick.Engine.Navigation.NavAgent>();
        body.AddComponent(new Tarnwick.Engine.Physics.BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(0.4f, 1.9f, 0.4f) });
        var tenant = (Npc)body.AddComponent(new Npc { Anchor = anchor, Data = new NPCData { Name = "tuttle" }, Settler = true });
        // The tenant needs a frame to start before an action is applied to it.
        room.Frames(1);

        // Sixty seconds outlasts the single second tested, so the action cannot run out before the
        // check.
        var watch = new NPCAction { Name = "watch", Priority = priority, Duration = new RealTime { seconds = 60 } };
        tenant.ApplyAction(watch);
        room.Seconds(1);

        // Without this, the case that stays dark could pass merely because the tenant had dropped
        // the action.
        Assert.Same(watch, tenant.CurrentAction);
        Assert.Equal(lifts, room.IsLifted);
    }

    [Fact]
    public void An_unlock_lifts_the_zone_for_its_delay_and_runs_every_callback_once_when_it_returns()
    {
        using var room = new DarkRoom();
        var first = 0;
        var second = 0;
        room.Rule.DelayedShow(8, () => first++);
        room.Seconds(3);
        room.Rule.DelayedShow(8, () => second++);
        // The second call came at 3 seconds and moves the return to 11. It is now 10.9, past the
        // first call's own end at 8, yet the zone is lifted and neither callback has run.
        room.Seconds(7.9);
        Assert.True(room.IsLifted);
        Assert.Equal((0, 0), (first, second));

        // The first step reaches 11.1 seconds, when the zone returns; ten more would expose a
        // callback that ran twice.
        room.Seconds(0.2).Seconds(10);
        Assert.True(room.IsDark);
        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void Someone_staying_inside_replaces_the_unlock_delay_with_five_seconds()
    {
        using var room = new DarkRoom();
        room.Rule.DelayedShow(30);
        // Darkness is back about 6.1 seconds after the unlock, far short of the 30 asked for,
        // because the visit put its own wait in place.
        room.Enter().Seconds(1).Leave().Seconds(5.1);
        Assert.True(room.IsDark);
    }

    [Fact]
    public void A_zone_registers_once_and_the_renderer_can_switch_all_darkness_off()
    {
        using var room = new DarkRoom();
        DarkZoneRenderer.Add(room.Zone);
        // Adding a zone again must leave a single entry in the list.
        DarkZoneRenderer.Add(room.Zone);
        Assert.Single(room.Renderer.Objects);

        room.Renderer.Enable(false);
        // The switch reaches the zone's Darkness when a frame runs, as does the removal of an
        // inactive zone below.
        room.Frames(1);
        Assert.False(room.Darkness.Enabled);

        room.Renderer.Enable(true);
        room.Frames(1);
        Assert.True(room.Darkness.Enabled);

        room.Zone.SetActive(false);
        room.Frames(1);
        Assert.Empty(room.Renderer.Objects);
    }

    [Fact]
    public void A_dark_room_is_drawn_with_the_watched_shapes_cut_out_and_a_lifted_one_is_not_drawn()
    {
        using var room = new DarkRoom();
        var cone = room.Game.Object("cone");
        cone.AddComponent(new LightShape { Points = [new(2.8f, 2.8f), new(0.5f, 0), new(2.8f, 0)] });
        room.Frames(1);
        // One light shape gives one clip and one dark zone gives one polygon, so these counts also
        // catch anything drawn twice.
        Assert.Equal(1, Count(room.Render.List, DrawKind.PushClipOut));
        Assert.Equal(1, Count(room.Render.List, DrawKind.Polygon));

        room.Enter().Seconds(1);
        Assert.Equal(0, Count(room.Render.List, DrawKind.Polygon));
    }

    [Fact]
    public void A_steady_frame_of_darkness_allocates_nothing()
    {
        using var room = new DarkRoom();
        // The first frames may allocate while things start and buffers grow, so they are left out
        // of the measurement.
        room.Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        room.Frames(100);
        // The counter covers this thread only, so work on other threads does not disturb the
        // result.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int Count(DrawList list, DrawKind kind)
    {
        var n = 0;
        foreach (var c in list.Commands)
        {
            n += c.Kind == kind ? 1 : 0;
        }

        return n;
    }
}
