using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>A day of the game has begun.</summary>
public sealed class BeginDayCondition : QuestCondition, IConditionCheck<int>
{
    /// <summary>The day's number, counted from 1.</summary>
    [Main]
    public int Day { get; init; }

    public bool CheckCondition(int day) => day == Day;
}
