using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Residents.Tenants;

/// <summary>The enabled people of the running game, kept as they enable and disable, so nobody searches the scene.</summary>
internal sealed class NpcList
{
    public readonly List<Npc> Active = new();

    public static NpcList Of(World world) => world.Service(static _ => new NpcList());
}
