using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>What the window stack keeps for the whole game rather than for one scene: the refusal to close.</summary>
internal sealed class CloseGuard
{
    public bool DontClose { get; set; }

    public static CloseGuard Of(World world) => world.Service(static _ => new CloseGuard());
}
