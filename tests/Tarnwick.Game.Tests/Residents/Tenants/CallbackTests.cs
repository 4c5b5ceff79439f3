/*
 * Tests the promise made to whoever passes a callback to ApplyAction. One theory drives an errand
 * to each kind of ending and counts the calls; the other tests cover priority, where an action of
 * priority 2 waits or carries on in cases where one of priority 1 is dropped or restarted. All of
 * them use a Household, and Hold occupies the person when the errand has to stay in the queue.
 * Because endings may take effect a little later, frames are run before the counts are read.
 */
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

/// <summary>Whoever queues an action with a callback hears of its end exactly once, however it ends.</summary>
public sealed class CallbackTests
{
    /// <summary>
    /// The ways an errand can end: the first three while it is current, the rest by being refused a
    /// place, leaving the queue or losing its person.
    /// </summary>
    public enum Ending
    {
        Completed,
        EndedEarly,
        Aborted,
        NoFreeWaypoint,
        RemovedFromQueue,
        DroppedForAnother,
        QueueCleared,
        PersonRemoved,
        PersonRemovedWhileQueued,
    }

    [Theory]
    [InlineData(Ending.Completed)]
    [InlineData(Ending.EndedEarly)]
    [InlineData(Ending.Aborted)]
    [InlineData(Ending.NoFreeWaypoint)]
    [InlineData(Ending.RemovedFromQueue)]
    [InlineData(Ending.DroppedForAnother)]
    [InlineData(Ending.QueueCleared)]
    [InlineData(Ending.PersonRemoved)]
    [InlineData(Ending.PersonRemovedWhileQueued)]
    public void The_callback_of_an_action_is_called_once_whatever_ends_it(Ending ending)
    {
        using var house = new Household();
        var person = house.Person("anna");
        var errand = house.Action("errand", 2, "bed");
        var calls = 0;
        void Count() => calls++;

        switch (ending)
        {
            case Ending.Completed:
                Assert.True(person.ApplyAction(errand, null, null, Count));
                // From x 6 to the bed at x 4 is 2 units, half a second at speed 4, and the errand
                // takes 2 seconds, so 6 seconds leave plenty to spare.
                house.Seconds(6);
                break;
            case Ending.EndedEarly:
                person.ApplyAction(errand, null, null, Count);
                // Makes the errand current, so that the call below ends a started action and not a
                // queued one.
                house.Frames(2);
                Assert.True(person.ForceActionComplete(null));
                house.Frames(2);
                break;
            case Ending.Aborted:
                person.ApplyAction(errand, null, null, Count);
                house.Frames(2);
                person.AbortAction();
                break;
            case Ending.NoFreeWaypoint:
                // The only bed is taken by someone else, so the errand has nowhere to go and must
                // leave the queue by itself.
                house.Waypoint("bed").Holder = house.Person("boris", x: 8);
                person.ApplyAction(errand, null, null, Count);
                house.Frames(2);
                Assert.False(person.ContainsAction(errand));
                break;
            case Ending.RemovedFromQueue:
                Hold(house, person);
                person.ApplyAction(errand, null, null, Count);
                person.RemoveFromQueue(errand);
                break;
            case Ending.DroppedForAnother:
                Hold(house, person);
                person.ApplyAction(errand, null, null, Count);
                // Here the queued errand is itself the argument, not null as above, and its
                // callback is expected within the next two frames.
                Assert.True(person.ForceActionComplete(errand));
                break;
            case Ending.QueueCleared:
                Hold(house, person);
                person.ApplyAction(errand, null, null, Count);
                person.ClearActionsQueue();
                break;
            case Ending.PersonRemoved:
                person.ApplyAction(errand, null, null, Count);
                house.Frames(2);
                person.Object.Destroy();
                house.Frames(1);
                break;
            case Ending.PersonRemovedWhileQueued:
                Hold(house, person);
                person.ApplyAction(errand, null, null, Count);
                person.Object.Destroy();
                house.Frames(1);
                break;
        }

        house.Frames(2);
        Assert.Equal(1, calls);
        // Five more seconds would bring out a late second call, such as one from an errand
        // reported as ended but still performed.
        house.Seconds(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void An_important_action_that_cannot_start_waits_and_is_called_back_when_it_is_finally_done()
    {
        using var house = new Household();
        var boris = house.Person("boris", x: 8);
        var person = house.Person("anna");
        var report = house.Action("report", 1, "bed");
        report.Priority = 2;
        var chat = house.Action("chat", 1, "bed");
        chat.Priority = 1;
        house.Waypoint("bed").Holder = boris;
        // The two callbacks add 1 and 10 so that one number tells them apart: 10 means only the
        // chat was reported, 11 both once, and 20 would mean the chat twice.
        var calls = 0;
        person.ApplyAction(report, null, null, () => calls++);
        person.ApplyAction(chat, null, null, () => calls += 10);
        house.Frames(3);

        // The ordinary one is dropped at once, the important one tried again once the place is free.
        Assert.Equal(10, calls);
        house.Waypoint("bed").Holder = null;
        house.Until(() => person.CurrentAction == report);
        house.Until(() => calls == 11);
    }

    // The fifth repair step of a stuck walk offers the current action again at its place. An ordinary action starts
    // afresh and its waiter hears of the new one's end; an important one may not be cut short and simply goes on.
    // Either way the action is completed once and its waiter is told once, at that completion.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_repaired_walk_that_offers_its_action_again_completes_it_once(int priority)
    {
        using var house = new Household();
        var person = house.Person("anna");
        var errand = house.Action("errand", 1, "bed");
        errand.Priority = priority;
        var completions = 0;
        // Counts completions of the errand independently of the waiter, so that the two can be
        // compared.
        var hook = new CustomActionCallback { Action = errand };
        hook.Callback.AddListener(() => completions++);
        person.Callbacks.Add(hook);
        var told = 0;
        // Starts at −1 so that a waiter who is never told cannot be mistaken for one told before
        // any completion.
        var completionsWhenTold = -1;
        person.ApplyAction(errand, null, null, () =>
        {
            told++;
            completionsWhenTold = completions;
        });
        house.Frames(2);
        Assert.Equal(errand, person.CurrentAction);

        // True for priority 1, which starts afresh, and false for priority 2, which goes on. In
        // neither case may the waiter hear of it yet.
        Assert.Equal(priority < 2, person.RenewCurrentAction());
        house.Frames(2);
        Assert.Equal(0, told);
        Assert.Equal(errand, person.CurrentAction);
        house.Until(() => told == 1);
        house.Seconds(4);

        Assert.Equal(1, told);
        Assert.Equal(1, completions);
        // A value of 1 shows the order too: the completion listener had already run when the
        // waiter was told.
        Assert.Equal(1, completionsWhenTold);
        Assert.False(person.ContainsAction(errand));
    }

    [Fact]
    public void A_refused_early_end_of_an_important_action_leaves_the_new_element_queued()
    {
        using var house = new Household();
        var person = house.Person("anna");
        var duty = house.Action("duty", 5, "bed");
        duty.Priority = 2;
        var errand = house.Action("errand", 1, "table");
        person.ApplyAction(duty);
        house.Frames(2);

        // The false answer concerns only cutting the duty short; the errand has been queued all
        // the same and waits its turn.
        Assert.False(person.ForceApplyAction(errand));
        Assert.True(person.ContainsAction(errand));
        Assert.Equal(duty, person.CurrentAction);
    }

    // Keeps the person busy with a long action so that what is queued after it waits in the queue.
    private static void Hold(Household house, Npc person)
    {
        // Sixty seconds outlast every wait in these tests, and the table leaves the bed free for
        // the errand. After two frames this action is current, so later ones queue behind it.
        person.ApplyAction(house.Action("hold", 60, "table"));
        house.Frames(2);
    }
}
