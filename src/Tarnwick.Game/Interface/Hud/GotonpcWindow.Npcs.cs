using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class GotonpcWindow
{
    /// <summary>The tag of scenery that hides what lies behind it from the list.</summary>
    public const string BlockerTag = "3dBlocker";

    /// <summary>The tag of a room's darkness while it is dark.</summary>
    public const string DarkZoneTag = "DarkZone";

    // The people the landlord can see now: free to talk, in sight of the camera, and in a room he may look into.
    private void AddNpcsInSight()
    {
        var player = Player.instance;
        foreach (var npc in Npc.GetAllNpcs(World))
        {
            if (npc is not { IsAlive: true } || npc.Object.Tag != Player.NpcTag || !npc.IsAvailable() || !npc.IsVisible()
                || !RaycastNpc(npc))
            {
                continue;
            }

            if (npc.CurrentApatment is { } flat && !flat.Access && flat != player?.CurrentApartment)
            {
                continue;
            }

            if (npc.Object.GetComponentInChildren<BoxCollider>() is { Enabled: false })
            {
                continue;
            }

            m_Items.Add(new Entry(npc.Object, npc.Data?.Photo, npc.GetName()));
        }
    }

    /// <summary>Whether a ray from the camera towards the person is first stopped by anything but darkness or a blocker.</summary>
    public bool RaycastNpc(Npc npc)
    {
        if (World.FindObjectOfType<Camera>() is not { } camera || World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return false;
        }

        var from = camera.Object.Position;
        var direction = npc.Object.Position - from;
        if (direction == Vector3.Zero)
        {
            return false;
        }

        var ray = new Ray(from, Vector3.Normalize(direction));
        if (!physics.Raycast(ray, float.PositiveInfinity, LayerMask.Everything, TriggerQuery.Hit, out var hit))
        {
            return false;
        }

        return hit.Object.Tag is not (BlockerTag or DarkZoneTag);
    }
}
