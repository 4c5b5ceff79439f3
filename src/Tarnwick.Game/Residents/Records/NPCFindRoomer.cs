using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

/// <summary>The first other roomer of the person's home flat.</summary>
public sealed class NPCFindRoomer : NPCTarget
{
    public override Npc? FindNpc(Npc? npc) => npc is null ? null : PartnerSearch.FirstRoomer(npc);
}
