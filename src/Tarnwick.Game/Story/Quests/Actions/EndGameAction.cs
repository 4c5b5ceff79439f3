using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Ends the game with the ending the scores have earned.</summary>
public sealed class EndGameAction : QuestAction
{
    public override void Run()
    {
        if (EndGameController.instance is not { } endings)
        {
            QuestLookup.Log?.Warning("EndGameAction: the game has no endings controller");
            return;
        }

        endings.EndGame();
    }
}
