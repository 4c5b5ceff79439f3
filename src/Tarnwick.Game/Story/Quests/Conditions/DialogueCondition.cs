using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>A conversation has reached the command "quest" with this id.</summary>
public sealed class DialogueCondition : QuestCondition, IConditionCheck<string>
{
    /// <summary>The id as the script writes it, letter case included.</summary>
    [Main]
    public string Id { get; init; } = "";

    public bool CheckCondition(string id) => string.Equals(id, Id, StringComparison.Ordinal);
}
