/*
 * Walks navigation agents across small floors and checks their position, velocity, path state and
 * remaining distance. A test builds a world, gives an agent a destination, runs frames and
 * compares the outcome with speed times elapsed time. Corridor supplies the floor that many of the
 * tests share, while the tests for links, obstacles and late system start lay out their own.
 * Frames have to run between a command and a check on movement, since an agent moves only as the
 * world advances. AssertNear comes from PathTests and absorbs rounding in the summed steps.
 */
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Xunit;
using static Tarnwick.Engine.Tests.Navigation.PathTests;

namespace Tarnwick.Engine.Tests.Navigation;

public sealed class AgentTests
{
    /// <summary>
    /// Area number of the passage in Corridor. NavAreas.Bit turns it into the mask bit that opens
    /// or closes the passage to an agent.
    /// </summary>
    private const int Door = 4;

    /// <summary>
    /// Builds one strip, x 0..20 and z 0..3, from three floors that meet edge to edge. The middle
    /// one, x 10..11, has the Door area and spans the full width, so an agent whose mask lacks that
    /// area has no way round. The caller disposes the scene.
    /// </summary>
    private static NavScene Corridor()
    {
        var scene = new NavScene();
        scene.Floor(0, 0, 10, 3);
        scene.Floor(10, 0, 11, 3, area: Door);
        scene.Floor(11, 0, 20, 3);
        return scene;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void An_agent_walks_at_its_speed_and_stops_at_its_stopping_distance(float stoppingDistance)
    {
        using var scene = Corridor();
        var agent = scene.Agent(new Vector3(1, 0, 1.5f), speed: 2, stoppingDistance);
        Assert.True(agent.SetDestination(new Vector3(9, 0, 1.5f)));
        Assert.True(agent.HasPath);
        Assert.Equal(8, agent.RemainingDistance, 3);

        // Ten frames of 0.1 s at speed 2 cover 2 units, from x = 1 to x = 3. The agent has full
        // speed from its first frame; any acceleration would leave it short.
        scene.Game.Frames(10, 0.1);
        AssertNear(new Vector3(3, 0, 1.5f), agent.Object.Position);
        AssertNear(new Vector3(2, 0, 0), agent.Velocity);
        Assert.Equal(6, agent.RemainingDistance, 3);

        scene.FramesUntil(() => !agent.HasPath);
        // With a stopping distance of 2 the agent rests at x = 7. Arrival drops the path, so the
        // remaining distance reads 0 there and not 2, while PathStatus keeps the result of the
        // last search.
        AssertNear(new Vector3(9 - stoppingDistance, 0, 1.5f), agent.Object.Position);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void An_agent_moves_in_scaled_time()
    {
        using var scene = Corridor();
        var agent = scene.Agent(new Vector3(1, 0, 1.5f));
        agent.SetDestination(new Vector3(19, 0, 1.5f));

        // A time scale of 0 freezes the agent although frames still run.
        scene.Game.World.Time.TimeScale = 0;
        scene.Game.Frames(5, 0.1);
        AssertNear(new Vector3(1, 0, 1.5f), agent.Object.Position);

        // Three frames of 0.1 s at scale 10 make 3 s of world time, which at the helper's default
        // speed of 2 is 6 units: x = 1 becomes x = 7.
        scene.Game.World.Time.TimeScale = 10;
        scene.Game.Frames(3, 0.1);
        AssertNear(new Vector3(7, 0, 1.5f), agent.Object.Position);
    }

    [Fact]
    public void An_agent_kept_out_of_a_door_walks_up_to_it_and_goes_through_once_its_mask_allows()
    {
        using var scene = Corridor();
        var agent = scene.Agent(new Vector3(1, 0, 1.5f), speed: 4);
        agent.AreaMask &= ~NavAreas.Bit(Door);
        // A goal that can't be reached is still accepted: the call returns true and the path leads
        // to the nearest reachable point, here the near edge of the passage at x = 10. PathStatus
        // is what tells the two outcomes apart.
        Assert.True(agent.SetDestination(new Vector3(15, 0, 1.5f)));
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);

        scene.FramesUntil(() => !agent.HasPath);
        AssertNear(new Vector3(10, 0, 1.5f), agent.Object.Position);

        agent.AreaMask |= NavAreas.Bit(Door);
        // The partial path was used up on arrival, so the destination is given again once the mask
        // is wider.
        Assert.True(agent.SetDestination(new Vector3(15, 0, 1.5f)));
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        scene.FramesUntil(() => !agent.HasPath);
        AssertNear(new Vector3(15, 0, 1.5f), agent.Object.Position);
    }

    [Fact]
    public void Narrowing_the_mask_while_walking_finds_the_way_again()
    {
        using var scene = Corridor();
        var agent = scene.Agent(new Vector3(1, 0, 1.5f), speed: 4);
        agent.SetDestination(new Vector3(15, 0, 1.5f));
        scene.Game.Frames(5, 0.1);

        // The agent is at x = 3 with a complete path through the passage when the area is taken
        // away. No new destination is set, so the agent itself has to search again with the new
        // mask and end at x = 10.
        agent.AreaMask = ~NavAreas.Bit(Door);
        scene.FramesUntil(() => !agent.HasPath);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        AssertNear(new Vector3(10, 0, 1.5f), agent.Object.Position);
    }

    /// <summary>
    /// x and y are offsets from where the agent stands after one second, (3, 0, 1.5); z is set to
    /// 1. The first three rows put it on the floor or within 0.025 of it, the second and third
    /// further along the corridor. The last row lifts it 8 above the floor, out of reach of the
    /// mesh.
    /// </summary>
    [Theory]
    [InlineData(0, 0.025f, NavPathStatus.Complete)]
    [InlineData(4, -0.025f, NavPathStatus.Complete)]
    [InlineData(6, 0, NavPathStatus.Complete)]
    [InlineData(5, 8, NavPathStatus.Invalid)]
    public void An_agent_whose_position_is_written_goes_on_from_there(float x, float y, NavPathStatus status)
    {
        using var scene = Corridor();
        var agent = scene.Agent(new Vector3(1, 0, 1.5f));
        agent.SetDestination(new Vector3(19, 0, 1.5f));
        scene.Game.Frames(10, 0.1);
        var written = new Vector3(agent.Object.Position.X + x, agent.Object.Position.Y + y, 1);
        agent.Object.Position = written;

        // A single frame is enough for the agent to notice the written position and either take it
        // up or lose its path.
        scene.Game.Frames(1, 0.1);
        Assert.Equal(status, agent.PathStatus);
        if (status == NavPathStatus.Invalid)
        {
            Assert.False(agent.HasPath);
            Assert.False(agent.IsOnMesh);
            // Off the mesh the agent is left exactly where it was written and is not pulled back
            // to the floor.
            Assert.Equal(written, agent.Object.Position);
            return;
        }

        // Put back on the floor, it walks on from where it was put, 0.2 nearer.
        Assert.Equal(0, agent.Object.Position.Y, 4);
        // The frame has already moved it 2 * 0.1 = 0.2 along the new path. For the first row the
        // distance from (3, 1) to (19, 1.5) is about 16.008, which leaves 15.808.
        Assert.Equal(Vector2.Distance(new Vector2(written.X, written.Z), new Vector2(19, 1.5f)) - 0.2f, agent.RemainingDistance, 2);
        scene.FramesUntil(() => !agent.HasPath);
        AssertNear(new Vector3(19, 0, 1.5f), agent.Object.Position);
    }

    [Fact]
    public void Without_a_path_an_agent_has_arrived()
    {
        using var scene = Corridor();
        var agent = scene.Agent(new Vector3(1, 0, 1.5f));
        Assert.False(agent.HasPath);
        // Zero without a path lets a caller test for arrival by distance alone, with no special
        // case for an agent that never had a destination.
        Assert.Equal(0, agent.RemainingDistance);

        agent.SetDestination(new Vector3(9, 0, 1.5f));
        scene.Game.Frames(2, 0.1);
        // Stop discards the path, unlike IsStopped, which only holds the agent. The frames after
        // it show that no leftover movement remains.
        agent.Stop();
        var stoppedAt = agent.Object.Position;
        scene.Game.Frames(5, 0.1);

        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.Equal(stoppedAt, agent.Object.Position);
        Assert.False(agent.SetDestination(new Vector3(9, 30, 1.5f)), "a point far off the mesh is refused");
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void A_held_agent_keeps_its_path_and_walks_on_when_let_go()
    {
        using var scene = Corridor();
        var agent = scene.Agent(new Vector3(1, 0, 1.5f));
        agent.SetDestination(new Vector3(9, 0, 1.5f));
        scene.Game.Frames(5, 0.1);
        agent.IsStopped = true;
        scene.Game.Frames(5, 0.1);

        // Five frames at speed 2 bring it to x = 2, and the five held frames add nothing. The path
        // stays with 7 units to go, so letting go needs no new destination.
        AssertNear(new Vector3(2, 0, 1.5f), agent.Object.Position);
        Assert.True(agent.HasPath);
        Assert.Equal(7, agent.RemainingDistance, 3);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        scene.FramesUntil(() => !agent.HasPath);
        AssertNear(new Vector3(9, 0, 1.5f), agent.Object.Position);
    }

    [Fact]
    public void A_warp_places_the_agent_on_the_mesh_without_a_path()
    {
        using var scene = Corridor();
        var agent = scene.Agent(new Vector3(1, 0, 1.5f));
        agent.SetDestination(new Vector3(9, 0, 1.5f));
        scene.Game.Frames(2, 0.1);

        // The target is 0.3 above the floor and the agent lands on the floor itself, at y = 0. The
        // old path is dropped, otherwise the next frames would walk the agent back towards x = 9.
        Assert.True(agent.Warp(new Vector3(15, 0.3f, 1.5f)));
        Assert.Equal(new Vector3(15, 0, 1.5f), agent.Object.Position);
        Assert.False(agent.HasPath);
        scene.Game.Frames(3, 0.1);
        Assert.Equal(new Vector3(15, 0, 1.5f), agent.Object.Position);
    }

    [Fact]
    public void An_agent_stops_on_a_link_until_its_walker_completes_it_and_then_walks_on()
    {
        // Two floors lie one above the other, 3 apart, and the link at x = 9 is the only
        // connection between them.
        using var scene = new NavScene();
        scene.Floor(0, 0, 10, 3);
        scene.Floor(0, 0, 10, 3, y: 3);
        var stair = scene.Link(new Vector3(9, 0, 1.5f), new Vector3(9, 3, 1.5f));
        var agent = scene.Agent(new Vector3(5, 0, 1.5f));
        agent.SetDestination(new Vector3(1, 3, 1.5f));
        // 4 units to the foot of the link, 3 along the link and 8 back on the upper floor: the
        // link counts with its own length.
        Assert.Equal(4 + 3 + 8, agent.RemainingDistance, 3);

        scene.FramesUntil(() => agent.IsOnLink);
        Assert.Equal(new Vector3(9, 0, 1.5f), agent.Object.Position);
        Assert.Same(stair, agent.CurrentLink.Link);
        Assert.Equal(new Vector3(9, 3, 1.5f), agent.CurrentLink.End);

        // The walker climbs halfway; the agent waits and leaves it where it is put, off the mesh.
        agent.Object.Position = new Vector3(9, 1.5f, 1.5f);
        scene.Game.Frames(3, 0.1);
        Assert.True(agent.IsOnLink);
        Assert.Equal(new Vector3(9, 1.5f, 1.5f), agent.Object.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // Completing the link puts the agent on its far end, even though the object was left
        // halfway up. The rest of the path is still there and is walked without a new destination.
        agent.CompleteLink();
        Assert.False(agent.IsOnLink);
        Assert.Equal(new Vector3(9, 3, 1.5f), agent.Object.Position);
        scene.FramesUntil(() => !agent.HasPath);
        AssertNear(new Vector3(1, 3, 1.5f), agent.Object.Position);
    }

    [Fact]
    public void A_door_shut_in_an_agents_way_sends_it_round_or_holds_it_before_the_door()
    {
        using var scene = new NavScene();
        scene.Floor(0, 0, 20, 3);
        var agent = scene.Agent(new Vector3(1, 0, 1), speed: 4);
        agent.SetDestination(new Vector3(19, 0, 1));
        scene.Game.Frames(2, 0.1);

        // The leaf covers z 0..2.5 of a floor 3 wide and leaves a gap of 0.5. It appears while the
        // agent is under way, at x = 1.8, on a path that was found without it.
        var leaf = scene.Obstacle(new Vector3(10, 1, 1.25f), new Vector3(0.2f, 2, 2.5f));
        scene.FramesUntil(() => !agent.HasPath);
        AssertNear(new Vector3(19, 0, 1), agent.Object.Position);

        // With a depth of 6 around z = 1.25 the leaf spans the whole width. Coming back from x =
        // 19, the agent halts at the far face, 10 + 0.2 / 2 = 10.1.
        leaf.Size = new Vector3(0.2f, 2, 6);
        agent.SetDestination(new Vector3(1, 0, 1));
        scene.FramesUntil(() => !agent.HasPath);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        Assert.Equal(10.1f, agent.Object.Position.X, 3);
    }

    [Fact]
    public void Walking_agents_make_no_garbage_in_a_steady_frame()
    {
        using var scene = Corridor();
        scene.Game.World.AddSystem(new PhysicsSystem());
        var agents = new List<NavAgent>();
        for (var i = 0; i < 10; i++)
        {
            // At speed 0.1 the 25 frames move an agent only 0.25 units, so none arrives and the
            // measured frames contain walking alone.
            var agent = scene.Agent(new Vector3(1 + (i * 0.5f), 0, 1.5f), speed: 0.1f);
            agent.Object.AddComponent(new BoxCollider { IsTrigger = i % 2 == 0 });
            agent.SetDestination(new Vector3(19, 0, 0.5f + (i * 0.2f)));
            agents.Add(agent);
        }

        // The first frames may allocate for path searches and growing buffers. They run before the
        // first reading so that only the steady state is measured.
        scene.Game.Frames(5, 0.1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Game.Frames(20, 0.1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty result: agents that stood still would allocate nothing either.
        Assert.All(agents, a => Assert.True(a.HasPath && a.Velocity.X > 0));
    }

    [Fact]
    public void An_agent_added_before_the_system_is_found_when_the_system_comes()
    {
        using var game = new Tarnwick.Testing.TestWorld();
        var floor = game.Object("floor");
        floor.AddComponent(new NavSurface { Size = new Vector2(10, 3) });
        var walker = game.Object("walker");
        var agent = (NavAgent)walker.AddComponent(new NavAgent());
        // Without a navigation system there is no mesh to search, so the destination is refused
        // and has to be given again later.
        Assert.False(agent.SetDestination(new Vector3(3, 0, 0)));

        // The system has to pick up the surface and the agent that are already in the world, not
        // just those added after it.
        game.World.AddSystem(new NavigationSystem());
        Assert.True(agent.SetDestination(new Vector3(3, 0, 0)));
        game.Frames(20, 0.1);
        Assert.Equal(new Vector3(3, 0, 0), walker.Position);
    }
}
