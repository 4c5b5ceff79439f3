using Tarnwick.Game.Building;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

public sealed partial class NPCPlayerAction
{
    /// <summary>Holds the landlord and follows the person with the camera until the action ends, however it ends.</summary>
    public override Action SetupAction(Npc npc)
    {
        Player.instance?.LockMovement();
        if (RTSCameraController.instance is { } camera)
        {
            camera.SetTarget(npc.Anchor ?? npc.Object);
            camera.LockDrag = true;
        }

        return base.SetupAction(npc);
    }

    /// <summary>Gives the landlord and the camera back.</summary>
    public override void CancelAction(Npc npc)
    {
        Player.instance?.UnlockMovement();
        if (RTSCameraController.instance is { } camera)
        {
            camera.SetTarget(null);
            camera.LockDrag = false;
        }
    }

    /// <summary>The landlord turns to the person and performs his part.</summary>
    public override void PreAction(Npc npc)
    {
        if (PlayerAction is { } action && Player.instance is { } player)
        {
            player.RotateToTarget(npc.Object);
            player.ApplyAction(action);
        }
    }

    public override void Complete(Npc npc)
    {
        CancelAction(npc);
        base.Complete(npc);
    }
}
