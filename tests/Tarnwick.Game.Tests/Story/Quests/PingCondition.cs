using Tarnwick.Engine.Content;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>A test kind broadcast with a word: complete when the word is its own.</summary>
public sealed class PingCondition : QuestCondition, IConditionCheck<string>
{
    [Main]
    public string Id { get; init; } = "";

    public bool CheckCondition(string first) => first == Id;
}
