using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Police;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Ends a game of the add-on chapter: the police arrest the landlady where she stands, without the dismissal, and
/// once they have her the chapter's ending plays.
/// </summary>
public sealed class EndGameDlc : QuestAction
{
    /// <summary>The endings of the add-on chapter.</summary>
    public enum GloamrestEnding
    {
        Blackmail = 0,
        Contract = 1,
        EscapeMoney = 2,
        EscapeNoMoney = 3,
        Euthanasia = 4,
    }

    public GloamrestEnding Type { get; init; }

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

    private void Arrested(PoliceCall call) =>
        QuestLookup.Log?.Warning($"EndGameDlc: the game has no endings to play; {Type} is not shown");
}
