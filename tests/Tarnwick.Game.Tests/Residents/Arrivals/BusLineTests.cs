/*
 * Runs the bus line on a small street and checks its timings, who gets on and off, and what a save
 * keeps. Line sets up the street, the bus controller and an errand; the tests hand people over
 * with Newcomer, put them at the stop or apply the errand, then step time with Street.Until, whose
 * result is the time it took. A trip goes through DrivingIn, AtStop, Changing and DrivingOut, and
 * several tests act at a given state because a tenant handed over after the change has to wait for
 * the next bus.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Bus;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Arrivals;

public sealed class BusLineTests
{
    // Four people on the pavement, well away from the stop.
    private const string People = """
        /ruud: { use: arrivals_person, with: { uid: ruud, data: test_ruud }, at: [-14, 0, 0.7] }
        /saskia: { use: arrivals_person, with: { uid: saskia, data: test_saskia }, at: [-15, 0, 0.7] }
        /lenart: { use: arrivals_person, with: { uid: lenart, data: test_lenart }, at: [-16, 0, 0.7] }
        /crake: { use: arrivals_person, with: { uid: crake, data: test_crake, settler: false }, at: [-17, 0, 0.7] }
        """;

    private sealed class Line : IDisposable
    {
        public Line()
        {
            // The street comes first: the bus line is looked up in it and the errand takes its
            // stop as way point.
            Street = new Street(People, Records);
            Bus = Street.Find<BusLineController>("bus_line");
            // Done out of sight, as the block's errands by bus are.
            Errand = new NPCAction { Name = "errand", Duration = new RealTime { seconds = 20 }, WayPoints = [Street.BusStop], Hide = true };
        }

        public Street Street { get; }

        public BusLineController Bus { get; }

        public NPCAction Errand { get; }

        public SceneObject Leave => Bus.LeavePoint;

        public Npc Person(string name) => Street.Find<Npc>(name);

        /// <summary>A new tenant handed to the bus as moving in does: held still until it steps off.</summary>
        public Npc Newcomer(string name)
        {
            var npc = Person(name);
            // The pause has to last until the bus lets the person off, since Out takes someone
            // paused as not yet arrived.
            npc.Pause();
            Bus.Bring(npc);
            return npc;
        }

        /// <summary>
        /// Tells where the person stands now, so it has to be polled as time runs: it turns false
        /// again once he is 0.2 or more from the leave point.
        /// </summary>
        public bool Out(Npc npc) => npc.IsVisible() && !npc.IsPaused() && Vector3.Distance(npc.Object.Position, Leave.Position) < 0.2f;

        public void Dispose() => Street.Dispose();
    }

    private const string Records = """
        test_ruud: !NPCData { FirstName: Ruud, LastName: Dekker, Age: 41 }
        test_saskia: !NPCData { FirstName: Saskia, LastName: Dekker, Age: 39 }
        test_lenart: !NPCData { FirstName: Lenart, LastName: Dekker, Age: 9, NpcKind: Child }
        test_crake: !NPCData { FirstName: Sergeant, LastName: Crake, Age: 50 }
        """;

    [Fact]
    public void A_new_tenant_is_driven_in_let_out_and_the_bus_drives_off_on_the_lines_timings()
    {
        using var line = new Line();
        var bus = line.Bus.Bus!;
        var wheels = bus.GetComponent<Wheels>()!;
        var ruud = line.Newcomer("ruud");
        var start = line.Street.Time;

        var setOff = line.Street.Until(() => bus.ActiveSelf);
        var startX = bus.Position.X;
        var path = new List<(float Time, float X)>();
        // Until counts from its own start, so each leg is added to the one before. The condition
        // also notes the bus's x each time it is checked.
        var atStop = setOff + line.Street.Until(() =>
        {
            path.Add((line.Street.Time - start, bus.Position.X));
            return line.Bus.State == BusLineController.TripState.AtStop;
        });
        var turned = wheels.Angle;
        line.Street.Seconds(1);
        var standing = (bus.Position, wheels.Angle, bus.Find("door_open")!.ActiveSelf);
        line.Street.Shot("bus-at-the-stop");
        // The 1 is the second spent above on the standing bus, which this Until does not count.
        var letOut = atStop + 1 + line.Street.Until(() => line.Out(ruud));
        var leaves = letOut + line.Street.Until(() => line.Bus.State == BusLineController.TripState.DrivingOut);
        var gone = leaves + line.Street.Until(() => !bus.ActiveSelf);

        // 1 s until it sets off, 5 driving in, 5 at the stop, 0.5 after the passenger and 5
        // driving out: 16.5 s in all.
        Assert.Equal(1, setOff, 0.05);
        Assert.Equal(6, atStop, 0.05);
        Assert.Equal(11, letOut, 0.05);
        Assert.Equal(11.5, leaves, 0.05);
        Assert.Equal(16.5, gone, 0.05);
        Assert.False(line.Bus.InProgress);
        Assert.Equal(line.Bus.StartPoint.Position.X, startX, 0.01);

        // It drives in at an even speed, its wheels turning with it, and stands there with its door open.
        var firstHalf = path[0].X - path.Find(p => p.Time >= setOff + 0.5f).X;
        // The bus drives towards lower x, so earlier minus later is positive. Each half second is
        // a tenth of the 5 s way in, and the two distances may differ by less than a tenth.
        var lastHalf = path.FindLast(p => p.Time <= atStop - 0.5f).X - path[^1].X;
        Assert.True(lastHalf > 0 && Math.Abs(firstHalf - lastHalf) < 0.1f * lastHalf, $"{firstHalf} in the first half second, {lastHalf} in the last");
        Assert.NotEqual(0, turned);
        Assert.Equal((line.Bus.StopPoint.Position, turned, true), standing);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Passengers_get_out_half_a_second_apart_and_the_bus_leaves_half_a_second_after_the_last(int count)
    {
        using var line = new Line();
        string[] names = ["ruud", "saskia", "lenart"];
        var passengers = new List<Npc>();
        for (var i = 0; i < count; i++)
        {
            passengers.Add(line.Newcomer(names[i]));
        }

        line.Street.Until(() => line.Bus.State == BusLineController.TripState.Changing);
        // The frame that brought the change has already run, so the count starts a sixtieth of a
        // second earlier. That also keeps each reading above 0, the value that means not yet seen
        // in outAt and leaves.
        var change = line.Street.Time - (1f / 60);
        var outAt = new float[count];
        var leaves = 0f;
        line.Street.Until(() =>
        {
            for (var i = 0; i < count; i++)
            {
                if (outAt[i] == 0 && line.Out(passengers[i]))
                {
                    outAt[i] = line.Street.Time - change;
                }
            }

            if (leaves == 0 && line.Bus.State == BusLineController.TripState.DrivingOut)
            {
                leaves = line.Street.Time - change;
            }

            return leaves > 0;
        });

        // For three passengers this expects 0, 0.5 and 1 s, with the bus leaving at 1.5 s; the
        // tolerance of 0.04 takes in the odd frame.
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(0.5 * i, outAt[i], 0.04);
        }

        Assert.Equal(0.5 * count, leaves, 0.04);
    }

    [Fact]
    public void The_bus_takes_who_waits_at_the_stop_and_brings_a_tenant_back_once_the_errand_is_over_but_not_a_visitor()
    {
        using var line = new Line();
        var ruud = line.Person("ruud");
        var crake = line.Person("crake");
        var saskia = line.Newcomer("saskia");
        Assert.True(ruud.ApplyAction(line.Errand));
        // The stop's places are the shared waypoints of its name, and no other.
        Assert.Equal(4, line.Bus.Points.Count);
        var place = line.Bus.Points[3];
        // Put at a place by hand, the visitor waits without having to walk there, while ruud comes
        // to the stop through his errand.
        place.Holder = crake;

        line.Street.Until(() => line.Bus.State == BusLineController.TripState.Changing);
        var held = new List<Npc?>();
        foreach (var point in line.Bus.Points)
        {
            held.Add(point.Holder);
        }

        Assert.All(held, Assert.Null);
        Assert.False(ruud.IsVisible());
        Assert.False(crake.IsVisible());
        Assert.Equal(line.Leave, ruud.Target);
        line.Street.Until(() => line.Out(saskia));
        line.Street.Until(() => !line.Bus.InProgress);
        // crake was taken too, but with settler false he is not listed for a return.
        Assert.Equal([ruud], line.Bus.Away);

        // The errand runs on out of sight; when it is over the tenant waits, held, for the next bus.
        line.Street.Until(() => ruud.CurrentAction is null);
        Assert.True(ruud.IsPaused());
        Assert.False(ruud.IsVisible());
        Assert.Equal([ruud], line.Bus.Waiting);
        line.Street.Until(() => line.Out(ruud), 20);
        // Longer than a whole trip of 16.5 s, so crake would have time to show up if a bus were
        // bringing him.
        line.Street.Seconds(30);

        Assert.False(crake.IsVisible());
        Assert.Empty(line.Bus.Waiting);
        Assert.DoesNotContain(ruud, line.Bus.Away);
    }

    [Fact]
    public void A_tenant_taken_with_no_errand_running_does_not_get_off_the_same_bus_but_comes_on_the_next()
    {
        using var line = new Line();
        var lenart = line.Person("lenart");
        line.Bus.Points[2].Holder = lenart;

        // With nobody to let out, the bus drives off in the frame the passengers change.
        line.Street.Until(() => line.Bus.State == BusLineController.TripState.DrivingOut);
        Assert.False(lenart.IsVisible());
        var seenOnFirst = false;
        // Visibility is gathered at each check until the trip ends, so an appearance that is over
        // by then still counts.
        line.Street.Until(() =>
        {
            seenOnFirst |= lenart.IsVisible();
            return !line.Bus.InProgress;
        });

        Assert.False(seenOnFirst);
        Assert.True(lenart.IsPaused());
        Assert.Equal([lenart], line.Bus.Waiting);
        line.Street.Until(() => line.Out(lenart), 20);
    }

    [Theory]
    [InlineData(BusLineController.TripState.AtStop, 1)]
    [InlineData(BusLineController.TripState.DrivingOut, 2)]
    public void A_tenant_handed_over_before_the_passengers_change_comes_on_the_same_bus_and_after_it_on_the_next(
        BusLineController.TripState when, int trip)
    {
        using var line = new Line();
        line.Newcomer("ruud");
        line.Street.Until(() => line.Bus.State == when);
        var saskia = line.Newcomer("saskia");
        // The first bus is already on its trip, so the count starts at 1 and grows when the state
        // turns to DrivingIn. Comparing with the last state keeps one drive from being counted
        // again at each check.
        var trips = 1;
        var state = line.Bus.State;
        line.Street.Until(() =>
        {
            if (line.Bus.State != state && line.Bus.State == BusLineController.TripState.DrivingIn)
            {
                trips++;
            }

            state = line.Bus.State;
            return line.Out(saskia);
        });

        Assert.Equal(trip, trips);
    }

    [Fact]
    public void A_save_in_the_middle_of_a_trip_brings_back_everyone_still_on_the_bus_or_away_with_one_bus()
    {
        var record = new RecordQueue();
        using (var line = new Line())
        {
            var ruud = line.Person("ruud");
            ruud.ApplyAction(line.Errand);
            var first = line.Newcomer("saskia");
            line.Newcomer("lenart");
            line.Street.Until(() => line.Bus.State == BusLineController.TripState.Changing);
            // Passengers get out half a second apart, so at this moment saskia is out, lenart is
            // still on the bus and ruud is away on his errand.
            line.Street.Until(() => line.Out(first));
            line.Bus.OnSave(record);
        }

        // A fresh street, so who is hidden and held here comes from the record loaded next.
        using var again = new Line();
        again.Bus.OnLoad(record);
        var lenart = again.Person("lenart");
        var ruudAgain = again.Person("ruud");
        var saskia = again.Person("saskia");
        Assert.False(lenart.IsVisible() || ruudAgain.IsVisible());
        Assert.True(lenart.IsPaused() && ruudAgain.IsPaused());
        Assert.True(saskia.IsVisible());

        var trips = 0;
        var state = again.Bus.State;
        again.Street.Until(() =>
        {
            if (again.Bus.State != state && again.Bus.State == BusLineController.TripState.DrivingIn)
            {
                trips++;
            }

            state = again.Bus.State;
            return again.Out(lenart) && again.Out(ruudAgain) && !again.Bus.InProgress;
        });
        // A needless second bus setting off in these 10 s would still be under way when InProgress
        // is read, as it takes 15.5 s from setting off to being gone.
        again.Street.Seconds(10);

        Assert.Equal(1, trips);
        Assert.False(again.Bus.InProgress);
    }

    [Fact]
    public void A_tenant_who_leaves_the_game_before_the_bus_comes_is_not_brought_and_the_others_are()
    {
        using var line = new Line();
        var ruud = line.Newcomer("ruud");
        var saskia = line.Newcomer("saskia");
        // He is destroyed after being handed to the bus, so the line has to drop him without
        // holding up saskia.
        ruud.Object.Destroy();
        line.Street.Until(() => line.Out(saskia));
        line.Street.Until(() => !line.Bus.InProgress);

        Assert.Empty(line.Bus.Waiting);
    }
}
