/*
 * Checks how tenants and police hand cases to each other. The first test runs a kill and a death
 * in one precinct, saves both people, and loads them into a second precinct to see the same calls
 * raised again. The second starts a fine for the landlord and then asks a tenant to catch him,
 * which must do nothing.
 */
using NPCCallbacks;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Tests.Residents.Police;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class HandOverTests
{
    [Fact]
    public void A_kill_and_a_death_call_the_police_and_a_load_calls_them_again_while_the_case_stands()
    {
        // Both records are made outside the using block, because they have to outlive the precinct
        // they are saved from.
        var killerRecord = new RecordQueue();
        var victimRecord = new RecordQueue();
        using (var street = new Precinct(withParamedic: false))
        {
            var police = street.Police!;
            var killer = street.Tenant("dorn");
            var victim = street.Tenant("tuttle", 16);
            street.Frames(1);

            new NPCKill().Run(killer, null);
            new NPCDead().Run(victim, null);
            Assert.Equal(1, police.GetCallsCount<PoliceArrest>());
            Assert.Equal(1, police.GetCallsCount<PoliceRemoveBody>());
            killer.OnSave(killerRecord);
            victim.OnSave(victimRecord);
        }

        using var next = new Precinct(withParamedic: false);
        var copyKiller = next.Tenant("dorn");
        var copyVictim = next.Tenant("tuttle", 16);
        // No record is loaded into this tenant, so it shows that loading marks the killer and not
        // whoever is near.
        var bystander = next.Tenant("hobb", 18);
        next.Frames(1);
        copyKiller.OnLoad(killerRecord);
        copyVictim.OnLoad(victimRecord);

        Assert.True(copyKiller.WaitArrest);
        Assert.True(copyVictim.Dead);
        Assert.False(bystander.WaitArrest);
        // Neither NPCKill nor NPCDead runs in this precinct, so both calls can come only from the
        // loading.
        Assert.Equal(1, next.Police!.GetCallsCount<PoliceArrest>());
        Assert.Equal(1, next.Police.GetCallsCount<PoliceRemoveBody>());
    }

    [Fact]
    public void A_tenant_does_not_catch_the_landlord_again_while_his_fine_is_on_its_way()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var tuttle = street.Tenant("tuttle");
        street.Frames(1);
        // With the offence action set, its absence from the queue below cannot be put down to a
        // missing setting.
        GameSettingsOf(street).m_OffenceAction = street.Action("row", 2);

        Assert.NotNull(police.StartPenaltyPlayer(street.Flat));
        tuttle.OffencePlayer();
        Assert.False(tuttle.HoldsPlayer);
        Assert.False(tuttle.ContainsAction(GameSettingsOf(street).m_OffenceAction));
    }

    private static Game.Core.Tuning.GameSettings GameSettingsOf(Precinct street) => Game.Core.Tuning.GameSettings.Get(street.World);
}
