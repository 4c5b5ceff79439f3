using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Interface.Telegrams;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The Gloamrest chapter played from its menu through the pointer: the house in Eel Quay, the Registrar's call, one
/// household's errand ended the way that leaves a way out open, the brother's telegrams answered each morning with
/// nothing sent, and the barge night ended by that way, into the chapter's own comics.
/// </summary>
public sealed class Gloamrest
{
    private const string Telephone = "telephone";

    // Every row asks the Registrar whose the fifth name is and plays at Low Water, so the escapes earn their twins.
    [Theory]
    [InlineData("Euthanasia", "gossel_net", "gossel_marit", "About the net|I'll put your name down", "gossel_marit", "I'll go in your place|Mend the net", "dlc_trophy_3 dlc_trophy_9")]
    [InlineData("Blackmail", "kempe_ledgers", "kempe_dorus", "About your ledgers|Give me the file", Telephone, "I have a survey", "dlc_trophy_7 dlc_trophy_20")]
    [InlineData("Contract", "vroom_linen", "vroom_nel", "About the sheets|Not you", "vroom_nel", "I'll sign", "dlc_trophy_8 dlc_trophy_20")]
    [InlineData("EscapeMoney", "brakel_oar", "brakel_teun", "About the oar|Here's your oar", "brakel_teun", "My savings come too", "dlc_easy_trophy_5 dlc_trophy_20")]
    [InlineData("EscapeNoMoney", "brakel_oar", "brakel_teun", "About the oar|Here's your oar", "brakel_teun", "Leave the tin", "dlc_easy_trophy_6 dlc_trophy_20")]
    [InlineData("Contract", "vroom_linen", "vroom_nel", "$20113|$20126", "vroom_nel", "$20114", "dlc_trophy_8 dlc_trophy_20", "Deutsch")]
    public void A_household_s_errand_ended_its_way_opens_its_ending_on_the_barge_night(string ending, string errand, string person, string errandPicks, string bargeWith, string bargePicks, string earned, string? language = null)
    {
        using var game = new GameHarness("menu_main");
        if (language is not null)
        {
            // Chosen as a player would, before the chapter starts; the picks are then keys, shown in that language.
            LanguageDriver.Choose(game, language);
            ExpectGerman(game, 7, "menu/buttons/new_game");
        }

        game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest");
        game.ClickControl("menu/main_part_alert/panel/stay").Seconds(0.5f);
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("house_gloamrest");
        var telegrams = game.World.FindObjectOfType<TelegramsController>()!;
        if (language is not null)
        {
            Expect.That(Surveillance.Until(game, () => telegrams.IsShown, 30), "the morning's telegram comes");
            ExpectGerman(game, 7455, "hud/telegrams/window/form/answer");
        }

        AnswerTelegram(game, telegrams);
        game.Shot("gloamrest-house" + (language is null ? "" : "-" + language));

        TelephoneDriver.Answer(game, "$20068");
        Waiting.Until(game, "the_list");

        HurryAnswering(game, telegrams, errand);
        if (errand == "brakel_oar")
        {
            // Madam Loof has the only oar.
            DealerDriver.Buy(game, "Fat_Dealer_dlc", "oar", "What have you got?");
        }

        var household = StoryDriver.Person(game, person)!;
        StoryDriver.TalkChoosing(game, household, errandPicks.Split('|'));
        Waiting.Until(game, errand);
        game.Shot("gloamrest-" + errand);

        // What a talk hands over shows in the inventory, which holds the clock until the player shuts it.
        if (game.World.FindObjectOfType<InventoryWindow>() is { Shown: true })
        {
            game.ClickControl("hud/inventory_window/panel/card/close").Seconds(0.5f);
        }

        HurryAnswering(game, telegrams, "the_barge");
        if (bargeWith == Telephone)
        {
            TelephoneDriver.Answer(game, bargePicks.Split('|'));
        }
        else
        {
            StoryDriver.TalkChoosing(game, StoryDriver.Person(game, bargeWith)!, bargePicks.Split('|'));
        }

        Waiting.Until(game, "the_barge");

        // The police come for the landlady where she stands, and once they have her the chapter's ending plays.
        Expect.That(Waiting.Hurried(game, () => EndGameController.instance is { IsEnding: true }, Waiting.Day), "the ending begins once the police have her");
        game.WaitForScene("final_gloamrest").Seconds(3).Shot("gloamrest-" + ending);
        var panels = game.World.FindByName("EndGameSequence")!.Find("endings")!;
        foreach (var panel in panels.Children)
        {
            Assert.Equal(panel.Name == Snake(ending), panel.ActiveSelf);
        }

        var settings = SaveLoadSystem.TryOf(game.World)!.UserSettings;
        Assert.Equal(ending, settings.GetValue(UserSettingKeys.GloamrestEndingsSeen, ""));

        // The keys taken and the fifth name read in every game, and the ending's own: one ending of five earns no
        // "all five", and no name written on the list but the widow's earns no "first name" elsewhere.
        var expected = new SortedSet<string>(("dlc_trophy_1 dlc_trophy_11 " + earned).Split(' '), StringComparer.Ordinal);
        Assert.Equal(expected, Earned(game));
    }

    // The chapter's achievements the game reported to the store, from its log.
    private static SortedSet<string> Earned(GameHarness game)
    {
        const string Report = "ReportAchievement(";
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var entry in game.Log.Entries)
        {
            var at = entry.Message.IndexOf(Report, StringComparison.Ordinal);
            if (at >= 0 && entry.Message.AsSpan(at + Report.Length).StartsWith("dlc_", StringComparison.Ordinal))
            {
                var id = entry.Message[(at + Report.Length)..];
                ids.Add(id[..id.IndexOfAny([',', ')'])]);
            }
        }

        return ids;
    }

    // The control shows the German text of the string, as the master has it, and not the English.
    private static void ExpectGerman(GameHarness game, int id, string path)
    {
        var shown = MenuDriver.Find(game, path).GetComponentInChildren<UiText>()!.Text;
        var german = OfferedLanguages.MasterText(id, "de");
        Expect.That(german.Length > 0 && shown == german && shown != OfferedLanguages.MasterText(id, "en"), $"{path} shows \"{german}\" (string {id} in German), and shows \"{shown}\"");
    }

    // The panel of an ending is named as the ending in lower case with "_" between its words.
    private static string Snake(string ending) =>
        string.Concat(ending.Select((c, i) => char.IsUpper(c) && i > 0 ? "_" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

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
