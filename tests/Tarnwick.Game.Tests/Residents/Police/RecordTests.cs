/*
 * Checks what becomes of police calls that are saved and then loaded into another world. Each test
 * saves a call from one Precinct into a RecordQueue, disposes that street, builds a second one and
 * loads the queue into its Police. The two streets share nothing but the queue, so the tenants and
 * furniture a call refers to must be in place before OnLoad runs.
 */
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Police;
using Xunit;
using CarStates = Tarnwick.Game.Residents.Police.Police.CarStates;

namespace Tarnwick.Game.Tests.Residents.Police;

public sealed class RecordTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_escort_only_arrest_saved_while_it_runs_starts_over_after_a_load_and_runs_once(bool tenantRecordAlsoAsks)
    {
        var record = new RecordQueue();
        using (var before = new Precinct(withParamedic: false))
        {
            var tenant = before.Tenant("lenart", kind: Tarnwick.Game.Residents.Records.NPCData.NPCKind.Child);
            var arrest = before.Police!.StartArrestOnly(tenant);
            before.Until(() => arrest.IsRunning);
            before.Police.OnSave(record);
        }

        using var after = new Precinct(withParamedic: false);
        var police = after.Police!;
        // A new object with the saved tenant's name and kind; Assert.Same below shows that the
        // restored call found it.
        var again = after.Tenant("lenart", kind: Tarnwick.Game.Residents.Records.NPCData.NPCKind.Child);
        if (tenantRecordAlsoAsks)
        {
            // A tenant's record is read first and may hand the same tenant over again.
            police.StartArrestOnly(again);
        }

        police.OnLoad(record);

        var restored = Assert.IsType<PoliceArrestOnly>(Assert.Single(police.WaitingCalls));
        Assert.Same(again, restored.Suspect);
        // The call was running when it was saved but comes back waiting, with the car already
        // taken for it.
        Assert.False(restored.IsRunning);
        Assert.Equal(CarStates.InAction, police.CarState);

        after.Until(() => restored.IsRunning);
        Assert.Equal(after.OpenDoor, restored.Cop!.CurrentAction);
        // Still one call, even when StartArrestOnly had asked for this tenant before the load.
        Assert.Equal(1, police.GetCallsCount<PoliceArrestOnly>());
        after.Until(() => restored.Started);
        // Switched off only once the arrest has started; the call is then expected to end and free
        // the car without counting as cancelled.
        again.Settler = false;
        after.Until(() => restored.IsEnded && police.CarState == CarStates.Free);
        Assert.False(restored.Cancelled);
    }

    [Fact]
    public void A_removal_saved_without_actions_is_not_cancelled_by_its_idle_tenant_after_a_load()
    {
        var record = new RecordQueue();
        using (var before = new Precinct(withParamedic: false))
        {
            var tenant = before.Tenant("tuttle");
            before.Police!.StartRemoveProps(before.Flat, before.Wardrobe, tenant.Data, null);
            before.Police.OnSave(record);
        }

        using var after = new Precinct(withParamedic: false);
        var idle = after.Tenant("tuttle");
        after.Police!.OnLoad(record);
        var removal = Assert.Single(after.Police.WaitingCalls);
        // The tenant is idle after the load, which is the very state that must not cancel the
        // removal.
        Assert.Null(idle.CurrentAction);

        after.Until(() => removal.IsEnded);
        Assert.False(removal.Cancelled);
        Assert.False(after.Wardrobe.Object.ActiveSelf);
    }

    [Fact]
    public void A_removal_restored_for_a_flat_or_a_piece_that_no_longer_exists_is_dropped()
    {
        var record = new RecordQueue();
        using (var before = new Precinct(withParamedic: false))
        {
            before.Police!.StartRemoveProps(before.Flat, before.Wardrobe, null, null);
            before.Police.OnSave(record);
        }

        using var after = new Precinct(withParamedic: false);
        // The piece still stands in the flat, but by the time of the load its settings no longer
        // carry the saved name.
        after.Wardrobe.m_Settings = new Tarnwick.Game.Building.Props.PropsSettings { Name = "sold" };
        after.Police!.OnLoad(record);

        Assert.Empty(after.Police.WaitingCalls);
        Assert.Equal(CarStates.Free, after.Police.CarState);
    }
}
