using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Ends a game of the add-on chapter: the police arrest the landlady where she stands, without the dismissal, and
/// once they have her the chapter's ending plays.
/// </summary>
public sealed class EndGameDlc : QuestAction
{
    public EndGameController.GloamdreamEndings Type { get; init; }

    public override void Run()
    {
        if (Police.instance is not { } police)
        {
            QuestLookup.Log?.Warning("EndGameDlc: the scene has no police");
            return;
        }

        var call = police.StartArrestPlayer(Player.instance?.CurrentApartment, true);
        call.CompleteCallback += Arrested;
    }

    private void Arrested(PoliceCall call)
    {
        if (EndGameController.instance is not { } endings)
        {
            QuestLookup.Log?.Warning($"EndGameDlc: the game has no endings controller; {Type} is not shown");
            return;
        }

        endings.DlcEndGame(Type);
    }
}
