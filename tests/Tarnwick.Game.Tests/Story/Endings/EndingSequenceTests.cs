/*
 * Follows an ending through an EndingsScene: scores are set, one of the controller's ending
 * methods is called, and frames run until final_main is open. There the tests read the animator's
 * parameters and the panels shown, which tell which ending was passed on. The controller is kept
 * across that scene change, so the last two tests check that starting over from either menu
 * removes it.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Story.Endings;
using Xunit;
using Ids = Tarnwick.Game.Story.Endings.EndGame.EndGameIds;

namespace Tarnwick.Game.Tests.Story.Endings;

/// <summary>
/// From the call that ends a game to the final comics: the fade, the switch to the chapter's final scene, the
/// animator told the ending, the panels that show, and the menu that gives the next game fresh scores.
/// </summary>
public sealed class EndingSequenceTests
{
    [Fact]
    public void A_death_fades_opens_the_final_comics_with_its_flag_and_every_winner_and_a_second_ending_is_ignored()
    {
        using var game = new EndingsScene();
        var endings = game.Endings;
        endings.ChangeValue(Ids.Peace, 3);
        endings.ChangeValue(Ids.MigrationSon, 2);
        // With the game clock stopped, the fade can only advance on real time; the time scale must
        // be 1 again once the final scene is open.
        game.Time.Pause(true);

        // Three endings are asked for in a row and only the first may count: Arrest has to stay
        // false, and no second scene load may be refused.
        endings.Death();
        endings.Arrest();
        endings.EndGame();
        game.Seconds(0.5f);
        Assert.True(endings.FadeInAnimator!.IsInState("fading_in"), "the fade runs while the clock is stopped");
        Assert.Null(game.Sequence);

        game.UntilScene("final_main");
        var sequence = game.Sequence!;
        Assert.Equal((true, false, false, false), (sequence.GetBool("Death"), sequence.GetBool("Arrest"), sequence.GetBool("OpenSky"), sequence.GetBool("Explosion")));
        // Each integer is the winner's position in its group. Family is 13 because MigrationSon,
        // raised to 2, beats the authored 1 of HomeWifeAndDaughter; State stays at 0.
        Assert.Equal((0, 1, 13, 1), (sequence.GetInteger("State"), sequence.GetInteger("War"), sequence.GetInteger("Family"), sequence.GetInteger("Evert")));
        Assert.Equal(1, game.World.Time.TimeScale);
        Assert.True(endings.Object.IsAlive, "the controller outlives the scene it ended");

        game.Seconds(2);
        // A flag's panel stands alone, without the panels of the four groups.
        Assert.Equal(["flags/death"], game.ShownPanels());
        Assert.DoesNotContain(game.Log.Messages(Tarnwick.Engine.Diagnostics.LogLevel.Warning), m => m.Contains("is ignored while another scene", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_flag_the_four_groups_show_their_winners_one_after_another_each_waiting_for_a_key_then_the_credits()
    {
        using var game = new EndingsScene();
        game.Endings.ChangeValue(Ids.Revolution, 1);
        game.Endings.ChangeValue(Ids.CivilWar, 4);
        game.Endings.EndGame();
        game.UntilScene("final_main");

        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            var pause = game.World.FindObjectOfType<FinalCutscenePause>()!;
            Assert.True(game.UntilPaused(pause), $"the comics wait after panel {i + 1}");
            seen.AddRange(game.ShownPanels());
            // Three seconds without a key must leave the same single panel in place, so the pause
            // really waits and does not run out.
            game.Seconds(3);
            Assert.Equal(seen[^1], Assert.Single(game.ShownPanels()));
            game.Press(Key.Space).Seconds(1.5f);
        }

        // The first two panels come from the scores raised above, the last two from the authored
        // ones.
        Assert.Equal(["state/revolution", "war/civil_war", "family/home_wife_and_daughter", "evert/evert_not_cloned"], seen);
        game.UntilScene("credits");
    }

    [Theory]
    [InlineData(EndGameController.GloamdreamEndings.Blackmail)]
    [InlineData(EndGameController.GloamdreamEndings.Contract)]
    [InlineData(EndGameController.GloamdreamEndings.EscapeMoney)]
    [InlineData(EndGameController.GloamdreamEndings.EscapeNoMoney)]
    [InlineData(EndGameController.GloamdreamEndings.Euthanasia)]
    public void An_add_on_ending_sets_its_own_boolean_and_no_other(EndGameController.GloamdreamEndings ending)
    {
        using var game = new EndingsScene();
        game.Endings.DlcEndGame(ending);
        game.UntilScene("final_main");

        var sequence = game.Sequence!;
        // The animator's parameters are named like the enum's values, so looping over all of them
        // also catches a second boolean set by mistake.
        foreach (var other in Enum.GetValues<EndGameController.GloamdreamEndings>())
        {
            Assert.Equal(other == ending, sequence.GetBool(other.ToString()));
        }

        Assert.False(sequence.GetBool("Death"));
    }

    [Fact]
    public void The_main_menu_removes_the_kept_controller_so_the_next_game_starts_from_the_authored_scores()
    {
        using var game = new EndingsScene();
        var first = game.Endings;
        first.ChangeValue(Ids.Revolution, 7);
        // An ordinary scene change leaves the controller alive, so its removal here has to come
        // from the menu scene.
        game.Switcher.LoadSceneAsync("menu_main");
        game.UntilScene("menu_main");
        Assert.False(first.IsAlive);
        Assert.Null(EndGameController.instance);

        // Stands for the next game's endings object; after one frame it must have become the
        // instance, with Revolution at 0 instead of 7.
        var next = game.Content.Template("endings")!.Copy(game.World.ActiveScene!).GetComponent<EndGameController>()!;
        game.Frames(1);
        Assert.Same(next, EndGameController.instance);
        Assert.Equal(0, next.ScoreOf(Ids.Revolution));
        Assert.Equal(1, next.ScoreOf(Ids.HomeWifeAndDaughter));
    }
    [Fact]
    public void A_new_game_from_the_running_games_menu_also_starts_from_the_authored_scores()
    {
        using var game = new EndingsScene();
        var first = game.Endings;
        first.ChangeValue(Ids.Revolution, 7);
        var menu = game.Content.Template("game_menu")!.Copy(game.World.ActiveScene!).GetComponentInChildren<InGameMenuWindow>(includeInactive: true)!;

        // No scene change is awaited here: the old controller must be gone one frame after the
        // button.
        menu.OnNewGameButtonPressed();
        game.Frames(1);

        Assert.False(first.IsAlive);
        Assert.Null(EndGameController.instance);
    }
}
