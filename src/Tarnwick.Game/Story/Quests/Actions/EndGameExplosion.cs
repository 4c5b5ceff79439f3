/*
 * Hands over to Explosion on the endings controller kept across scenes; when there is none, the
 * action logs a warning and ends nothing.
 */
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Ends the game with the explosion.</summary>
public sealed class EndGameExplosion : QuestAction
{
    public override void Run()
    {
        if (EndGameController.instance is not { } endings)
        {
            QuestLookup.Log?.Warning("EndGameExplosion: the game has no endings controller");
            return;
        }

        endings.Explosion();
    }
}
