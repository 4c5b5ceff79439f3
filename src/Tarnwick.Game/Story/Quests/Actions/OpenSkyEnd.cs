namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Ends the game with the balloon's ending, the open sky.</summary>
public sealed class OpenSkyEnd : QuestAction
{
    public override void Run() => QuestLookup.Log?.Warning("OpenSkyEnd: the game has no endings to play; the open sky is not shown");
}
