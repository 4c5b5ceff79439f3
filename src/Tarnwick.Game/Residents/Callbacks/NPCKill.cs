using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>The tenant has killed: it waits for the police (a flag its record keeps) and its arrest is asked for.</summary>
public sealed class NPCKill : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        npc.WaitArrest = true;
        Police.instance?.StartArrest(npc);
    }
}
