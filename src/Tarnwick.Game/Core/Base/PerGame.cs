using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Base;

/// <summary>
/// Where the static accessors of the game's managers keep what they found: with the running world, so that a new
/// game starts with nothing of the last one.
/// </summary>
internal sealed class PerGame
{
    private readonly Dictionary<Type, object?> m_Slots = new();

    public static PerGame Of(World world) => world.Service(static _ => new PerGame());

    public T? Get<T>()
        where T : class => m_Slots.TryGetValue(typeof(T), out var value) ? (T?)value : null;

    public void Set<T>(T? value)
        where T : class => m_Slots[typeof(T)] = value;
}
