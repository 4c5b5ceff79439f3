namespace Tarnwick.Game.Story.Quests;

/// <summary>One step a quest takes when it activates or completes: an element of its action lists, written by kind.</summary>
public abstract class QuestAction
{
    /// <summary>Does what the action says; a target it cannot find is logged and the action is skipped.</summary>
    public abstract void Run();
}
