using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    /// <summary>Every active person of the loaded scenes of the running game, as a list of its own.</summary>
    public static Npc[] GetAllNpcs() => World.Current is { } world ? GetAllNpcs(world) : [];

    public static Npc[] GetAllNpcs(World world) => [.. NpcList.Of(world).Active];

    /// <summary>
    /// Whether others may engage the person: not silenced, not dead, active, and with no important action queued.
    /// </summary>
    public bool IsAvailable()
    {
        if (m_Silent || Dead || !Object.ActiveInHierarchy)
        {
            return false;
        }

        foreach (var element in m_ActionsQueue)
        {
            if (element.action.Priority > 1)
            {
                return false;
            }
        }

        return true;
    }

    public bool IsPaused() => m_Paused > 0;

    /// <summary>Whether the person's figure is drawn on the screen this frame: active, not hidden, and in view.</summary>
    public bool IsVisibleByCamera() => Object.ActiveInHierarchy && IsVisible() && NpcOptimization.OnScreen(this);

    /// <summary>Whether an element of that action (by asset name) is queued.</summary>
    public bool ContainsAction(NPCAction? action)
    {
        if (action is null)
        {
            return false;
        }

        foreach (var element in m_ActionsQueue)
        {
            if (element.action == action)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>False while that very record is cooling down in this person.</summary>
    public bool ActionIsActive(NPCAction? action)
    {
        foreach (var entry in m_CountdownActions)
        {
            if (ReferenceEquals(entry.Action, action) && entry.Countdown > 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The queued elements, first the one performed.</summary>
    public IReadOnlyList<QueueElement> Queue => m_ActionsQueue;

    /// <summary>The cooldown entries, one per action ever ended.</summary>
    public IReadOnlyList<ActionCountdown> Countdowns => m_CountdownActions;
}
