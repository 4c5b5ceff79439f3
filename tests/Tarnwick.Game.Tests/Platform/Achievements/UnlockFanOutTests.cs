/*
 * Follows an unlock from the controller's Unlock through the social client to the profile behind
 * it. A StoreStage holds the game, the controller and the client, and the tests set the
 * FakeProfile's answers to see what is reported, earned, logged or lost. One test runs without any
 * profile to see which client takes its place, and the last checks the table of known ids.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

public sealed class UnlockFanOutTests
{
    /// <summary>
    /// The text is cut at spaces, so two spaces in a row or one at either end leave an empty piece:
    /// " trophy_3 " gives an empty piece, trophy_3 and another empty piece, and only the middle one
    /// is reported.
    /// </summary>
    [Theory]
    [InlineData("trophy_1", new[] { "trophy_1" })]
    [InlineData("trophy_1 trophy_2", new[] { "trophy_1", "trophy_2" })]
    [InlineData("trophy_2  trophy_1", new[] { "trophy_2", "trophy_1" })]
    [InlineData(" trophy_3 ", new[] { "trophy_3" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void A_text_unlocks_each_id_in_order_and_skips_empty_pieces(string? ids, string[] expected)
    {
        using var stage = new StoreStage(new FakeProfile());
        stage.Controller.Unlock(ids);
        Assert.Equal(expected, stage.Reported());
    }

    [Fact]
    public void The_first_unlock_makes_the_client_which_signs_in_once_and_reports_full_progress()
    {
        var profile = new FakeProfile();
        using var stage = new StoreStage(profile);
        stage.Controller.Unlock("trophy_1");
        // The same id again is reported again, as neither the controller nor the client filters
        // repeats; only the sign-in happens once.
        stage.Controller.Unlock("trophy_1");

        Assert.Equal(1, profile.SignIns);
        Assert.Equal([("trophy_1", 100.0), ("trophy_1", 100.0)], profile.Reports);
        Assert.True(((SocialManagerProfile)stage.Client).IsEarned("trophy_1"));
        Assert.Contains("SocialManager: Achievement trophy_1 reported with progress: 100%", stage.Game.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void A_report_made_while_signed_out_is_lost_and_not_repeated_after_signing_in()
    {
        var profile = new FakeProfile { SignInSucceeds = false };
        using var stage = new StoreStage(profile);
        stage.Game.Log.Expect("SocialManager: Login Failed");
        stage.Game.Log.Expect("SocialManager: Could not report achievement trophy_4 user is not authenticated");
        var answers = new List<bool>();
        // Attached before the first unlock, because that unlock triggers the sign-in whose answer
        // is to be caught.
        stage.Client.onAuthentication = answers.Add;

        stage.Controller.Unlock("trophy_4");
        Assert.Empty(profile.Reports);
        Assert.Equal([false], answers);

        // The profile now accepts, and the explicit login succeeds, yet the earlier report stays
        // lost because nothing queues it.
        profile.SignInSucceeds = true;
        stage.Client.Login();
        Assert.True(stage.Client.IsAuthentificated());
        Assert.Equal([false, true], answers);
        Assert.Empty(profile.Reports);
    }

    [Fact]
    public void An_id_the_game_does_not_know_goes_to_the_store_under_an_invalid_name()
    {
        // The store takes only names that begin with trophy_. The replaced text begins with
        // "invalid", so it is reported but not earned, while trophy_2 after it still goes through.
        var profile = new FakeProfile { Accepts = id => id.StartsWith("trophy_", StringComparison.Ordinal) };
        using var stage = new StoreStage(profile);
        stage.Game.Log.Expect("SocialManager: Achievement invalid game id [trophy_99x] is not reported");

        stage.Controller.Unlock("trophy_99x trophy_2");

        Assert.Equal(["invalid game id [trophy_99x]", "trophy_2"], stage.Reported());
        Assert.Equal(["trophy_2"], profile.Earned);
    }

    [Fact]
    public void Without_store_services_the_plain_client_stands_in_signed_in_and_disabled()
    {
        using var stage = new StoreStage();
        stage.Controller.Unlock("trophy_1");

        // Compares the exact type, which a client derived from SocialManager would not pass.
        Assert.Equal(typeof(SocialManager), stage.Client.GetType());
        Assert.False(stage.Client.IsEnabled());
        Assert.True(stage.Client.IsAuthentificated());
        Assert.Equal("", stage.Client.GetRateAppUrl());
        Assert.Contains("SocialManager: ReportAchievement(trophy_1,100)", stage.Game.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_achievements_screen_opens_only_while_signed_in()
    {
        var profile = new FakeProfile { SignInSucceeds = false };
        using var stage = new StoreStage(profile);
        stage.Game.Log.Expect("SocialManager: Login Failed");
        stage.Game.Log.Expect("SocialManager: login to show achievements");
        var client = (SocialManagerProfile)stage.Client;
        var opened = 0;
        client.AchievementsScreen = () => opened++;

        client.ShowAchievements();
        Assert.Equal(0, opened);

        // Set on the profile directly, without a new login, so the client has to ask the profile
        // at each press instead of keeping the answer of the failed login.
        profile.IsSignedIn = true;
        client.ShowAchievements();
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_sixty_ids_are_distinct_and_in_the_registered_order()
    {
        // The place in the list is not the number in the id: the easy ids stand among the plain
        // ones, so trophy_22 is at index 26, and the DLC ids begin at 38. An id that is not in the
        // list has the index -1.
        var ids = AchievementIds.All;
        Assert.Equal(60, ids.Count);
        Assert.Equal(60, new HashSet<string>(ids).Count);
        Assert.Equal(("trophy_1", "easy_trophy_17", "trophy_22", "trophy_23"), (ids[0], ids[17], ids[26], ids[27]));
        Assert.Equal(("dlc_trophy_1", "dlc_easy_trophy_5", "dlc_trophy_5", "dlc_trophy_20"), (ids[38], ids[42], ids[43], ids[59]));
        Assert.Equal(-1, AchievementIds.IndexOf("trophy_29"));
    }
}
