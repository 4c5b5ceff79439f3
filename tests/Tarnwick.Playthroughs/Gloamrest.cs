using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Telegrams;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The Gloamrest chapter played from its menu through the pointer: the house in Eel Quay, the Registrar's call, one
/// household's errand ended the way that leaves a way out open, the brother's telegrams answered each morning with
/// nothing sent, and the barge night ended by that way, into the chapter's own comics; and the two Novembers that take
/// no way out and see the fifth morning's wire end them, one that lists the whole house and one that keeps a name off.
/// The routes play Eel Quay's days at the block's pace (<see cref="BlockPace"/>), which changes nothing they check.
/// </summary>
public sealed class Gloamrest
{
    private const string Telephone = "telephone";

    // What every game of the chapter earns: the keys taken, the first wire answered; and every row below asks the
    // Registrar whose the fifth name is.
    private static readonly string[] s_EveryGame = ["dlc_trophy_1", "dlc_trophy_2"];

    // The two Novembers that see the fifth morning, as they must earn it.
    private static readonly string[] s_WholeHouse = ["dlc_trophy_3", "dlc_trophy_4", "dlc_trophy_11", "dlc_trophy_13", "dlc_trophy_15", "dlc_trophy_16", "dlc_trophy_17", "dlc_trophy_18", "dlc_trophy_19"];
    private static readonly string[] s_KeptOff = ["dlc_trophy_12", "dlc_trophy_14", "dlc_trophy_19"];

    // The rows play at Low Water, the escapes on both tides, so that each earns its plain id and its twin.
    [Theory]
    [InlineData("Euthanasia", "gossel_net", "gossel_marit", "About the net|I'll put your name down", "gossel_marit", "I'll go in your place|Mend the net", "dlc_trophy_3 dlc_trophy_9")]
    [InlineData("Blackmail", "kempe_ledgers", "kempe_dorus", "About your ledgers|Give me the file", Telephone, "I have a survey", "dlc_trophy_7 dlc_trophy_20")]
    [InlineData("Contract", "vroom_linen", "vroom_nel", "About the sheets|Not you", "vroom_nel", "I'll sign", "dlc_trophy_8 dlc_trophy_20")]
    [InlineData("EscapeMoney", "brakel_oar", "brakel_teun", "About the oar|Here's your oar", "brakel_teun", "My savings come too", "dlc_easy_trophy_5 dlc_trophy_20")]
    [InlineData("EscapeNoMoney", "brakel_oar", "brakel_teun", "About the oar|Here's your oar", "brakel_teun", "Leave the tin", "dlc_easy_trophy_6 dlc_trophy_20")]
    [InlineData("EscapeMoney", "brakel_oar", "brakel_teun", "About the oar|Here's your oar", "brakel_teun", "My savings come too", "dlc_trophy_5 dlc_trophy_20", null, "high")]
    [InlineData("EscapeNoMoney", "brakel_oar", "brakel_teun", "About the oar|Here's your oar", "brakel_teun", "Leave the tin", "dlc_trophy_6 dlc_trophy_20", null, "high")]
    [InlineData("Contract", "vroom_linen", "vroom_nel", "$20113|$20126", "vroom_nel", "$20114", "dlc_trophy_8 dlc_trophy_20", "Deutsch")]
    public void A_household_s_errand_ended_its_way_opens_its_ending_on_the_barge_night(string ending, string errand, string person, string errandPicks, string bargeWith, string bargePicks, string earned, string? language = null, string tide = "low")
    {
        using var game = new GameHarness("menu_main", content: new BlockPace());
        if (language is not null)
        {
            // Chosen as a player would, before the chapter starts; the picks are then keys, shown in that language.
            LanguageDriver.Choose(game, language);
            ExpectGerman(game, 7, "menu/buttons/new_game");
        }

        var telegrams = NewGame(game, tide);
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

        // The fifth name read, and the ending's own: one ending of five earns no "all five", no name written on the
        // list but the widow's earns no "first name" elsewhere, four mornings of regrets are not five, and a decree
        // left unread earns nothing for the others.
        Assert.Equal(Expected(["dlc_trophy_11", .. earned.Split(' ')]), Earned(game));
    }

    [Fact]
    public void The_routes_together_earn_every_achievement_of_the_chapter_on_its_own_tide()
    {
        // Each route's own set is checked as it plays; here, that together they leave nothing of the chapter out. All
        // five endings over several games is the ending controller's, tested without a window.
        var theory = typeof(Gloamrest).GetMethod(nameof(A_household_s_errand_ended_its_way_opens_its_ending_on_the_barge_night))!;
        var rows = theory.GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .SelectMany(row => row.GetData(theory))
            .Select(data => (Ids: ((string)data[6]).Split(' '), High: data.Length > 8 && (string?)data[8] == "high"));
        var routes = rows.Append((Ids: s_WholeHouse, High: false)).Append((Ids: s_KeptOff, High: false)).ToList();
        var chapter = AchievementIds.All.Skip(AchievementIds.FirstChapterId).Where(id => id != EndGameController.AllGloamrestEndingsId);
        var unearned = chapter.Where(id =>
        {
            var twin = id.StartsWith("dlc_easy_", StringComparison.Ordinal) || AchievementIds.All.Contains(id.Replace("dlc_", "dlc_easy_", StringComparison.Ordinal));
            return !routes.Any(route => (id.StartsWith("dlc_easy_", StringComparison.Ordinal) ? !route.High : !twin || route.High)
                && (s_EveryGame.Contains(id) || route.Ids.Contains(id)));
        }).ToList();
        Assert.True(unearned.Count == 0, "no route earns " + string.Join(", ", unearned));
    }

    [Fact]
    public void The_whole_house_listed_and_handed_in_goes_aboard_and_the_fifth_wire_ends_the_november()
    {
        using var game = new GameHarness("menu_main", content: new BlockPace());
        var telegrams = NewGame(game);
        Morning(game, telegrams, send: false, read: true);
        TelephoneDriver.Answer(game, "$20068");
        Waiting.Until(game, "the_list");
        // Each household asked about itself first, for its dossier's first find.
        Talk(game, "gossel_marit", "gossel_net", "Who was Jaap?", "About the net", "I'll put your name down");

        // Madam Loof, in the front room of a morning, sleeps on the drowned hall stairs until its dry floor is hers.
        Until(game, telegrams, "brakel_oar", send: false, read: true);
        StoryDriver.TalkChoosing(game, StoryDriver.Person(game, "Fat_Dealer_dlc")!, "Where do you sleep", "Bring your bed up");
        Expect.That(Surveillance.Until(game, () => StoryDriver.Running("moved_up") is null, 5), "the dealer's bed comes up");
        Talk(game, "brakel_teun", "brakel_oar", "Where did you ferry to?", "About the oar", "Then your name goes on the list");
        Talk(game, "kempe_dorus", "kempe_ledgers", "What were you at the Registry?", "About your ledgers", "Hand the ledgers in");

        Until(game, telegrams, "vroom_linen", send: false, read: true);
        Talk(game, "vroom_nel", "vroom_linen", "Who do you sew for?", "About the sheets", "All right. Your name goes down");

        // The barge comes in: the three whose lines listed them go down to it, the widow waits for her place.
        Until(game, telegrams, "the_barge", send: false, read: true);
        TelephoneDriver.Answer(game, "Four names, Registrar");
        Expect.That(Waiting.Hurried(game, () => !Aboard(game, "gossel_marit") && Aboard(game, "brakel_teun") && Aboard(game, "kempe_dorus") && Aboard(game, "vroom_nel"), Waiting.Day / 20), "the three listed go aboard by the night, and the widow stays");
        game.Shot("gloamrest-aboard");

        LastWire(game, telegrams, send: false);
        Assert.Equal(Expected(s_WholeHouse), Earned(game));
    }

    [Fact]
    public void A_name_kept_off_and_every_wire_sent_see_the_fifth_morning()
    {
        using var game = new GameHarness("menu_main", content: new BlockPace());
        var telegrams = NewGame(game);
        AnswerTelegram(game, telegrams, send: true);
        TelephoneDriver.Answer(game, "$20070");
        Waiting.Until(game, "the_list");

        // The widow's square paid for: her name stays off the list to the last morning.
        Talk(game, "gossel_marit", "gossel_net", "About the net", "Take the net down", "I'll pay the Office");
        Until(game, telegrams, "the_barge", send: true, read: false);
        LastWire(game, telegrams, send: true);

        // Nothing read, nobody listed or aboard, the fifth name not asked after.
        Assert.Equal(Expected(s_KeptOff), Earned(game));
    }

    private static SortedSet<string> Expected(IEnumerable<string> route) => new([.. s_EveryGame, .. route], StringComparer.Ordinal);

    private static TelegramsController NewGame(GameHarness game, string tide = "low")
    {
        game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest");
        game.ClickControl("menu/main_part_alert/panel/stay").Seconds(0.5f);
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/" + tide).WaitForScene("house_gloamrest");
        return game.World.FindObjectOfType<TelegramsController>()!;
    }

    // A talk that ends a household's errand, and the inventory a handed-over thing opens shut again.
    private static void Talk(GameHarness game, string person, string errand, params string[] picks)
    {
        StoryDriver.TalkChoosing(game, StoryDriver.Person(game, person)!, picks);
        Waiting.Until(game, errand);
        if (game.World.FindObjectOfType<InventoryWindow>() is { Shown: true })
        {
            game.ClickControl("hud/inventory_window/panel/card/close").Seconds(0.5f);
        }
    }

    // A morning: the telegram answered, then, for a landlady who reads, the day's decree in the notebook.
    private static void Morning(GameHarness game, TelegramsController telegrams, bool send, bool read)
    {
        AnswerTelegram(game, telegrams, send);
        if (read)
        {
            Expect.That(Surveillance.Until(game, () => Directives.instance!.activeDirectives.Any(d => d.start_day == TimeManager.instance!.day), 5), "the day's decree comes out");
            // The notebook opens where it was left: on the decrees after the first morning.
            game.ClickControl("hud/notebook/button").Seconds(0.5f);
            if (Book.instance!.m_DirectivesPage is not { Selected: true })
            {
                game.ClickControl("hud/notebook/panel/book/tabs/decrees").Seconds(0.5f);
            }

            game.Shot("gloamrest-decrees-" + TimeManager.instance!.day);
            game.ClickControl("hud/notebook/panel/book/close").Seconds(0.5f);
        }
    }

    // Hurries from morning to morning, each one's telegram answered (and its decree read), until a step begins.
    private static void Until(GameHarness game, TelegramsController telegrams, string step, bool send, bool read)
    {
        for (var day = 0; day < 5 && StoryDriver.Running(step) is null; day++)
        {
            Waiting.Hurried(game, () => telegrams.IsShown || StoryDriver.Running(step) is not null, Waiting.Day);
            if (telegrams.IsShown)
            {
                Morning(game, telegrams, send, read);
            }
        }

        Expect.That(StoryDriver.Running(step) is not null, $"{step} begins; running: {StoryDriver.RunningNames()}");
    }

    // The fifth morning's telegram, answered: the last wire ends the game.
    private static void LastWire(GameHarness game, TelegramsController telegrams, bool send)
    {
        Expect.That(Waiting.Hurried(game, () => telegrams.IsShown, Waiting.Day), "the fifth morning's telegram comes");
        Assert.Equal(5, TimeManager.instance!.day);
        AnswerTelegram(game, telegrams, send);
        var over = game.World.FindObjectOfType<GameOverWindow>(includeInactive: true)!;
        Expect.That(over.IsShown && over.Text.Text == OfferedLanguages.MasterText(749, "en"), $"the last wire ends the game; it shows \"{over.Text.Text}\"");
        game.Shot("gloamrest-last-wire-" + (send ? "sent" : "regrets"));
    }

    // Whether a tenant has gone from the house down to the barge.
    private static bool Aboard(GameHarness game, string person) => StoryDriver.Person(game, person) is not { Object.ActiveInHierarchy: true };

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

    // The brother's telegram of the morning, answered with nothing ticked, the crowns owed staying owed; or with the
    // crowns ticked and every thing asked for that she holds.
    private static void AnswerTelegram(GameHarness game, TelegramsController telegrams, bool send = false)
    {
        Expect.That(Surveillance.Until(game, () => telegrams.IsShown, 30), "the morning's telegram comes");
        game.Seconds(0.5f);
        if (send)
        {
            Expect.That(telegrams.MoneySample.Interactable, $"{telegrams.Money} crowns can be sent from {Funds.instance!.Money}");
            game.ClickControl("hud/telegrams/window/form/money");
            foreach (var entry in telegrams.Items.Where(entry => entry.Toggle.Interactable))
            {
                game.Click(entry.Toggle.Object.GetComponent<UiRect>()!.ScreenBounds.Center);
            }
        }

        game.ClickControl("hud/telegrams/window/form/answer").Seconds(0.5f);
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
