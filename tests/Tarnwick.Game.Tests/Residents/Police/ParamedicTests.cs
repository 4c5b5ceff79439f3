/*
 * Checks the ambulance's calls in a Precinct built without police: sanitations, which belong to a
 * flat, and blood tests, which belong to a tenant. As with the police, a call waits until a doctor
 * takes it, and the ambulance returns to Free when the work is over. The tests also carry waiting
 * calls from one street to another through a RecordQueue and give the dialogue command that
 * sanitises several flats at once.
 */
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Paramedics;
using Xunit;
using CarStates = Tarnwick.Game.Residents.Paramedics.Paramedic.CarStates;

namespace Tarnwick.Game.Tests.Residents.Police;

public sealed class ParamedicTests
{
    [Fact]
    public void A_sanitation_is_done_at_the_place_of_the_work_and_the_ambulance_goes()
    {
        using var street = new Precinct(withPolice: false);
        var paramedic = street.Paramedic!;
        var sanitation = paramedic.StartSanitation(street.Flat);
        var done = false;
        sanitation.CompleteCallback += c => done = !c.Cancelled;

        // The position is worth checking only after the doctor has stopped walking; on the way he
        // could be anywhere in the street.
        street.Until(() => sanitation.Cop?.CurrentAction == street.Sanitation && !sanitation.Cop.IsKeepGoing());
        Assert.InRange(sanitation.Cop!.Object.Position.X, 12, 16);
        street.Until(() => sanitation.IsEnded && paramedic.CarState == CarStates.Free);
        Assert.True(done);
    }

    [Fact]
    public void A_sanitation_with_no_place_of_the_work_in_the_house_is_cancelled()
    {
        using var street = new Precinct(withPolice: false);
        var paramedic = street.Paramedic!;
        // Swapped in before the call is made, with a place name that the house does not have. The
        // call must then be cancelled and the ambulance still leave, not wait for a place that
        // cannot be reached.
        paramedic.m_SanitationAction = street.Action("sanitation_elsewhere", 0.4f, "nowhere");
        var sanitation = paramedic.StartSanitation(street.Flat);

        street.Until(() => sanitation.IsEnded && paramedic.CarState == CarStates.Free);
        Assert.True(sanitation.Cancelled);
    }

    [Fact]
    public void Blood_tests_each_run_on_a_copy_of_their_own_aimed_at_their_tenant()
    {
        using var street = new Precinct(withPolice: false);
        var paramedic = street.Paramedic!;
        var first = street.Tenant("tuttle", 12);
        var second = street.Tenant("sool", 16);
        var tests = new[] { (ParamedicBloodTest)paramedic.StartBloodTest(first), (ParamedicBloodTest)paramedic.StartBloodTest(second), (ParamedicBloodTest)paramedic.StartBloodTest(first) };

        // Two doctors: two tests run, the third (a second one of the first tenant, a test of its own) waits, and only
        // waiting ones are counted.
        street.Until(() => tests[0].IsRunning && tests[1].IsRunning);
        Assert.Equal(1, paramedic.GetCallsCount<ParamedicBloodTest>());
        // Each test has an action of its own, with its own name and target. If the two shared one,
        // aiming it at the second tenant would turn the first doctor to the wrong person.
        Assert.NotEqual(tests[0].Action!.Name, tests[1].Action!.Name);
        Assert.StartsWith("blood_test", tests[0].Action!.Name);
        Assert.Equal("tuttle", ((Tarnwick.Game.Residents.Records.NPCPersistenTarget)tests[0].Action!.FindTarget!).NPCTarget!.Name);
        Assert.Equal("sool", ((Tarnwick.Game.Residents.Records.NPCPersistenTarget)tests[1].Action!.FindTarget!).NPCTarget!.Name);
        Assert.Same(first, tests[0].Cop!.ActionPartner);
        Assert.Same(first, tests[2].Npc);

        street.Until(() => Array.TrueForAll(tests, t => t.IsEnded) && paramedic.CarState == CarStates.Free);
        Assert.All(tests, t => Assert.False(t.Cancelled));
    }

    [Fact]
    public void Blood_tests_waiting_at_a_save_come_back_with_the_ambulance_after_a_load()
    {
        var record = new RecordQueue();
        // The first street is disposed before the second is built, so only the record can carry
        // the call across.
        using (var before = new Precinct(withPolice: false))
        {
            before.Paramedic!.StartBloodTest(before.Tenant("tuttle"));
            // Saved with the ambulance already parked, yet after the load the call waits again and
            // the ambulance is InAction: the drive starts afresh.
            before.Until(() => before.Paramedic.CarState == CarStates.IsHere);
            before.Paramedic.OnSave(record);
        }

        using var after = new Precinct(withPolice: false);
        // The tenant is put in place before loading, so that the saved test can be tied to this
        // new person of the same name.
        var tenant = after.Tenant("tuttle");
        after.Paramedic!.OnLoad(record);

        var test = Assert.IsType<ParamedicBloodTest>(Assert.Single(after.Paramedic.WaitingCalls));
        Assert.Same(tenant, test.Npc);
        Assert.Equal(CarStates.InAction, after.Paramedic.CarState);
        after.Until(() => test.IsEnded);
    }

    [Fact]
    public void The_sanitation_command_sanitises_every_lived_in_flat_numbered_below_ten()
    {
        using var street = new Precinct(withPolice: false);
        var paramedic = street.Paramedic!;
        var ground = street.OtherFlat(0, 22);
        street.OtherFlat(10, 26);

        paramedic.OnDialogCommand("paramedic_sanitation", []);
        // A police command must be ignored here; if it queued anything, the type check or the
        // count below would fail.
        paramedic.OnDialogCommand("police", ["arrest", "player"]);

        // Number 0 is below ten too; number 10 is not.
        var flats = new List<Tarnwick.Game.Building.Apartments.Apartment>();
        foreach (var call in paramedic.WaitingCalls)
        {
            flats.Add(Assert.IsType<ParamedicSanitation>(call).Apartment);
        }

        // The street's own flat and number 0 are taken and number 10 is left out. This differs
        // from the police's global search, which skips number 0 as well.
        Assert.Equal(2, flats.Count);
        Assert.Contains(street.Flat, flats);
        Assert.Contains(ground, flats);
    }
}
