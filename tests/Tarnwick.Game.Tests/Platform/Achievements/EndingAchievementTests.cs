/*
 * Plays endings inside an EndingsScene and compares the ids that reach a FakeProfile with the ids
 * expected. The first test steers the ordinary ending through scores and the game mode, or ends
 * the game suddenly instead. The second plays seven DLC endings, one scene per game, with a single
 * save folder handed to them all. Both register the profile before the ending starts and read its
 * reports only after final_main has been reached and two more frames have run.
 */
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Story.Endings;
using Xunit;
using Ending = Tarnwick.Game.Story.Endings.EndGameController.GloamdreamEndings;
using Ids = Tarnwick.Game.Story.Endings.EndGame.EndGameIds;
using Tarnwick.Game.Tests.Platform.Services;

namespace Tarnwick.Game.Tests.Platform.Achievements;

/// <summary>The final comics unlock the achievement of each winning panel that earns one, in the mode played.</summary>
public sealed class EndingAchievementTests
{
    // Scores added as Id:amount over the authored seeds, under which the family is the wife and daughter at home and
    // Evert stays one man.
    [Theory]
    [InlineData("Revolution:1 Peace:1 HomeWifeAndDaughterLenart:2", 0, "", "trophy_24 trophy_25 trophy_27 trophy_28")]
    [InlineData("Revolution:1 Peace:1 HomeWifeAndDaughterLenart:2", 1, "", "easy_trophy_24 easy_trophy_25 easy_trophy_27 easy_trophy_28")]
    [InlineData("Revolution:1 CivilWar:2 HomeWifeLenart:3 EvertCloned:1", 0, "", "trophy_24")]
    [InlineData("HomeWifeAndDaughterLenart:1", 0, "", "trophy_28")]
    [InlineData("Revolution:1 Peace:1 HomeWifeAndDaughterLenart:2", 0, "death", "")]
    [InlineData("Revolution:1 Peace:1 HomeWifeAndDaughterLenart:2", 1, "gloamrest", "")]
    public void The_score_endings_earn_their_ids_and_a_sudden_ending_earns_none(string scores, int mode, string sudden, string expected)
    {
        using var game = new EndingsScene();
        var profile = new FakeProfile();
        game.World.SetService(new PlatformServices { Profile = profile });
        GameSettings.Get(game.World).CURRENT_MODE = mode;
        foreach (var score in scores.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Cuts at the colon, so "CivilWar:2" adds 2 to the value named CivilWar. The name must
            // be a member of the Ids enum, or Enum.Parse throws and the case fails.
            var (id, amount) = (score[..score.IndexOf(':')], score[(score.IndexOf(':') + 1)..]);
            game.Endings.ChangeValue(Enum.Parse<Ids>(id), int.Parse(amount, System.Globalization.CultureInfo.InvariantCulture));
        }

        switch (sudden)
        {
            case "death":
                game.Endings.Death();
                break;
            case "gloamrest":
                game.Endings.DlcEndGame(Tarnwick.Game.Story.Endings.EndGameController.GloamdreamEndings.Contract);
                break;
            default:
                game.Endings.EndGame();
                break;
        }

        // Starting the ending must report nothing by itself; the ids may arrive only once the
        // final scene plays.
        Assert.Empty(profile.Reports);
        game.UntilScene("final_main");
        game.Frames(2);
        Assert.Equal(expected, string.Join(' ', profile.Reports.Select(r => r.Id)));
    }

    [Fact]
    public void All_five_gloamrest_endings_over_several_games_earn_their_id_once_the_fifth_plays()
    {
        var folder = Testing.TemporaryFolders.Create("tarnwick-endings-");
        Ending[] order = [Ending.Contract, Ending.Blackmail, Ending.Contract, Ending.EscapeMoney, Ending.Euthanasia, Ending.EscapeNoMoney, Ending.Blackmail];
        // World and profile are new in each pass and only the folder is handed on, so the tally of
        // endings has to survive there. The distinct count after each game runs 1, 2, 2, 3, 4, 5,
        // 5, because Contract and Blackmail come twice.
        for (var game = 0; game < order.Length; game++)
        {
            using var scene = new EndingsScene(folder);
            var profile = new FakeProfile();
            scene.World.SetService(new PlatformServices { Profile = profile });
            scene.Endings.DlcEndGame(order[game]);
            scene.UntilScene("final_main");
            scene.Frames(2);

            // The fifth distinct ending is the sixth game; the profile of each game is new, so a later one reports again.
            Assert.Equal(game >= 5 ? ["dlc_trophy_10"] : [], profile.Reports.Select(r => r.Id));
        }
    }
}
