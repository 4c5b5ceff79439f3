using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The one place through which windows stop and restart the game clock. Each window holds at most one pause, so
/// showing a shown window or closing a closed one leaves the clock's count as it was; a release goes to the clock
/// that took the hold, and a hold taken while the scene had no clock (the main menu) releases nothing.
/// </summary>
public sealed class WindowPause
{
    private readonly Dictionary<object, TimeManager?> m_Holds = new(ReferenceEqualityComparer.Instance);

    /// <summary>The windows that hold a pause now.</summary>
    public int Count => m_Holds.Count;

    public static WindowPause Of(World world) => world.Service(static _ => new WindowPause());

    public bool IsHeld(object owner) => m_Holds.ContainsKey(owner);

    /// <summary>Pauses the clock for <paramref name="owner"/>; false when it already held a pause.</summary>
    public bool Hold(object owner)
    {
        if (m_Holds.ContainsKey(owner))
        {
            return false;
        }

        var clock = TimeManager.instance;
        m_Holds.Add(owner, clock);
        clock?.Pause(true);
        return true;
    }

    /// <summary>Lifts the pause that <paramref name="owner"/> holds; false when it held none.</summary>
    public bool Release(object owner)
    {
        if (!m_Holds.Remove(owner, out var clock))
        {
            return false;
        }

        // A clock of a scene since unloaded has nothing left to resume.
        if (clock is { IsAlive: true })
        {
            clock.Pause(false);
        }

        return true;
    }
}
