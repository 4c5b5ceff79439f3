using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Ends the game with the balloon's ending, the open sky.</summary>
public sealed class OpenSkyEnd : QuestAction
{
    public override void Run()
    {
        if (EndGameController.instance is not { } endings)
        {
            QuestLookup.Log?.Warning("OpenSkyEnd: the game has no endings controller");
            return;
        }

        endings.OpenSky();
    }
}
