using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

public sealed partial class NPCSocialAction
{
    public override Npc? FindPartner(Npc npc) => FindTarget?.FindNpc(npc);

    /// <summary>
    /// Engages the partner: both need a place (the person one of this action's, the partner one of its part's; an
    /// action without places is done at a waypoint on the partner), and the partner takes its part, breaking off a
    /// less important action or, when it is standing still, queueing it.
    /// </summary>
    public override bool TryPartner(Npc npc, Npc? partner)
    {
        if (SocialAction is null)
        {
            return true;
        }

        if (partner is null || !partner.IsAvailable())
        {
            return false;
        }

        if (WayPoints.Length == 0)
        {
            if (NearestOnPartner(npc, partner) is not { } place)
            {
                return false;
            }

            npc.Target = place.Object;
        }
        else if (npc.FindWaypoint(this, null) is null || partner.FindWaypoint(SocialAction, npc) is null)
        {
            return false;
        }

        if (partner.CurrentAction is { } current)
        {
            if (current.Priority < SocialAction.Priority)
            {
                return partner.ForceApplyAction(SocialAction, null, npc, null);
            }

            if (partner.IsKeepGoing())
            {
                return false;
            }
        }

        return partner.ApplyAction(SocialAction, null, npc, null);
    }

    // The waypoint on the partner that the person reaches by the shortest walk, free or its own. One it cannot
    // reach counts as farthest, however near it is in a straight line.
    private static WayPoint? NearestOnPartner(Npc npc, Npc partner) =>
        Misc.GetNearestValid(partner.Object.GetComponentsInChildren<WayPoint>(), npc.Object.Position, npc);
}
