using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Records;

/// <summary>An action done with a partner, who performs <see cref="SocialAction"/> at the same time.</summary>
public sealed partial class NPCSocialAction : NPCAction
{
    /// <summary>The animation state while waiting for the partner to arrive.</summary>
    public Npc.NPCActions WaitState { get; set; } = Npc.NPCActions.None;

    /// <summary>How the partner is found; by default any available adult in the same flat.</summary>
    public NPCTarget? FindTarget { get; set; } = new NPCFindTarget();

    /// <summary>The partner's part, a plain action; none starts the action without anybody.</summary>
    public NPCAction? SocialAction { get; set; }
}
