using Tarnwick.Game.Building;

namespace Tarnwick.Game.Residents.Records;

/// <summary>An action done at the landlord: he is held from the moment the person sets out until the action ends.</summary>
public sealed partial class NPCPlayerAction : NPCAction
{
    /// <summary>What the landlord performs when the person begins.</summary>
    public PlayerAction? PlayerAction { get; set; }
}
