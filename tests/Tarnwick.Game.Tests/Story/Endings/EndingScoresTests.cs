/*
 * Tests the scores that decide an ending, at three levels. Winner is checked on a bare group;
 * completions and saves run in a QuestGame with two small authored groups; the cheat methods run
 * on the repository's own endings in an EndingsScene. The controller is reached through its static
 * instance, so a test that builds two games has to read it again after starting the second.
 */
using Tarnwick.Game.Story.Endings;
using Tarnwick.Game.Tests.Story.Quests;
using Xunit;
using Ids = Tarnwick.Game.Story.Endings.EndGame.EndGameIds;

namespace Tarnwick.Game.Tests.Story.Endings;

/// <summary>
/// The ending scores: which entry of a group wins, how a quest's completion moves them, and how they go through a
/// save and a load.
/// </summary>
public sealed class EndingScoresTests
{
    // Two groups that share the revolution; the second starts it at 1.
    private const string Stage = """
        UniqueId: endings
        EndGameController:
          Endings:
            - Name: State
              Values: [{ Id: Government }, { Id: Revolution }]
            - Name: Streets
              Values: [{ Id: Peace }, { Id: Revolution, Value: 1 }]
        """;

    /// <summary>
    /// Revolution is in both groups of the stage, Peace only in the second and CivilWar in neither,
    /// so one completion covers all three cases. The waiting step keeps the quest running
    /// afterwards.
    /// </summary>
    private const string Uprising = """
        steps:
          vote:
            when: [ping: vote]
            pay: 10
            endings: { Revolution: 2, CivilWar: 5, Peace: 1 }
          wait:
            when: [ping: never]
        """;

    /// <summary>
    /// Position 0 is also the answer when no score is above zero: -2 and -1 give 0, although -1 is
    /// the higher. A tie goes to the earlier entry, as with 2 and 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 0, 3, 3 }, 1)]
    [InlineData(new[] { -2, -1 }, 0)]
    [InlineData(new[] { 1, 5, 2 }, 1)]
    [InlineData(new[] { 2, 2 }, 0)]
    [InlineData(new[] { -4, 0, 1 }, 2)]
    public void The_first_highest_score_above_zero_wins_by_its_position_in_the_group(int[] scores, int winner)
    {
        // The ids run backwards, so a position that came from an id would show.
        var group = new EndGame { Name = "Test" };
        for (var i = 0; i < scores.Length; i++)
        {
            group.Values.Add(new EndGame.EndGameValue { Id = (Ids)(21 - i), Value = scores[i] });
        }

        Assert.Equal(winner, group.Winner());
    }

    [Fact]
    public void A_completion_moves_an_id_in_every_group_that_holds_it_and_logs_an_id_no_group_holds_and_goes_on()
    {
        using var game = Game();
        game.Saves.Game.Log.Expect("Quest uprising/vote has wrong ending id CivilWar");
        game.Start();
        var endings = EndGameController.instance!;
        // The call reports success for War, yet both Revolution scores keep their authored 0 and
        // 1.
        Assert.True(endings.ChangeValue(Ids.War, 1));
        Assert.Equal((0, 1), (endings.Endings[0].Values[1].Value, endings.Endings[1].Values[1].Value));

        game.Ping("vote").Frames(2);

        // Revolution goes from 0 to 2 in the first group and from 1 to 3 in the second, and Peace
        // from 0 to 1. The unknown CivilWar stops neither the other scores nor the pay nor the
        // next step.
        Assert.Equal((2, 3, 1), (endings.Endings[0].Values[1].Value, endings.Endings[1].Values[1].Value, endings.Endings[1].Values[0].Value));
        Assert.Equal((1, 1), (endings.Group("State")!.Winner(), endings.Group("Streets")!.Winner()));
        Assert.Equal((10, "uprising/wait"), (game.Paid, game.States()));
        Assert.Null(endings.ScoreOf(Ids.CivilWar));
    }

    [Fact]
    public void A_load_gives_back_the_saved_scores_in_place_of_the_authored_ones()
    {
        using var first = Game().Start().Ping("vote").Frames(2);
        first.Saves.Game.Log.Expect("has wrong ending id");
        // Together with the vote this leaves Government at 4 and Revolution at 2 in State, and
        // Peace at 1 and Revolution at 3 in Streets.
        EndGameController.instance!.ChangeValue(Ids.Government, 4);
        first.Saves.Save();

        // The second game opens the first one's save folder.
        using var second = WithOwnEndings(new QuestGame(Lines(), first.Saves.Folder, Files()));
        second.Saves.Game.Log.Expect("has wrong ending id");
        second.Start();
        // Before the load the authored 0 and 1 must be back, otherwise the scores checked at the
        // end could have leaked over from the first game.
        Assert.Equal((0, 1), (EndGameController.instance!.ScoreOf(Ids.Government), EndGameController.instance.Endings[1].Values[1].Value));
        Assert.True(second.Load().Succeeded);
        second.Frames(2);

        var endings = EndGameController.instance!;
        Assert.Equal([("State", 4, 2), ("Streets", 1, 3)], endings.Endings.Select(g => (g.Name, g.Values[0].Value, g.Values[1].Value)));
    }

    /// <summary>
    /// The index runs round 2, 3 and 4. The first step up gives 3 and the first step down wraps to
    /// 4, so both rows begin from 2.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 3, 4, 2, 3 })]
    [InlineData(false, new[] { 4, 3, 2, 4 })]
    public void The_cheat_panel_hands_the_war_score_round_its_three_endings_alone(bool inc, int[] holders)
    {
        using var game = new EndingsScene();
        var endings = game.Endings;
        // A score of 6 beforehand shows that the cheat sets the three scores to 1 or 0 instead of
        // adding to them.
        endings.ChangeValue(Ids.CivilWar, 6);
        foreach (var holder in holders)
        {
            endings.ModifyWar(inc);
            Assert.Equal(holder, endings.war_idx);
            // Indices 2, 3 and 4 stand for positions 0, 1 and 2 of the group.
            Assert.Equal(
                [holder == 2 ? 1 : 0, holder == 3 ? 1 : 0, holder == 4 ? 1 : 0],
                endings.Group("War")!.Values.Select(v => v.Value));
        }

        // The family cheat runs on to the cloned Evert, which then ties the authored single Evert and, first, wins.
        endings.FamilyState(inc: false);
        Assert.Equal((20, 1, 0), (endings.family_idx, endings.ScoreOf(Ids.EvertCloned), endings.Group("Evert")!.Winner()));
        endings.ModifyState(inc: true);
        Assert.Equal(1, endings.Group("State")!.Winner());
    }

    private static QuestGame Game() => WithOwnEndings(new(Lines(), files: Files()));

    /// <summary>Takes away the fixture's stand-in controller, so that the scene's authored one is the game's.</summary>
    private static QuestGame WithOwnEndings(QuestGame game)
    {
        EndGameController.DestroyKept(game.Saves.World);
        return game;
    }

    private static Dictionary<string, string> Lines() => new() { ["uprising"] = Uprising };

    private static Dictionary<string, string> Files() => new() { ["stage.template.yaml"] = Stage };
}
