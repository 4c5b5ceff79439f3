using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Interface.Rent;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Story.Endings;
using Xunit.Abstractions;
using Ids = Tarnwick.Game.Story.Endings.EndGame.EndGameIds;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The spring tide's households played from New Game on Low Water by the pointer: a landlord who leaves the post's
/// lessons alone, mends the empty flats from the notebook and lets them to those who answer the advertisement, then
/// meets the Veers' letter, Mr Haan's clock and Mr Kroll's file as their days come.
/// </summary>
public sealed partial class MainChapter
{
    // A game day in frame-seconds at normal speed: a frame of 1/60 s is 8 game seconds.
    private const float TideDay = 60 * 60 * 24 / 8 / 60f;

    /// <summary>
    /// The whole chapter on Low Water with the post played: flat 6 mended and let to the Veers, the bargeman's fare
    /// paid, and the letter upriver wins the War group for peace.
    /// </summary>
    public sealed class TideLetterUpriver(ITestOutputHelper output)
    {
        [Fact]
        public void The_veers_letter_goes_upriver_on_low_water_and_the_war_group_ends_in_peace() => Play(
            new Route("tide, letter upriver", Mode.LowWater,
                Repair("arr_ads", 6),
                Let("arr_ads", 6, "veer_lio"),
                Talk("veer_letter", "veer_lio", "Pay the fare."),
                Once(Check("letter_upriver_delivered", "the Peace score holds the letter", () => EndGameController.instance!.ScoreOf(Ids.Peace) == 2)))
            { Panels = ["war/peace"] },
            output);
    }

    /// <summary>The whole chapter on High Water: Mr Haan in flat 6, refused, and his clock left to run.</summary>
    public sealed class TideExplosion(ITestOutputHelper output)
    {
        [Fact]
        public void Haans_clock_left_to_run_on_high_water_ends_the_game_in_the_explosion() => Play(
            new Route("tide, explosion", Mode.HighWater,
                Repair("arr_ads", 6),
                Let("arr_ads", 6, "haan"),
                Talk("haan_clocks", "haan", "What are you making?", "Counts down to what?"),
                Talk("haan_choice", "haan", "Not from my house."),
                Once(Check("bomb_set", "the clock's timer runs", () => StoryDriver.Running("bomb_set") is not null)))
            { Panels = ["flags/explosion"] },
            output);
    }

    public sealed class TideHaanRefusedSetsHis
    {
        [Fact]
        public void Tide_Haan_refused_sets_his_clock_in_the_block_and_its_timer_ends_the_game_in_the_explosion()
        {
            using var game = TideNewGame();
            TideRepair(game, 6);
            Assert.True(TideHurried(game, () => StoryDriver.Running("arr_ads") is not null, 4 * TideDay), "the advertisement's answers come on the fourth morning; running: " + TideRunning());
            TideLet(game, 6, "haan");

            Assert.True(TideHurried(game, () => StoryDriver.Running("haan_clocks") is not null, 6 * TideDay), "Mr Haan's clocks tick on the ninth morning; running: " + TideRunning());
            Assert.True(QuestStarted("kroll_billeted"), "the Ministry billets Mr Kroll on the same morning");

            // Mr Haan tells what the clock is for, and is refused: he sets it where he stands.
            TideTalk(game, "haan", "What are you making?", "Counts down to what?");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("haan_choice") is not null, 30), "what he tells leads to his choice; running: " + TideRunning());
            TideTalk(game, "haan", "Not from my house.");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("bomb_set") is not null, 30), "refused, he sets the clock; running: " + TideRunning());
            Assert.True(QuestStarted("bomb_set"), "the marker bomb_set has begun");
            game.Shot("tide-ticking");

            Assert.True(TideHurried(game, () => EndGameController.instance is { IsEnding: true }, 2 * TideDay), "the timer runs out within the day; running: " + TideRunning());
            game.WaitForScene("final_main");
            Assert.Equal("flags/explosion", TidePanel(game));
            game.Shot("tide-explosion");
        }
    }

    public sealed class TideHaanRefusedSellsHis
    {
        [Fact]
        public void Tide_Haan_refused_sells_his_wound_clock_and_it_is_stopped_before_the_dyke()
        {
            using var game = TideNewGame();
            TideRepair(game, 6);
            Assert.True(TideHurried(game, () => StoryDriver.Running("arr_ads") is not null, 4 * TideDay), "the advertisement's answers come on the fourth morning; running: " + TideRunning());
            TideLet(game, 6, "haan");
            Assert.True(TideHurried(game, () => StoryDriver.Running("haan_clocks") is not null, 6 * TideDay), "Mr Haan's clocks tick on the ninth morning; running: " + TideRunning());
            TideTalk(game, "haan", "What are you making?", "Counts down to what?");
            TideTalk(game, "haan", "Not from my house.");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("bomb_set") is not null, 30), "refused, he winds the clock; running: " + TideRunning());

            var money = Funds.instance!.Money;
            TideTalk(game, "haan", "Sell me the clock.");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("haan_defused") is not null, 30), "bought off him, the clock is stopped; running: " + TideRunning());
            Assert.Equal(money - 100, Funds.instance!.Money);
            Assert.Equal(0, Player.instance!.inventory.UnitsOf("bomb_clock"));
            game.Shot("tide-defused");
            Assert.True(TideHurried(game, () => QuestStarted("bomb_defused"), TideDay), "the marker bomb_defused begins within the hour; running: " + TideRunning());
            Assert.True(TideHurried(game, () => StoryDriver.Running("fest_day") is not null, 4 * TideDay), "the Festival comes with no explosion; running: " + TideRunning());
            Assert.False(EndGameController.instance!.IsEnding, "the game goes on to the Festival");
        }
    }

    public sealed class TideTheLetterGoesUpriver
    {
        [Fact]
        public void Tide_the_letter_goes_upriver_Kroll_is_paid_to_lose_his_file_and_the_thirteenth_morning_ends_in_peace()
        {
            using var game = TideNewGame();
            TideRepair(game, 6);
            Assert.True(TideHurried(game, () => StoryDriver.Running("arr_ads") is not null, 4 * TideDay), "the advertisement's answers come on the fourth morning; running: " + TideRunning());
            TideLet(game, 6, "veer_lio");
            Assert.True(TideHurried(game, () => StoryDriver.Running("arr_closed") is not null, 4 * TideDay), "the lettings close on the eighth; running: " + TideRunning());
            Assert.True(TideHurried(game, () => StoryDriver.Running("veer_letter") is not null, 2 * TideDay), "the letter in pencil comes on the ninth; running: " + TideRunning());
            Assert.True(QuestStarted("haan_never") && QuestStarted("quill_never"), "Mr Haan and Miss Quill, never let a flat, end their lines visibly");

            var money = Funds.instance!.Money;
            TideTalk(game, "veer_lio", "Pay the fare.");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("veer_barge") is not null, 30), "the fare paid, the letter waits for the barge; running: " + TideRunning());
            Assert.Equal(money - 40, Funds.instance!.Money);

            TideTalk(game, "kroll", "Whose?");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("kroll_file") is not null, 30), "Mr Kroll starts his file; running: " + TideRunning());
            TideTalk(game, "kroll", "How much for it to go missing?", "Pay him.");
            Assert.True(Surveillance.Until(game, () => QuestStarted("kroll_lost"), 30), "paid, he loses it; running: " + TideRunning());

            Assert.True(TideHurried(game, () => QuestStarted("letter_upriver_delivered"), 4 * TideDay), "the letter is delivered with the twelfth morning; running: " + TideRunning());
            Assert.Equal(2, EndGameController.instance!.ScoreOf(Ids.Peace));
            Assert.True(QuestStarted("kroll_paid"), "the marker kroll_paid has begun");
            Assert.True(TideHurried(game, () => EndGameController.instance is { IsEnding: true }, 2 * TideDay), "the thirteenth morning ends the game; running: " + TideRunning());
            game.WaitForScene("final_main");
            Assert.Equal("war/peace", TideUntilRow(game, "war"));
            game.Shot("tide-peace");
        }
    }

    public sealed class TideQuillGivenGasFrom
    {
        [Fact]
        public void Tide_Quill_given_gas_from_Bunce_goes_up_and_the_notice_cut_out_ends_the_game_under_the_open_sky()
        {
            using var game = TideNewGame();
            TideRepair(game, 6);
            TideLet(game, 6, "quill");
            Assert.True(TideHurried(game, () => StoryDriver.Running("quill_gas") is not null, 7 * TideDay), "Sunday's paper brings Miss Quill's errand; running: " + TideRunning());

            // Mr Bunce's wares: his conversation opens them, a row is chosen and bought.
            var money = Funds.instance!.Money;
            TideTalk(game, "Fat_Dealer", "Show me what you have.");
            var shop = game.World.FindObjectOfType<Tarnwick.Game.Interface.Dealer.NpcShopWindow>(includeInactive: true)!;
            Assert.True(Surveillance.Until(game, () => shop.Object.ActiveInHierarchy, 10), "his talk opens his wares");
            game.Seconds(1);
            var row = shop.Rows.First(r => r.Item?.Name == "gas_canister");
            game.Click(Centre(row.Object)).Seconds(0.5f).Shot("tide-dealer-gas");
            game.Click(Centre(row.m_BuyButton.Object)).Seconds(0.5f);
            game.Click(Centre(shop.Object.Find("card/close")!)).Seconds(1);
            Assert.True(Player.instance!.inventory.UnitsOf("gas_canister") > 0, $"he bought the canister: {money} crowns before, {Funds.instance!.Money} after");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("quill_carry") is not null, 10), "the canister bought, it is to be carried up; running: " + TideRunning());

            TideTalk(game, "quill", "Here. One canister.");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("quill_ready") is not null, 30), "given the gas, the balloon is filled; running: " + TideRunning());
            Assert.True(TideHurried(game, () => QuestStarted("quill_flies"), 5 * TideDay), "on the eleventh the balloon is on the roof; running: " + TideRunning());

            // The eleventh's paper: the small notice on page two, cut out.
            var mailbox = MenuDriver.Find(game, "block/floor_1/stairwell/mailbox");
            Assert.True(Act(game, mailbox, "mailbox"), "the letterboxes offer their action");
            var window = mailbox.GetComponentInChildren<Tarnwick.Game.Interface.Mail.MailboxWindow>(includeInactive: true)!;
            game.Seconds(1).ClickControl("block/floor_1/stairwell/mailbox/mail_window/pages/newspaper/content/face/flip").Seconds(1).Shot("tide-notice");
            Assert.True(window.m_OpenSkyButton is { } button && button.Object.ActiveInHierarchy, "the notice can be cut out on the eleventh");
            game.Click(Centre(window.m_OpenSkyButton!.Object)).Seconds(1);
            Assert.True(Surveillance.Until(game, () => EndGameController.instance is { IsEnding: true }, 60), "the notice cut out, the balloon's ending begins; running: " + TideRunning());
            game.WaitForScene("final_main");
            Assert.Equal("flags/open_sky", TidePanel(game));
            game.Shot("tide-open-sky");
        }
    }

    public sealed class TideKrollFileTornUp
    {
        [Fact]
        public void Tide_Kroll_file_torn_up_brings_the_police_for_the_landlord_and_the_arrest_ends_the_game()
        {
            using var game = TideNewGame();
            Assert.True(TideHurried(game, () => StoryDriver.Running("kroll_arrives") is not null, 9 * TideDay), "Mr Kroll is billeted on the ninth; running: " + TideRunning());
            Assert.True(Surveillance.Until(game, () => TideFlat(7).Roomers.Any(npc => npc.Data?.Name == "kroll"), 30), "he lives in flat 7");
            Assert.True(StoryDriver.Running("haan_never") is not null || QuestStarted("haan_never"), "Mr Haan, never let a flat, ends his line visibly; running: " + TideRunning());
            TideTalk(game, "kroll", "Whose?");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("kroll_file") is not null, 30), "Mr Kroll starts his file; running: " + TideRunning());
            TideTalk(game, "kroll", "Tear the file up.", "Tear it anyway.");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("kroll_resisted") is not null, 30), "the file torn; running: " + TideRunning());

            var fired = game.World.FindObjectOfType<FiredWindow>(includeInactive: true)!;
            Assert.True(Surveillance.Until(game, () => fired.IsShown || EndGameController.instance is { IsEnding: true }, 60 * 60 * 6), "the police take the landlord; running: " + TideRunning());
            game.Shot("tide-arrested");
            if (fired.IsShown)
            {
                game.Click(fired.Panel.Find("card/keys")!.GetComponent<UiRect>()!.ScreenBounds.Center);
            }

            game.WaitForScene("final_main");
            Assert.Equal("flags/arrest", TidePanel(game));
        }
    }

    public sealed class TideHaanClockCarriedBy
    {
        [Fact]
        public void Tide_Haan_clock_carried_by_the_landlord_past_the_cordon_is_the_landlords_death()
        {
            using var game = TideNewGame();
            TideRepair(game, 6);
            Assert.True(TideHurried(game, () => StoryDriver.Running("arr_ads") is not null, 4 * TideDay), "the advertisement's answers come on the fourth morning; running: " + TideRunning());
            TideLet(game, 6, "haan");
            Assert.True(TideHurried(game, () => StoryDriver.Running("haan_clocks") is not null, 6 * TideDay), "Mr Haan's clocks tick on the ninth morning; running: " + TideRunning());
            TideTalk(game, "haan", "What are you making?", "Counts down to what?");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("haan_choice") is not null, 30), "what he tells leads to his choice; running: " + TideRunning());
            TideTalk(game, "haan", "Give it to me.");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("haan_landlord") is not null, 30), "the landlord takes the clock; running: " + TideRunning());
            Assert.Equal(2, EndGameController.instance!.ScoreOf(Ids.Revolution));

            Assert.True(TideHurried(game, () => StoryDriver.Running("haan_dusk") is not null, 4 * TideDay), "the Festival day comes; running: " + TideRunning());
            game.Shot("tide-dusk");
            Assert.True(TideHurried(game, () => EndGameController.instance is { IsEnding: true }, TideDay), "at dusk the walk to Lock Nine is too long; running: " + TideRunning());
            game.WaitForScene("final_main");
            Assert.Equal("flags/death", TidePanel(game));
            game.Shot("tide-death");
        }
    }

    private static GameHarness TideNewGame()
    {
        var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        game.Seconds(1.5f);
        return game;
    }

    private static bool QuestStarted(string step) =>
        DialogueRunner.instance!.variableStorage!.GetValue("$__started_quest_" + step).AsBool();

    private static string TideRunning()
    {
        var names = new List<string>();
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            names.Add(quest.Object.Name);
        }

        return string.Join(", ", names);
    }

    /// <summary>Waits with the fast-forward beside the date on, paying the bills as their window asks.</summary>
    private static bool TideHurried(GameHarness game, Func<bool> done, float seconds)
    {
        if (done())
        {
            return true;
        }

        game.ClickControl("hud/date_card/speed");
        var bills = game.World.FindObjectOfType<BillWindow>();
        var met = Surveillance.Until(game, () =>
        {
            if (bills is { Panel.ActiveSelf: true })
            {
                bills.Pay();
            }

            return done();
        }, seconds);
        if (EndGameController.instance is not { IsEnding: true })
        {
            game.ClickControl("hud/date_card/speed").Frames(2);
        }

        return met;
    }

    private static Apartment TideFlat(int number) => Array.Find(Apartment.GetAllApartments(), flat => flat.number == number)!;

    private static void TideRow(GameHarness game, int number)
    {
        game.ClickControl("hud/notebook/button").Seconds(1);
        DossierApartmentInfo? row = null;
        foreach (var info in game.World.FindObjectsOfType<DossierApartmentInfo>())
        {
            if (info.GetApartment()?.number == number && info.Object.ActiveInHierarchy)
            {
                row = info;
            }
        }

        Assert.True(row?.m_ActionButton is { Interactable: true }, $"the Tenants page shows flat {number} with its button");
        game.Click(Centre(row!.m_ActionButton!.Object)).Seconds(0.5f);
    }

    // The Tenants page's Repair asks, and the answer pays; the workmen take some hours.
    private static void TideRepair(GameHarness game, int number)
    {
        var money = Funds.instance!.Money;
        TideRow(game, number);
        var question = game.World.FindObjectOfType<MessageBox>();
        Assert.True(question is { IsShown: true }, "the row's Repair asks before it pays");
        game.Click(Centre(question!.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        Assert.True(Funds.instance!.Money < money, $"the repair of flat {number} is paid for: {money} crowns before, {Funds.instance!.Money} after");
        Assert.True(TideHurried(game, () => TideFlat(number).repaired, TideDay), $"flat {number} is mended within a day");
    }

    // The row's Let opens the rent window: its arrows go through the ads to the household wanted.
    private static void TideLet(GameHarness game, int number, string record)
    {
        var window = game.World.FindObjectOfType<RentWindow>(includeInactive: true)!;
        Assert.True(Surveillance.Until(game, () => TideFlat(number).CanRent, 30), $"flat {number} can be let");
        TideRow(game, number);
        Assert.True(window.Object.ActiveInHierarchy, "the row's Let opens the rent window");
        for (var i = 0; i < 8 && window.CurrentAd is { } ad && !Array.Exists(ad.Data, data => data.Name == record); i++)
        {
            game.Click(Centre(window.Ads.NextButton!.Object)).Seconds(0.3f);
        }

        Assert.True(window.CurrentAd is { } chosen && Array.Exists(chosen.Data, data => data.Name == record), $"the rent ads show {record}");
        game.Shot($"tide-rent-{record}").Click(Centre(window.RentButton.Object)).Seconds(1);
        Assert.Contains(TideFlat(number).Roomers, npc => npc.Data?.Name == record);
        for (var i = 0; i < 3 && Book.instance!.Shown; i++)
        {
            game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        }
    }

    /// <summary>
    /// Waits till the person is out of his flat and free, clicks him, and plays the talk choosing, of each option set,
    /// the option that holds the next of the words given (the first option once they are used up or none holds them).
    /// </summary>
    private static void TideTalk(GameHarness game, string record, params string[] choices)
    {
        var npc = game.World.FindObjectsOfType<Npc>().First(n => n.Data?.Name == record);
        if (npc.apartment is { AlwaysOpen: false, FullAccess: false } flat)
        {
            Assert.True(TideHurried(game, () => !flat.GetBoundedNpcs().Contains(npc.Object) && npc.IsAvailable(), TideDay), $"{record} leaves flat {flat.number} within a day");
        }

        // Someone standing in front of him may take the click: that talk is taken leave of, and he is clicked again.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            Assert.True(StoryDriver.Talk(game, npc), $"a click on {record} starts a conversation");
            if (Player.instance!.Interlocutor == npc)
            {
                break;
            }

            StoryDriver.Converse(game, count => count - 1);
        }

        Assert.Same(npc, Player.instance!.Interlocutor);
        game.Shot("tide-talk-" + record);
        var next = 0;
        var seen = new List<string>();
        for (var i = 0; i < 60 * 120 && DialogueRunner.instance is { isDialogueRunning: true, dialogueUI: ExampleDialogueUI window }; i++)
        {
            if (window.Buttons.Count > 0 && window.Buttons[0].ActiveInHierarchy)
            {
                var pick = 0;
                foreach (var button in window.Buttons)
                {
                    seen.Add(OptionText(button));
                }

                for (var b = 0; next < choices.Length && b < window.Buttons.Count; b++)
                {
                    if (window.Buttons[b].ActiveInHierarchy && OptionText(window.Buttons[b]).Contains(choices[next], StringComparison.Ordinal))
                    {
                        pick = b;
                        next++;
                        break;
                    }
                }

                game.Shot($"tide-options-{record}-{next}");
                game.Click(window.Buttons[pick].GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.5f);
            }
            else if (window.IsWaitingForContinue)
            {
                game.Click(new Vector2(640, 420)).Seconds(0.3f);
            }
            else
            {
                game.Frames(1);
            }
        }

        Assert.True(choices.Length == next, $"{record} at {npc.DialogId} offered {string.Join(" | ", seen)}");

        // A thing handed over in talk opens the inventory, which holds the clock until its cross is clicked.
        if (game.World.FindByName("hud")?.Find("inventory_window/panel/card/close") is { ActiveInHierarchy: true })
        {
            game.ClickControl("hud/inventory_window/panel/card/close").Seconds(0.5f);
        }
    }

    // An option's button shows its number and its words, each a text of its own.
    private static string OptionText(SceneObject button)
    {
        var words = new List<string>();
        foreach (var text in button.GetComponentsInChildren<UiText>())
        {
            words.Add(text.Text);
        }

        return string.Join(" ", words);
    }

    private static string TidePanel(GameHarness game)
    {
        var pause = game.World.FindObjectOfType<FinalCutscenePause>()!;
        for (var i = 0; i < 6 * 60 && !pause.Paused; i++)
        {
            game.Frames(1);
        }

        var page = game.World.FindByName(EndGameController.SequenceObjectName)!;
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

    private static string TideUntilRow(GameHarness game, string row)
    {
        for (var panels = 0; panels < 5; panels++)
        {
            var shown = TidePanel(game);
            if (shown.StartsWith(row + "/", StringComparison.Ordinal))
            {
                return shown;
            }

            game.Press(Key.Space);
        }

        throw new InvalidOperationException($"no panel of {row} was shown");
    }
}
