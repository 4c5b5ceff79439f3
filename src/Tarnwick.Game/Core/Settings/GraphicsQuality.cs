using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Settings;

/// <summary>
/// The picture's quality level of the running game, from 0 (plain) to 3 (full): every scene's
/// <see cref="ScreenEffects"/> takes it, and the menus' poster details show from their own level up.
/// </summary>
public sealed class GraphicsQuality
{
    public const int Lowest = 0;

    public const int Highest = 3;

    private readonly List<ScreenEffects> m_Effects = new();
    private int m_Level = Highest;

    /// <summary>The level in use; a value outside 0 to 3 is kept within them.</summary>
    public int Level => m_Level;

    public static GraphicsQuality Of(World world) => world.Service(static _ => new GraphicsQuality());

    /// <summary>Sets the level and gives it to the screen effects of every loaded scene.</summary>
    public void Set(World world, int level)
    {
        m_Level = Math.Clamp(level, Lowest, Highest);
        Apply(world);
    }

    /// <summary>Gives the level to the screen effects of every loaded scene, as a newly loaded scene needs.</summary>
    public void Apply(World world)
    {
        world.FindObjectsOfType(m_Effects, includeInactive: true);
        for (var i = 0; i < m_Effects.Count; i++)
        {
            m_Effects[i].Quality = m_Level;
        }
    }
}
