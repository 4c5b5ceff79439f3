using System.Numerics;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Residents.Records;

/// <summary>
/// One case in which an action may be queued: a temperament, a time of day and ranges of the stats. A range of
/// (0, 0) holds for any value; a window whose ends are both missing or both 0 holds at any time.
/// </summary>
public sealed class NPCActionCondition
{
    public NPCType.NPCTypes Id { get; set; } = NPCType.NPCTypes.None;

    /// <summary>The start of the time-of-day window.</summary>
    public GameTime? Left { get; set; }

    /// <summary>The end of the window; before <see cref="Left"/> for a window past midnight.</summary>
    public GameTime? Right { get; set; }

    public Vector2 Mood { get; set; }

    public Vector2 Patriotism { get; set; }

    public Vector2 Loyalty { get; set; }
}
