/*
 * Checks that calls report what really became of the tenant when a run is disturbed. The tests
 * wait for a certain stage of a call, then change the tenant directly by killing, hiding,
 * destroying or releasing them, and read the cancelled flag or the answer given. A report search
 * answers through a callback with a found flag and a punishment, and its answer may have to wait
 * for the arrest that follows. In most tests the car must also become Free, so that a lost tenant
 * cannot tie up the crew.
 */
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Reports;
using Tarnwick.Game.Tests.Story.Papers;
using Xunit;
using CarStates = Tarnwick.Game.Residents.Police.Police.CarStates;

namespace Tarnwick.Game.Tests.Residents.Police;

/// <summary>Every call ends once, with what really happened.</summary>
public sealed class OutcomeTests
{
    /// <summary>
    /// Each member disturbs a different stage: NothingFound leaves the wardrobe empty, NotForbidden
    /// leaves the eel out of the directive, TenantGone destroys the tenant during the search,
    /// ArrestCancelled hides them before the beating, and KilledDuringEscort kills them on the way
    /// out. Found lets everything run through.
    /// </summary>
    public enum Report
    {
        Found,
        NothingFound,
        TenantGone,
        ArrestCancelled,
        KilledDuringEscort,
        NotForbidden,
    }

    [Theory]
    [InlineData(Report.Found, true)]
    [InlineData(Report.NothingFound, false)]
    [InlineData(Report.TenantGone, false)]
    [InlineData(Report.ArrestCancelled, false)]
    [InlineData(Report.KilledDuringEscort, false)]
    [InlineData(Report.NotForbidden, false)]
    public void A_report_search_answers_once_and_only_a_tenant_taken_away_counts_as_punished(Report report, bool punished)
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var tenant = street.Tenant("tuttle");
        var eel = street.Item("eel");
        if (report != Report.NothingFound)
        {
            street.Wardrobe.Inventory.Add(eel, 2);
        }

        // Only what a directive forbids at the find counts.
        DirectiveBoard.Build(street.World, DirectiveBoard.Paper("eels", items: report == Report.NotForbidden ? [] : [eel]));
        // A list and not a single value, so that a second answer would show up.
        var answers = new List<(bool, ReportResult.NpcPunishment)>();
        var search = police.StartReportSearch(street.Flat, tenant, [eel], (found, punishment) => answers.Add((found, punishment)));
        street.Until(() => search.IsRunning);
        if (report == Report.TenantGone)
        {
            tenant.Object.Destroy();
        }

        street.Until(() => search.IsEnded);
        PoliceCall? arrest = null;
        if (report is Report.Found or Report.ArrestCancelled or Report.KilledDuringEscort)
        {
            // The arrest grows out of the search. The officer who searched may have it already or
            // it may still be waiting, and both are accepted.
            arrest = police.CallOf(search.Cop!) ?? Assert.Single(police.WaitingCalls);
            Assert.IsType<PoliceArrest>(arrest);
        }

        if (report == Report.ArrestCancelled)
        {
            // Gone before the beating: the arrest is cancelled.
            tenant.Object.SetActive(false);
        }

        for (var i = 0; i < 600 && answers.Count == 0; i++)
        {
            street.Frames(1);
            // Started turns true only once the tenant is led off, so nothing is touched before
            // that. Dead is set before Settler is cleared, so that the call finds a dead tenant on
            // the next frame. For Found it is set to false and the same step is an ordinary
            // departure, which gives the answer true with Arrest.
            if (arrest is PoliceArrest { Started: true })
            {
                // Killed on the way out: the tenant leaves the house, but not in the officer's hands.
                tenant.Dead = report == Report.KilledDuringEscort;
                tenant.Settler = false;
            }
        }

        street.Until(() => police.CarState == CarStates.Free);
        Assert.Equal([(punished, punished ? ReportResult.NpcPunishment.Arrest : ReportResult.NpcPunishment.None)], answers);
        // The wardrobe starts with two eels, except for NothingFound, which puts none in. A
        // punished tenant's eels are gone, giving 0, while every other outcome leaves both in
        // place.
        Assert.Equal(punished ? 0 : report == Report.NothingFound ? 0 : 2, street.Wardrobe.Inventory.UnitsOf("eel"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arrest_that_ends_with_the_tenant_leaving_the_game_is_done_not_cancelled(bool destroyed)
    {
        using var street = new Precinct(withParamedic: false);
        var tenant = street.Tenant("tuttle");
        var arrest = (PoliceArrest)street.Police!.StartArrest(tenant);
        var ends = new List<bool>();
        arrest.CompleteCallback += c => ends.Add(c.Cancelled);
        // The moment decides the result: once the escort has started, losing the tenant counts as
        // done, whereas a loss before that cancels the call.
        street.Until(() => arrest.Started);

        if (destroyed)
        {
            tenant.Object.Destroy();
        }
        else
        {
            tenant.Settler = false;
        }

        street.Until(() => arrest.IsEnded);
        Assert.Equal([false], ends);
        // A destroyed tenant is not asked for the arrest flag; one who left on foot must still
        // carry it.
        Assert.True(destroyed || tenant.Arrest);
    }

    public enum Hold
    {
        Arrest,
        ArrestOnly,
        Penalty,
    }

    [Theory]
    [InlineData(Hold.Arrest, true)]
    [InlineData(Hold.Arrest, false)]
    [InlineData(Hold.ArrestOnly, true)]
    [InlineData(Hold.ArrestOnly, false)]
    [InlineData(Hold.Penalty, true)]
    [InlineData(Hold.Penalty, false)]
    public void A_dead_or_vanished_tenant_does_not_hold_an_officer_and_the_car_for_ever(Hold hold, bool dead)
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var tenant = street.Tenant("tuttle");
        var call = hold switch
        {
            Hold.Arrest => police.StartArrest(tenant),
            Hold.ArrestOnly => police.StartArrestOnly(tenant),
            _ => police.StartPenalty(tenant),
        };
        // The tenant is lost as soon as the car is parked, before the officer's work on them is
        // done, so the call has to end as cancelled and the car has to leave.
        street.Until(() => police.CarState == CarStates.IsHere);
        if (dead)
        {
            tenant.Dead = true;
        }
        else
        {
            tenant.Object.Destroy();
        }

        street.Until(() => call.IsEnded && police.CarState == CarStates.Free);
        Assert.True(call.Cancelled);
        // A dead tenant is still there to be looked at, and must be left neither paused nor marked
        // as arrested.
        if (dead)
        {
            Assert.False(tenant.IsPaused());
            Assert.False(tenant.Arrest);
        }
    }

    [Fact]
    public void A_removal_is_cancelled_while_the_tenant_does_a_listed_action_and_the_furniture_stays()
    {
        using var street = new Precinct(withParamedic: false);
        var tenant = street.Tenant("tuttle");
        var hide = street.Action("hide_things", 30);
        Assert.True(tenant.ApplyAction(hide));
        // The action must really be under way before the removal is asked for, since it is the
        // tenant's current action that is held against the list.
        street.Until(() => tenant.CurrentAction == hide);

        var removal = street.Police!.StartRemoveProps(street.Flat, street.Wardrobe, tenant.Data, [hide]);
        street.Until(() => removal.IsEnded);

        Assert.True(removal.Cancelled);
        Assert.True(street.Wardrobe.Object.ActiveSelf);
    }
}
