using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>An offence conversation on a node of its own rather than the tenant's usual one.</summary>
public sealed class PlayerOffenceCustom : PlayerOffence
{
    /// <summary>The dialogue node to run.</summary>
    public string CustomDialogId { get; set; } = "";

    public override void Run(Npc npc, NPCAction? action) => Start(npc, CustomDialogId);
}
