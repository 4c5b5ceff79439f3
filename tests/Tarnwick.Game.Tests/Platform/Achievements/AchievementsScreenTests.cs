/*
 * Checks the achievements screen as opened from the main menu, and which profile buttons the menu
 * offers. A FakeProfile decides what is earned and whether signing in succeeds. A missing button
 * is proven by MenuDriver.Find throwing InvalidOperationException for its path.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Menus.Achievements;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

public sealed class AchievementsScreenTests
{
    private const string Buttons = "menu/buttons/profile";

    [Fact]
    public void The_menu_opens_all_sixty_by_title_with_the_earned_ones_marked_and_unearned_endings_withheld()
    {
        var profile = new FakeProfile();
        // One id from the middle of the list and ids from both chapters' sets, so that marks
        // placed by the wrong index would show.
        profile.Earned.AddRange(["trophy_1", "trophy_24", "dlc_trophy_20"]);
        using var game = new GameHarness("menu_main", services: new PlatformServices { Profile = profile });
        Assert.Throws<InvalidOperationException>(() => MenuDriver.Find(game, Buttons + "/login"));

        game.ClickControl(Buttons + "/achievements").Frames(2).Shot("achievements-screen");

        var window = game.World.FindObjectOfType<AchievementsWindow>()!;
        Assert.True(window.Shown);
        // The rows must stand in the order of AchievementIds.All, which the Row helper relies on
        // to find a row by its id.
        Assert.Equal(AchievementIds.All, Ids(window));
        Assert.Equal(("Marl Speaking", "Earned", true), Row(window, "trophy_1"));
        Assert.Equal(("A Bath That Splashes", "Not yet", false), Row(window, "trophy_2"));
        Assert.Equal(("Measured Opinion", "Earned", true), Row(window, "trophy_24"));
        // An unearned ending hides its title as "Withheld", whereas trophy_2, unearned too, shows
        // its own.
        Assert.Equal(("Withheld", "Not yet", false), Row(window, "trophy_22"));
        Assert.Equal(("Withheld", "Not yet", false), Row(window, "dlc_easy_trophy_5"));
        Assert.Equal(("Nobody Listed", "Earned", true), Row(window, "dlc_trophy_20"));
        Assert.Equal("3 of 60 earned", window.Count!.Text);

        game.Press(Key.Escape).Frames(2);
        Assert.False(window.Shown);

        // What was earned since is read again when the screen opens again.
        profile.Earned.Add("trophy_2");
        game.ClickControl(Buttons + "/achievements").Frames(2);
        Assert.Equal(("A Bath That Splashes", "Earned", true), Row(window, "trophy_2"));
        Assert.Equal("4 of 60 earned", window.Count!.Text);
    }

    [Fact]
    public void A_player_whose_sign_in_failed_sees_the_sign_in_button_until_signing_in_succeeds()
    {
        var profile = new FakeProfile { SignInSucceeds = false };
        using var game = new GameHarness("menu_main", services: new PlatformServices { Profile = profile });
        game.Log.Expect("SocialManager: Login Failed");
        Assert.Throws<InvalidOperationException>(() => MenuDriver.Find(game, Buttons + "/achievements"));

        // The first attempt was made when the game started and failed; the click makes the second,
        // hence two sign-ins below.
        profile.SignInSucceeds = true;
        game.ClickControl(Buttons + "/login").Frames(2);

        Assert.Equal(2, profile.SignIns);
        Assert.Throws<InvalidOperationException>(() => MenuDriver.Find(game, Buttons + "/login"));
        game.ClickControl(Buttons + "/achievements").Frames(2);
        Assert.True(game.World.FindObjectOfType<AchievementsWindow>()!.Shown);
    }

    [Fact]
    public void Without_sign_in_the_menu_offers_neither_button()
    {
        using var game = new GameHarness("menu_main");
        Assert.Throws<InvalidOperationException>(() => MenuDriver.Find(game, Buttons));
        // Find throws when the path is missing, so this line shows that the menu is there and that
        // only the profile buttons are absent.
        MenuDriver.Find(game, "menu/buttons/gloamrest");
    }

    private static List<string> Ids(AchievementsWindow window)
    {
        var ids = new List<string>();
        foreach (var row in window.Rows)
        {
            ids.Add(row.Id);
        }

        return ids;
    }

    private static (string Title, string Mark, bool Earned) Row(AchievementsWindow window, string id)
    {
        // Rows has no lookup by id; the id's place in AchievementIds serves as the row's index.
        var row = window.Rows[AchievementIds.IndexOf(id)];
        // The earned flag is read from the picture actually shown, so it is checked apart from the
        // mark's text.
        return (row.Title.Text, row.Mark.Text, row.Icon.Picture == row.EarnedIcon);
    }
}
