using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

/// <summary>How a social action finds its partner.</summary>
public abstract class NPCTarget
{
    /// <summary>The partner for that person, or none.</summary>
    public abstract Npc? FindNpc(Npc? npc);
}
