namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Ends the game with the explosion.</summary>
public sealed class EndGameExplosion : QuestAction
{
    public override void Run() => QuestLookup.Log?.Warning("EndGameExplosion: the game has no endings to play; the explosion is not shown");
}
