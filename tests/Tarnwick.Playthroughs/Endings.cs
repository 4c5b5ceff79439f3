using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Endings;
using Tarnwick.Game.Story.Quests.Actions;
using Ids = Tarnwick.Game.Story.Endings.EndGame.EndGameIds;

namespace Tarnwick.Playthroughs;

/// <summary>
/// Every ending of the main chapter played from the block into its final comics: each entry of each score group made
/// its group's winner as the quests move the scores, and each ending that cuts the game short, through the call the
/// game makes for it; each shows its own panel. And one ending played as a player meets it: the money runs out, the
/// dismissal, the arrest comic, the credits, the menu and a new game with the authored scores.
/// </summary>
public sealed class Endings
{
    /// <summary>Each row: how the ending is brought about (a score id, or a flag), and the panel "row/panel" it shows.</summary>
    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var (id, panel) in s_Panels)
        {
            rows.Add(id.ToString(), panel);
        }

        rows.Add("death", "flags/death");
        rows.Add("arrest", "flags/arrest");
        rows.Add("open_sky", "flags/open_sky");
        rows.Add("explosion", "flags/explosion");
        return rows;
    }

    private static readonly (Ids Id, string Panel)[] s_Panels =
    [
        (Ids.Government, "state/government"), (Ids.Revolution, "state/revolution"),
        (Ids.War, "war/war"), (Ids.Peace, "war/peace"), (Ids.CivilWar, "war/civil_war"),
        (Ids.HomeAlone, "family/home_alone"), (Ids.HomeWifeAndDaughter, "family/home_wife_and_daughter"),
        (Ids.HomeWife, "family/home_wife"), (Ids.HomeDaughter, "family/home_daughter"),
        (Ids.HomeWifeAndDaughterLenart, "family/home_wife_and_daughter_lenart"), (Ids.HomeWifeLenart, "family/home_wife_lenart"),
        (Ids.HomeDaughterLenart, "family/home_daughter_lenart"), (Ids.HomeArrest, "family/home_arrest"),
        (Ids.MigrationArrest, "family/migration_arrest"), (Ids.MigrationFullFamily, "family/migration_full_family"),
        (Ids.MigrationWifeAndDaughter, "family/migration_wife_and_daughter"), (Ids.MigrationWifeAndSon, "family/migration_wife_and_son"),
        (Ids.MigrationSonAndDaughter, "family/migration_son_and_daughter"), (Ids.MigrationSon, "family/migration_son"),
        (Ids.MigrationDaughter, "family/migration_daughter"),
        (Ids.EvertCloned, "evert/evert_cloned"), (Ids.EvertNotCloned, "evert/evert_not_cloned"),
    ];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_ending_plays_into_the_final_comics_and_shows_its_own_panel(string cause, string panel)
    {
        using var game = new GameHarness("block");
        var endings = EndGameController.instance!;
        switch (cause)
        {
            case "death":
                Player.instance!.Dead();
                break;
            case "arrest":
                FiredWindow.Show(112);
                game.Frames(2);
                FiredWindow.instance!.Close();
                break;
            case "open_sky":
                new OpenSkyEnd().Run();
                break;
            case "explosion":
                new EndGameExplosion().Run();
                break;
            default:
                // What a quest's completion does: a score change through the controller, which may leave it the winner.
                var id = Enum.Parse<Ids>(cause);
                Assert.False(endings.ChangeValue(id, 5), $"{id} is in a group");
                new EndGameAction().Run();
                break;
        }

        game.WaitForScene("final_main");
        var row = panel[..panel.IndexOf('/', StringComparison.Ordinal)];
        var shown = UntilRow(game, row);
        Assert.Equal(panel, shown);
        game.Shot("endings-" + panel.Replace('/', '-'));
    }

    // A death in the family does not end the game: the scene plays over the stopped block, and the block goes on.
    [Theory]
    [InlineData(EndGameController.FamilyMember.Wife, "wife")]
    [InlineData(EndGameController.FamilyMember.Son, "son")]
    [InlineData(EndGameController.FamilyMember.Daughter, "daughter")]
    public void A_death_in_the_family_plays_its_scene_over_the_stopped_block_and_the_block_goes_on(EndGameController.FamilyMember member, string state)
    {
        using var game = new GameHarness("block");
        var endings = EndGameController.instance!;
        var clock = TimeManager.instance!;

        new FamilyDeath { Member = member }.Run();
        game.Seconds(3).Shot("family-death-" + state);
        Assert.True(endings.FamilyDeathAnimator!.IsInState(state), $"the scene of the {state} plays");
        Assert.True(clock.paused, "the block stands still under the scene");

        for (var i = 0; i < 20 * 60 && endings.IsFamilyDeathPlaying; i++)
        {
            game.Frames(1);
        }

        Assert.False(endings.IsFamilyDeathPlaying, "the scene ends by itself");
        Assert.False(clock.paused, "the block runs again");
        Assert.False(endings.IsEnding);
        Assert.Equal("block", game.World.ActiveScene!.Name);
    }

    [Fact]
    public void Money_below_zero_dismisses_the_landlord_the_arrest_comic_and_credits_follow_and_the_next_game_starts_afresh()
    {
        using var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        var endings = EndGameController.instance!;
        var authored = Scores(endings);
        endings.ChangeValue(Ids.Revolution, 3);
        endings.ChangeValue(Ids.MigrationSon, 2);

        var funds = Funds.instance!;
        funds.AddQuestMoney(-(funds.Money + 40));
        game.Frames(2);
        var fired = game.World.FindObjectOfType<FiredWindow>(includeInactive: true)!;
        Assert.True(fired.IsShown, "the debt dismisses the landlord");
        game.Shot("endings-dismissal");
        game.Click(fired.Panel.Find("card/keys")!.GetComponent<UiRect>()!.ScreenBounds.Center);

        game.WaitForScene("final_main");
        Assert.Equal("flags/arrest", UntilRow(game, "flags"));
        Assert.True(game.World.FindByName("prompt")!.ActiveInHierarchy, "the page asks for a key");
        game.Shot("endings-arrest");
        game.Press(Key.Space).WaitForScene("credits").Shot("endings-credits");

        game.ClickControl("credits/back/menu").WaitForScene("menu_main");
        Assert.Null(EndGameController.instance);
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        var fresh = EndGameController.instance!;
        Assert.NotSame(endings, fresh);
        Assert.Equal(authored, Scores(fresh));
        Assert.False(fresh.IsEnding);
    }

    // Plays the comics, a key at each pause, until a panel of the row is shown and waits; gives that panel.
    private static string UntilRow(GameHarness game, string row)
    {
        var pause = game.World.FindObjectOfType<FinalCutscenePause>()!;
        for (var panels = 0; panels < 5; panels++)
        {
            for (var i = 0; i < 6 * 60 && !pause.Paused; i++)
            {
                game.Frames(1);
            }

            Assert.True(pause.Paused, "the comics wait for a key after each panel");
            var shown = Shown(game);
            if (shown.StartsWith(row + "/", StringComparison.Ordinal))
            {
                return shown;
            }

            game.Press(Key.Space);
        }

        throw new InvalidOperationException($"no panel of {row} was shown");
    }

    // The one panel on the page now.
    private static string Shown(GameHarness game)
    {
        var page = game.World.FindByName(EndGameController.SequenceObjectName)!;
        Assert.NotNull(page.GetComponent<Animator>());
        var shown = new List<string>();
        foreach (var row in page.Children)
        {
            foreach (var panel in row.Children)
            {
                if (row.ActiveSelf && panel.ActiveSelf && row.Name is not ("page" or "prompt"))
                {
                    shown.Add(row.Name + "/" + panel.Name);
                }
            }
        }

        return Assert.Single(shown);
    }

    private static List<(string Group, Ids Id, int Value)> Scores(EndGameController endings)
    {
        var scores = new List<(string, Ids, int)>();
        foreach (var group in endings.Endings)
        {
            foreach (var entry in group.Values)
            {
                scores.Add((group.Name, entry.Id, entry.Value));
            }
        }

        return scores;
    }
}
