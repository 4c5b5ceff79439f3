using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Interface.Telegrams;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The Gloamrest chapter played from its menu through the pointer: the house in Eel Quay, the Registrar's call, a
/// household's errand ended one way, the brother's telegrams answered each morning, and the barge night ended by one
/// of the ways the households left open.
/// </summary>
public sealed class Gloamrest
{
    [Fact]
    public void Listing_the_widow_and_going_aboard_in_her_place_ends_in_the_euthanasia_ending()
    {
        using var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest");
        game.ClickControl("menu/main_part_alert/panel/stay").Seconds(0.5f);
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("house_gloamrest");
        var telegrams = game.World.FindObjectOfType<TelegramsController>()!;
        AnswerTelegram(game, telegrams);
        game.Shot("gloamrest-house");

        TelephoneDriver.Answer(game, "Whose?");
        Waiting.Until(game, "the_list");
        Assert.NotNull(StoryDriver.Running("gossel_net"));

        var marit = StoryDriver.Person(game, "gossel_marit")!;
        StoryDriver.TalkChoosing(game, marit, "About the net", "I'll put your name down");
        Waiting.Until(game, "gossel_net");
        game.Shot("gloamrest-widow-listed");

        HurryAnswering(game, telegrams, "the_barge");
        StoryDriver.TalkChoosing(game, marit, "I'll go in your place", "Mend the net");
        Waiting.Until(game, "the_barge");

        // The police come for the landlady where she stands, and once they have her the chapter's ending plays.
        Expect.That(Waiting.Hurried(game, () => EndGameController.instance is { IsEnding: true }, Waiting.Day), "the ending begins once the police have her");
        game.WaitForScene("final_main").Seconds(3).Shot("gloamrest-euthanasia");
        var settings = SaveLoadSystem.TryOf(game.World)!.UserSettings;
        Assert.Equal("Euthanasia", settings.GetValue(UserSettingKeys.GloamrestEndingsSeen, ""));
    }

    // The brother's telegram of the morning, answered with nothing ticked: the crowns stay owed.
    private static void AnswerTelegram(GameHarness game, TelegramsController telegrams)
    {
        Expect.That(Surveillance.Until(game, () => telegrams.IsShown, 30), "the morning's telegram comes");
        game.Seconds(0.5f).ClickControl("hud/telegrams/window/form/answer").Seconds(0.5f);
        Expect.That(!telegrams.IsShown, "the answer closes the telegram");
    }

    // Waits (fast) for a step, answering each morning's telegram on the way, as a player must before the day goes on.
    private static void HurryAnswering(GameHarness game, TelegramsController telegrams, string step)
    {
        for (var day = 0; day < 5 && StoryDriver.Running(step) is null; day++)
        {
            Waiting.Hurried(game, () => telegrams.IsShown || StoryDriver.Running(step) is not null, Waiting.Day);
            if (telegrams.IsShown)
            {
                AnswerTelegram(game, telegrams);
            }
        }

        Expect.That(StoryDriver.Running(step) is not null, $"{step} begins; running: {StoryDriver.RunningNames()}");
        if (Surveillance.Until(game, () => telegrams.IsShown, 2))
        {
            AnswerTelegram(game, telegrams);
        }
    }
}
