using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;

namespace NPCCallbacks;

/// <summary>The tenant leaves its flat for good.</summary>
public sealed class NPCMoveOut : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action)
    {
        Dossier.instance?.Remove(npc);
        npc.MoveOut();
    }
}
