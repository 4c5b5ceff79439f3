using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>The tenant has killed: it waits for the police, a flag its record keeps.</summary>
public sealed class NPCKill : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        npc.WaitArrest = true;
    }
}
