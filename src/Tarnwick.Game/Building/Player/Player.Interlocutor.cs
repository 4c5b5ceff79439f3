using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>The person the landlord is talking to; none outside a conversation.</summary>
    public Npc? Interlocutor { get; private set; }
}
