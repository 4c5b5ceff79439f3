/*
 * Checks how Police shares calls among its officers and when the car comes and goes. A call made
 * while the car is Free sets it to InAction; it is IsHere while parked, InAction again as it
 * drives off, and then Free. Calls stay in WaitingCalls until an officer takes them, and CallOf
 * tells which call an officer has. Several assertions read the state straight after a Start
 * method, before any frame runs, so their order matters. The rest covers dialogue commands,
 * repeated calls and the refused second fine.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Residents.Police;
using Xunit;
using CarStates = Tarnwick.Game.Residents.Police.Police.CarStates;

namespace Tarnwick.Game.Tests.Residents.Police;

public sealed class DispatchTests
{
    [Fact]
    public void Two_calls_bring_the_car_once_and_it_leaves_only_when_every_officer_is_back()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var arrivals = 0;
        var leaves = 0;
        // Counts departures: it has to stay 0 while any officer is out and be 1 at the end, even
        // though a third call comes in on the way.
        police.PoliceCarOut += () => leaves++;

        var near = police.StartPenaltyPlayer(null)!;
        var far = police.StartSearch(street.Flat, []);
        Assert.Equal(CarStates.InAction, police.CarState);
        street.Until(() => police.CarState == CarStates.IsHere);
        arrivals++;
        // The calls go out in the order they were made, the first to the first officer and the
        // second to the next.
        Assert.Same(near, police.CallOf(police.Cops[0]));
        Assert.Same(far, police.CallOf(police.Cops[1]));

        // The first officer is back long before the second: the car waits for him.
        street.Until(() => near.IsEnded && police.CallOf(police.Cops[0]) is null);
        // CrewOut falls to 1 once the first officer is back in the car. The second half ends the
        // wait if the long call finishes too soon, so that the next assertion reports it.
        street.Until(() => police.CrewOut == 1 || far.IsEnded);
        Assert.False(far.IsEnded);
        Assert.Equal(CarStates.IsHere, police.CarState);

        // A call that comes in now sends the idle officer out again, and the car waits for both.
        var again = police.StartPenalty(street.Tenant("tuttle"));
        // No frame has run since the call was made, so with the car parked an idle officer gets it
        // at once.
        Assert.Same(again, police.CallOf(police.Cops[0]));
        street.Until(() => far.IsEnded);
        // The search is over but the new fine is not, so the car may not leave yet.
        Assert.Equal(CarStates.IsHere, police.CarState);
        Assert.Equal(0, leaves);

        street.Until(() => again.IsEnded && police.CarState == CarStates.Free);
        Assert.Equal(1, leaves);
        Assert.Equal(1, arrivals);
        Assert.All(police.Cops, cop => Assert.False(cop.Object.ActiveSelf));
    }

    [Fact]
    public void A_call_made_while_the_car_is_parked_sends_every_idle_officer_out_again()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var first = police.StartPenaltyPlayer(null)!;
        street.Until(() => first.IsRunning);
        var busy = first.Cop!;
        var idle = Array.Find(police.Cops, cop => cop != busy)!;
        street.Until(() => first.IsEnded);
        // Shows that the other officer has finished his walk before the second call, so seeing
        // that action again later means he was sent out anew.
        Assert.NotEqual(street.GotoCar, idle.CurrentAction);

        // The first officer is on his way back, the other one is back: one takes the call, the other walks again.
        var second = police.StartBeatPlayer(null);
        Assert.Same(second, police.CallOf(busy));
        // The limit of a tenth of a second checks that the idle officer sets off at once, not
        // merely at some time before the call ends.
        street.Until(() => idle.CurrentAction == street.GotoCar, seconds: 0.1);
        street.Until(() => second.IsEnded && police.CarState == CarStates.Free);
    }

    [Fact]
    public void The_car_tells_of_its_arrival_before_its_animator_moves_on()
    {
        using var street = new Precinct(withParamedic: false);
        var car = street.Police!.Car!;
        // The controller has one state and no transitions, so nothing in it uses up the "next"
        // trigger, and GetBool can tell whether the car has set it.
        var animator = (Animator)car.Object.AddComponent(new Animator
        {
            Controller = new AnimatorController
            {
                Name = "car",
                Parameters = [new AnimatorParameter { Name = "next", Kind = AnimatorParameterKind.Trigger }],
                States = [new AnimatorState { Name = "parked" }],
            },
        });
        car.m_Animator = animator;

        // Stays null until the arrival callback runs, which gives the wait below something to
        // watch for; then it holds whether the trigger was already set at that moment.
        bool? movedOnAtArrival = null;
        car.RaceIn(() => movedOnAtArrival = animator.GetBool("next"), force: false);
        Assert.True(animator.GetBool("next"));
        // Driving in has already set the trigger once. Clearing it means that a trigger found
        // later can only have been set on arrival.
        animator.ResetTrigger("next");
        street.Until(() => movedOnAtArrival is not null);

        // The callback saw the trigger unset and it is set now, so the callback came first and the
        // animator's step second.
        Assert.False(movedOnAtArrival);
        Assert.True(animator.GetBool("next"));
    }

    [Fact]
    public void Calls_made_while_the_car_drives_off_bring_it_back_once_it_is_away()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var first = police.StartRemoveProps(street.Flat, street.Wardrobe, null, null);
        // InAction also covers the drive in, but together with an ended call it can only be the
        // drive away.
        street.Until(() => first.IsEnded && police.CarState == CarStates.InAction);

        var second = police.StartRemoveProps(street.Flat, street.Bed, null, null);
        // A call made now neither turns the car round nor goes to an officer. It waits until the
        // car has been away, and the car then comes back for it.
        Assert.Equal(CarStates.InAction, police.CarState);
        Assert.Contains(second, police.WaitingCalls);
        street.Until(() => police.CarState == CarStates.IsHere);
        street.Until(() => second.IsEnded && police.CarState == CarStates.Free);
    }

    [Fact]
    public void An_officer_told_in_conversation_to_arrest_the_landlord_leaves_his_call_waiting_for_another()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var search = police.StartSearch(street.Flat, [street.Item("eel")]);
        street.Until(() => search.IsRunning);
        var talker = search.Cop!;

        street.Until(() => talker.CurrentAction == street.Search);

        // Passing the officer makes this his own order: he drops the search and takes the arrest
        // at once. The search is not cancelled but finished by a different officer.
        police.OnDialogCommand("police", ["arrest", "player"], talker);

        Assert.IsType<PoliceArrestPlayer>(police.CallOf(talker));
        Assert.False(search.IsEnded);

        // At once: the search he was doing does not keep the beating waiting.
        street.Until(() => talker.CurrentAction == street.BeatPlayer, seconds: 0.1);
        street.Until(() => search.IsEnded);
        Assert.False(search.Cancelled);
        Assert.NotSame(talker, search.Cop);
    }

    [Theory]
    [InlineData("arrest")]
    [InlineData("beat")]
    public void Without_an_officer_in_conversation_the_landlord_s_punishment_comes_by_car(string what)
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;

        // With no officer given, the punishment is queued like any other call and the car has to
        // bring it.
        police.OnDialogCommand("police", [what, "player"], null);

        Assert.Equal(CarStates.InAction, police.CarState);
        Assert.Single(police.WaitingCalls);
    }

    [Theory]
    [InlineData("", "needs")]
    [InlineData("arrest", "needs")]
    [InlineData("beat", "needs")]
    [InlineData("arrestonly", "needs")]
    [InlineData("arrestonly nobody", "cannot find npc nobody")]
    [InlineData("arrest tuttle", null)]
    public void Commands_with_missing_or_unknown_arguments_queue_nothing(string words, string? logged)
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;

        police.OnDialogCommand("police", words.Length == 0 ? [] : words.Split(' '), null);

        // A null means that no message is looked for; the checks for an empty queue and a free car
        // below apply to every case.
        if (logged is not null)
        {
            Assert.Contains(street.Game.Log.Messages(Tarnwick.Engine.Diagnostics.LogLevel.Info), m => m.Contains(logged, StringComparison.Ordinal));
        }

        Assert.Empty(police.WaitingCalls);
        Assert.Equal(CarStates.Free, police.CarState);
    }

    [Fact]
    public void Every_call_asked_for_is_a_call_of_its_own_even_for_the_same_tenant()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var tenant = street.Tenant("tuttle");

        // No frame runs in this test, so all four calls are still waiting when counted. Calls are
        // not merged by tenant or by kind: the two body removals are separate objects.
        var escort = police.StartArrestOnly(tenant);
        var arrest = police.StartArrest(tenant);
        var body = police.StartRemoveBody(tenant);
        var again = police.StartRemoveBody(tenant);

        Assert.IsType<PoliceArrestOnly>(escort);
        Assert.IsType<PoliceArrest>(arrest);
        Assert.NotSame(body, again);
        Assert.Equal(4, police.WaitingCalls.Count);
    }

    [Fact]
    public void A_second_fine_for_the_landlord_is_refused_while_the_first_is_under_way()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;

        var first = police.StartPenaltyPlayer(null);
        Assert.NotNull(first);
        // A refusal is a null result. It is tried while the first fine waits and again while it
        // runs, the second time with a flat, so naming a different place does not get round it.
        Assert.Null(police.StartPenaltyPlayer(null));
        street.Until(() => first!.IsRunning);
        Assert.Null(police.StartPenaltyPlayer(street.Flat));
        // The one fine is already running here and still counts; the count drops to 0 only after
        // it has ended.
        Assert.Equal(1, police.GetCallsCount<PolicePenaltyPlayer>());
        street.Until(() => first!.IsEnded);
        Assert.Equal(0, police.GetCallsCount<PolicePenaltyPlayer>());
    }
}
