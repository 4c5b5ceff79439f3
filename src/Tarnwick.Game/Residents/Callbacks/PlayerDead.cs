using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>The tenant kills the landlord: the game ends by his death.</summary>
public sealed class PlayerDead : NPCActionCallback
{
    public override void Run(Npc npc, NPCAction? action) => Player.instance?.Dead();
}
