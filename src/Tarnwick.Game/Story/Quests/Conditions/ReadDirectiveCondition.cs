using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// The landlord has had the notebook's decrees page open while the directive of that number was in force. The number
/// is the one the notebook heads it with, counted in the order the directives came out.
/// </summary>
public sealed class ReadDirectiveCondition : QuestCondition, IConditionCheck<int>
{
    [Main]
    public int Number { get; init; }

    /// <param name="number">The number of a directive in force on the page.</param>
    public bool CheckCondition(int number) => number == Number;
}
