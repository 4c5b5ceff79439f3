using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace NPCCallbacks;

/// <summary>
/// The lasting effect of a tenant action, authored inside the action's data and run when a tenant finishes that action
/// normally. One object serves every tenant that performs the action, so a kind keeps no state of its own.
/// </summary>
public abstract class NPCActionCallback
{
    /// <summary>Runs the effect for the tenant that finished; the action may be none (a police call runs some directly).</summary>
    public abstract void Run(Npc npc, NPCAction? action);
}
