using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>The tenant lets the landlord in: its home flat and every door of it are open to him.</summary>
public sealed class NPCFullaccess : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action) => npc.GrantFullAccess();
}
