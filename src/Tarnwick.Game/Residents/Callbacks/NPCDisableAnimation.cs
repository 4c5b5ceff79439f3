using Tarnwick.Engine.Animation;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>The tenant's figure freezes in its pose: its first skeletal animation stops.</summary>
public sealed class NPCDisableAnimation : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        if (npc.Object.GetComponentInChildren<SkeletonAnimation>() is { } skeleton)
        {
            skeleton.Enabled = false;
        }
    }
}
