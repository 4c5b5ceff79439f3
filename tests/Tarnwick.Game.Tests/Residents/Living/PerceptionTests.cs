using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class PerceptionTests
{
    public enum Hush
    {
        SilentZone,
        FadedOut,
    }

    // What a pointer ray sees: it passes through the layer that ignores rays.
    private static readonly LayerMask s_Pointer = LayerMask.Everything.Without(PhysicsLayers.IgnoreRaycast);

    [Theory]
    [InlineData(Hush.SilentZone)]
    [InlineData(Hush.FadedOut)]
    public void A_tenant_in_a_silent_zone_or_faded_out_cannot_be_clicked_until_it_is_back(Hush hush)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(-10, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        tuttle.Object.Position = new Vector3(-10, 0, 1);
        block.Frames(2);
        Assert.True(Clickable(block, tuttle));

        var zone = block.Core.Game.Object("quiet");
        zone.Tag = Npc.SilentTag;
        zone.Position = new Vector3(-20, 0, 1);
        zone.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 1.5f, 0), Size = new Vector3(2, 3, 2) });
        if (hush == Hush.SilentZone)
        {
            zone.Position = new Vector3(-10, 0, 1);
        }
        else
        {
            tuttle.SetAlpha(0);
        }

        block.Frames(2);
        Assert.False(tuttle.Interactable);
        Assert.False(Clickable(block, tuttle));

        if (hush == Hush.SilentZone)
        {
            zone.Position = new Vector3(-20, 0, 1);
        }
        else
        {
            tuttle.SetAlpha(1);
        }

        block.Frames(2);
        Assert.True(tuttle.Interactable);
        Assert.True(Clickable(block, tuttle));
    }

    // A ray from the camera's side straight at the person's chest.
    private static bool Clickable(Flats.Block block, Npc npc)
    {
        var physics = block.Core.Game.World.GetSystem<PhysicsSystem>()!;
        var from = npc.Object.Position + new Vector3(0, 1, -10);
        return physics.Raycast(new Ray(from, Vector3.UnitZ), 20, s_Pointer, TriggerQuery.Ignore, out var hit)
            && hit.Object == npc.Object;
    }
}
