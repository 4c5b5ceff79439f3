using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

/// <summary>A random available person in the flat where the person stands, of the kinds set.</summary>
public sealed class NPCFindTarget : NPCTarget
{
    /// <summary>Only roomers of the person's home flat.</summary>
    public bool Family { get; set; }

    public bool Man { get; set; } = true;

    public bool Woman { get; set; } = true;

    public bool Child { get; set; }

    public bool Animal { get; set; }

    public override Npc? FindNpc(Npc? npc) => npc is null ? null : PartnerSearch.RandomInFlat(npc, this);

    /// <summary>Whether a person of that record is of a kind this finder looks for.</summary>
    public bool Matches(NPCData? data) => data is not null && data.NpcKind switch
    {
        NPCData.NPCKind.Adult => data.Gender == NPCData.NPCGender.Man ? Man : Woman,
        NPCData.NPCKind.Child => Child,
        NPCData.NPCKind.Animal => Animal,
        _ => false,
    };
}
