namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// The check of a condition kind that is broadcast without arguments. A kind implements one check form per argument
/// list that its raisers send (see <see cref="QuestManager"/> for the convention).
/// </summary>
public interface IConditionCheck
{
    /// <summary>Answers whether this broadcast completes the condition; it may change counters and the line first.</summary>
    bool CheckCondition();
}
