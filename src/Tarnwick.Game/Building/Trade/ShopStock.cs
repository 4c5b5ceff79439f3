using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Trade;

/// <summary>
/// The furniture pieces returned to the shop in the running game, by piece. Kept with the world rather than on the
/// shared assets, so a new game starts with an empty stock.
/// </summary>
public sealed class ShopStock
{
    private readonly Dictionary<string, int> m_Counts = new(StringComparer.Ordinal);

    public static ShopStock Of(World world) => world.Service(static _ => new ShopStock());

    public int Count(ShopItem item) => m_Counts.TryGetValue(item.Name, out var count) ? count : 0;

    public void Change(ShopItem item, int by) => m_Counts[item.Name] = Math.Max(0, Count(item) + by);
}
