using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class OffenceTests
{
    public enum Ending
    {
        RunsOut,
        CutShort,
        RefusedFirst,
    }

    [Theory]
    [InlineData(Ending.RunsOut)]
    [InlineData(Ending.CutShort)]
    [InlineData(Ending.RefusedFirst)]
    public void However_an_offence_ends_without_a_conversation_the_landlord_is_let_go_once(Ending ending)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        block.Core.Settings.m_OffenceAction = block.Action("offence");
        var avatar = block.Avatar(new Vector3(20, 0, 1));
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        tuttle.ClearActionsQueue();
        if (ending == Ending.RefusedFirst)
        {
            tuttle.ForceApplyAction(block.Action("errand"));
            block.Frames(1);
            Assert.Equal("errand", tuttle.CurrentAction?.Name);
        }

        tuttle.OffencePlayer();
        Assert.Equal(1, avatar.MovementLocks);
        Assert.True(tuttle.HoldsPlayer);

        if (ending == Ending.CutShort)
        {
            block.Frames(2);
            Assert.Equal("offence", tuttle.CurrentAction?.Name);
            Assert.True(tuttle.ForceActionComplete(null));
        }

        block.Seconds(6);
        Assert.Equal(0, avatar.MovementLocks);
        Assert.False(tuttle.HoldsPlayer);

        // Letting go twice releases nothing more.
        tuttle.ReleaseOffence(avatar);
        Assert.Equal(0, avatar.MovementLocks);
    }

    [Fact]
    public void A_conversation_after_the_offence_keeps_the_landlord_until_it_ends()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        block.Core.Settings.m_OffenceAction = block.Action("offence");
        var avatar = block.Avatar(new Vector3(20, 0, 1));
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        tuttle.ClearActionsQueue();

        tuttle.OffencePlayer();
        tuttle.OffenceTalking = true;
        block.Seconds(6);
        Assert.Equal(1, avatar.MovementLocks);

        NPCCallbacks.PlayerOffence.PlayerOut(tuttle);
        Assert.Equal(0, avatar.MovementLocks);
        Assert.False(tuttle.OffenceTalking);
    }
}
