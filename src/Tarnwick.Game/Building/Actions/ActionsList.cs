using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

/// <summary>The player actions offered on a clickable object, in menu order.</summary>
public sealed class ActionsList : Component
{
    public List<PlayerAction> Actions { get; set; } = new();
}
