using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Tests.Interface.Notebook;

/// <summary>A condition the test completes by hand; it counts the times its line was asked for by a listener.</summary>
public sealed class StepCondition : QuestCondition
{
    public int Asked { get; private set; }

    /// <summary>The line the views get, in place of the string table's.</summary>
    public string Line { get; set; } = "step";

    public override string DescriptionUpdater(string text)
    {
        Asked++;
        return Line;
    }
}
