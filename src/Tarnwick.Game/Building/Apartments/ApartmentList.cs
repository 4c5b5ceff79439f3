/*
 * Collects the apartments of one world and hands them out as an array sorted by number. Add and
 * Remove change the list and drop the cached array; the next read of All removes the dead ones and
 * sorts again. Reads in between share that one array, so callers must not write to it.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Apartments;

/// <summary>Every apartment of the running game, in order of their numbers; kept with the world, not the process.</summary>
internal sealed class ApartmentList
{
    private static readonly Comparison<Apartment> s_ByNumber = static (a, b) => a.number.CompareTo(b.number);

    private readonly List<Apartment> m_Apartments = new();
    private Apartment[]? m_Sorted;

    public static ApartmentList Of(World world) => world.Service(static _ => new ApartmentList());

    public Apartment[] All
    {
        get
        {
            if (m_Sorted is null)
            {
                m_Apartments.RemoveAll(static a => !a.IsAlive);
                var sorted = m_Apartments.ToArray();

                // Stable, so that flats of one number keep the scene's order.
                var keys = new int[sorted.Length];
                for (var i = 0; i < keys.Length; i++)
                {
                    keys[i] = i;
                }

                // Array.Sort is not stable by itself, so it sorts positions and breaks a tie by
                // position: numbers 3, 1, 3 give keys 1, 0, 2.
                Array.Sort(keys, (a, b) => s_ByNumber(sorted[a], sorted[b]) is var c and not 0 ? c : a.CompareTo(b));
                m_Sorted = new Apartment[sorted.Length];
                for (var i = 0; i < keys.Length; i++)
                {
                    m_Sorted[i] = sorted[keys[i]];
                }
            }

            return m_Sorted;
        }
    }

    public void Add(Apartment apartment)
    {
        m_Apartments.Add(apartment);
        m_Sorted = null;
    }

    public void Remove(Apartment apartment)
    {
        m_Apartments.Remove(apartment);
        m_Sorted = null;
    }
}
