using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>What the pointer is over in the world, trigger volumes passed through; false when nothing.</summary>
    public bool RightRaycast(out RaycastHit hit) => RaycastFromMouse(TriggerQuery.Ignore, out hit);

    /// <summary>What the pointer is over in the world, trigger volumes included; false when nothing.</summary>
    public bool LeftRaycast(out RaycastHit hit) => RaycastFromMouse(TriggerQuery.Hit, out hit);

    /// <summary>The landlord gives no presents by himself: a tenant gets them through the story.</summary>
    public void Present(Npc npc, InventoryItemBase item)
    {
    }

    /// <summary>Throwing things away is not one of the landlord's actions.</summary>
    public void Trash()
    {
    }

    private bool RaycastFromMouse(TriggerQuery triggers, out RaycastHit hit)
    {
        hit = default;
        if (CameraObj is null || World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return false;
        }

        var ray = CameraObj.ScreenToRay(World.Input.MousePosition);
        return physics.Raycast(ray, float.PositiveInfinity, Mask, triggers, out hit);
    }
}
