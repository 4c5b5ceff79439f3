using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>
/// The tenant bursts a door open: the leaf swings away from it and falls shut again, and the darkness behind the door
/// lifts for as long as the door takes to close.
/// </summary>
public sealed class NPCBreakDoor : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        if (npc.Target?.Parent?.GetComponent<Door>() is not { } door)
        {
            return;
        }

        door.Open(door.Object.Position - npc.Object.Position);
        door.Close();
        if (door.DarkZone?.Object.GetComponent<DarkZoneGameplay>() is { } dark)
        {
            dark.Hide();
            dark.DelayedShow(door.CloseDelay);
        }
    }
}
