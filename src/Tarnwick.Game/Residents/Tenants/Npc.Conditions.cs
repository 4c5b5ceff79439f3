using System.Numerics;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    /// <summary>True without conditions, else as soon as one holds: temperament, time of day and the three stats.</summary>
    public bool CheckStats(NPCActionCondition?[]? conditions)
    {
        if (conditions is null || conditions.Length == 0)
        {
            return true;
        }

        var temperament = Data?.TypeId ?? NPCType.NPCTypes.None;
        foreach (var condition in conditions)
        {
            if (condition is null)
            {
                continue;
            }

            if (condition.Id != NPCType.NPCTypes.None && condition.Id != temperament)
            {
                continue;
            }

            if (condition.Left is { } left && condition.Right is { } right && !CompareTime(left.seconds, right.seconds))
            {
                continue;
            }

            if (CompareState(Stats.Mood, condition.Mood) && CompareState(Stats.Patriotism, condition.Patriotism) &&
                CompareState(Stats.Loyalty, condition.Loyalty))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when either end is missing, else the window of the two spans.</summary>
    public bool CompareTime(GameTime? start, GameTime? end) => start is null || end is null || CompareTime(start.seconds, end.seconds);

    /// <summary>
    /// Whether the clock lies in the window: strictly inside a window within one day, at or past either end of one
    /// that wraps past midnight; always for 0 to 0.
    /// </summary>
    public bool CompareTime(int start, int end)
    {
        if (start == 0 && end == 0)
        {
            return true;
        }

        float now = m_Clock?.seconds ?? TimeManager.instance?.seconds ?? 0;
        return start <= end ? now > start && now < end : now >= start || now <= end;
    }

    /// <summary>Whether the value lies in the range, ends included; a range of (0, 0) holds for any value.</summary>
    public static bool CompareState(float value, Vector2 range) =>
        (range.X == 0 && range.Y == 0) || (range.X <= value && value <= range.Y);
}
