using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>The tenant stops living its day: it is no longer a settler, so its action loop stands still.</summary>
public sealed class NPCPause : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action) => npc.Settler = false;
}
