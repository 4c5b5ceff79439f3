using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    private RandomSource? m_Chance;

    /// <summary>
    /// The person's own chance: the random picks of what to do next, how long to stand about after, whom to take
    /// along and where the personal things go. It is seeded from the game's seed and the person's id, so a fixed seed
    /// still replays the game exactly, while one person's changed day leaves everyone else's picks as they were.
    /// </summary>
    internal RandomSource Chance => m_Chance ??= new RandomSource(ChanceSeed(World.Random.Seed, ChanceId()));

    /// <summary>The seed of a person's own chance: the game's seed mixed with every character of the id.</summary>
    internal static int ChanceSeed(int seed, string id)
    {
        // FNV-1a: the framework's string hash differs from one run of the program to the next.
        var hash = 2166136261u ^ unchecked((uint)seed);
        hash *= 16777619u;
        foreach (var c in id)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    // The saved id where there is one; the police and the doctors that come by car go by their names.
    private string ChanceId() => Object.GetComponent<UniqueId>()?.UID ?? Object.Name;
}
