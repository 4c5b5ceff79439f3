namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Ends the game with the ending the scores have earned.</summary>
public sealed class EndGameAction : QuestAction
{
    public override void Run() => QuestLookup.Log?.Warning("EndGameAction: the game has no endings to play; the ending by the scores is not shown");
}
