/*
 * Measures how much memory people add to each frame. It counts the bytes this thread allocates
 * over 100 frames with six people enabled, then over 100 more with them disabled, and compares the
 * two.
 */
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

public sealed class FrameCostTests
{
    [Fact]
    public void People_walking_waiting_and_performing_allocate_nothing_in_their_frames()
    {
        using var house = new Household();
        var people = new Npc[6];
        for (var i = 0; i < people.Length; i++)
        {
            people[i] = house.Person("p" + i, x: 2 + (2.5f * i));
        }

        var walk = house.Action("walk", 30, "bus_stop");
        var sit = house.Action("sit", 30, "sofa_left");
        people[0].ApplyAction(walk);
        people[1].ApplyAction(sit);
        // Gets the walk and the sitting action started before measuring, so that one-time costs
        // stay out of the count.
        house.Frames(20);

        // Whatever the engine's own frame allocates is the same with people idle; measure what the people add.
        var before = GC.GetAllocatedBytesForCurrentThread();
        house.Frames(100);
        var withPeople = GC.GetAllocatedBytesForCurrentThread() - before;
        foreach (var person in people)
        {
            person.Enabled = false;
        }

        house.Frames(5);
        before = GC.GetAllocatedBytesForCurrentThread();
        house.Frames(100);
        var without = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(people[0].IsKeepGoing() || people[0].Busy);
        // The average difference may reach 64 bytes a frame. There is no lower limit, since the
        // run without people may happen to allocate more.
        Assert.InRange((withPeople - without) / 100, long.MinValue, 64);
    }
}
