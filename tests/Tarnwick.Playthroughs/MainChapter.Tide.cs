using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Endings;
using Xunit.Abstractions;
using Ids = Tarnwick.Game.Story.Endings.EndGame.EndGameIds;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The spring tide's households: flat 6 mended from the notebook and let to whoever answers the advertisement, then
/// the Veers' letter, Mr Haan's clock, Mr Kroll's file and Miss Quill's balloon as their days come.
/// </summary>
public sealed partial class MainChapter
{
    /// <summary>
    /// The Veers in flat 6, the bargeman's fare paid: the letter leaves their chest for Lio's coat, he takes it down
    /// to the barge while Tamsin waits in, and it goes upriver for peace; Mr Kroll is paid to lose his file.
    /// </summary>
    public sealed class TideLetterUpriver(ITestOutputHelper output)
    {
        [Fact]
        public void The_veers_letter_goes_upriver_on_low_water_and_the_war_group_ends_in_peace() => Play(Way, output);

        internal static Route Way => new("tide, letter upriver", Mode.LowWater,
                RepairFlatSix("arr_ads"),
                Let("arr_ads", 6, "veer_lio"),
                Check("veer_letter", "the letter lies in the Veers' furniture", () => FlatHolds(6, "overmark_letter")),
                TalkThere("veer_letter", "veer_lio", "Pay the fare."),
                Check("veer_barge", "the fare paid, the letter is off the table and in his coat", () => !FlatHolds(6, "overmark_letter")),
                Check("kroll_arrives", "Mr Kroll's own letter lies in his desk in flat 7", () => Holds(7, "desk", "kroll_letter")),
                TalkThere("kroll_arrives", "kroll", "Whose?"),
                TalkThere("kroll_file", "kroll", "How much for it to go missing?", "Pay him."),
                Check("veer_delivered", "Mrs Veer waited at home through the barge night", () => Tenant("veer_tamsin") is { Settler: false }),
                Once(Check("letter_upriver_delivered", "her day goes on, and the Peace score holds the letter", () =>
                    Tenant("veer_tamsin") is { Settler: true } && EndGameController.instance!.ScoreOf(Ids.Peace) == 2)))
        { Panels = ["war/peace"], Achievements = ["easy_trophy_25"] };
    }

    /// <summary>The Veers' letter stolen while they are out and sold to Mr Bunce; it lands in Mr Kroll's file.</summary>
    public sealed class TideLetterSold(ITestOutputHelper output)
    {
        [Fact]
        public void The_veers_letter_stolen_and_sold_to_Bunce_on_high_water_is_civil_war_and_Kroll_sends_his_file() => Play(Way, output);

        internal static Route Way => new("tide, letter sold", Mode.HighWater,
                RepairFlatSix("arr_ads"),
                Let("arr_ads", 6, "veer_lio"),
                On("veer_letter", "steal the letter from the Veers' flat while both are out", StealTheLetter),
                SellTo("veer_in_hand", "Fat_Dealer", "overmark_letter", "What have you got?"),
                Once(Check("letter_sold", "the CivilWar score holds the sale", () => EndGameController.instance!.ScoreOf(Ids.CivilWar) == 2)),
                Check("kroll_sent", "his file gone in, Mr Kroll sits in his coat for the Ministry's car", () => Tenant("kroll") is { Settler: false }))
        { Panels = ["war/civil_war"] };
    }

    /// <summary>Mr Haan in flat 6, refused: he winds his clock in the block and its timer ends the game.</summary>
    public sealed class TideExplosion(ITestOutputHelper output)
    {
        [Fact]
        public void Haans_clock_left_to_run_on_high_water_ends_the_game_in_the_explosion() => Play(Way, output);

        internal static Route Way => new("tide, explosion", Mode.HighWater,
                RepairFlatSix("arr_ads"),
                Let("arr_ads", 6, "haan"),
                Check("haan_clocks", "his clock lies in his furniture", () => FlatHolds(6, "bomb_clock")),
                TalkThere("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Not from my house."),
                Once(Check("bomb_set", "the clock's timer runs", () => StoryDriver.Running("bomb_set") is not null)))
        { Panels = ["flags/explosion"] };
    }

    /// <summary>Refused, he winds the clock; bought off him, it is stopped, and the Festival comes with no explosion.</summary>
    public sealed class TideClockBought(ITestOutputHelper output)
    {
        [Fact]
        public void Haans_wound_clock_bought_off_him_on_low_water_is_stopped_before_the_dyke() => Play(Way, output);

        internal static Route Way => new("tide, clock bought", Mode.LowWater,
                RepairFlatSix("arr_ads"),
                Let("arr_ads", 6, "haan"),
                TalkThere("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Not from my house."),
                TalkThere("bomb_set", "haan", "Sell me the clock."),
                On("haan_defused", "close the pockets the clock came into", ClosePockets),
                Once(Check("bomb_defused", "the clock is stopped and out of his pockets", () => Player.instance!.inventory.UnitsOf("bomb_clock") == 0)),
                Check("fest_day", "the Festival comes with no explosion", () => EndGameController.instance is not { IsEnding: true }));
    }

    /// <summary>
    /// Mr Haan helped, and the Dekkers' press kept before him: at the Festival dusk the block stands at its windows for
    /// the lanterns and the landlord salutes the Level where he stands; Mr Haan goes out with his clock to Lock Nine and
    /// is gone for good.
    /// </summary>
    public sealed class TideHaanHelped(ITestOutputHelper output)
    {
        [Fact]
        public void Haan_let_go_to_the_gauge_on_low_water_leaves_the_block_at_the_festival_dusk() => Play(Way, output);

        internal static Route Way => new("tide, haan helped", Mode.LowWater, [
                RepairFlatSix("arr_ads"),
                Let("arr_ads", 6, "haan"),
                .. PressKept,
                TalkThere("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Take it. I saw nothing."),
                Check("haan_gauge", "helping the Plumb Line moves the Revolution score by two, after the kept press's one", () => EndGameController.instance!.ScoreOf(Ids.Revolution) == 3),
                // The loudspeakers' call ends what each was doing: it is a moment before the tenants are at their windows.
                On("fest_dusk", "see the tenants go to their windows while the landlord salutes", game =>
                {
                    Expect.That(
                        Surveillance.Until(game, () => Npc.GetAllNpcs().Any(npc => npc.CurrentAction?.Name == "fest_lanterns") && Player.instance!.HasAction, 2),
                        "the tenants go to their windows while the landlord salutes");
                    game.Shot("tide-festival-dusk");
                }),
                Once(Check("haan_went", "Mr Haan is gone from the block", () => Tenant("haan") is null)),
            ])
        { Panels = ["state/revolution"], Achievements = ["easy_trophy_17", "easy_trophy_24"] };
    }

    /// <summary>
    /// The spring tide's two households housed and helped on High Water: Mr Haan in Mr Tuttle's flat and the Veers in
    /// flat 6, both mended; the Dekkers' press kept; the bargeman's fare paid, so that the Veers' letter goes upriver,
    /// and Mr Haan let go to the gauge with his clock. The two repairs and the fare are all a landlord who reports
    /// nobody can pay on High Water: the award of a report on Old Hobb makes up the difference.
    /// </summary>
    public sealed class TideHousedOnHighWater(ITestOutputHelper output)
    {
        [Fact]
        public void Haan_and_the_veers_housed_and_helped_on_high_water_end_in_the_plumb_line_and_peace() => Play(Way, output);

        internal static Route Way => new("tide, housed and helped, high water", Mode.HighWater, [
                Repair("arr_ads", 2),
                Let("arr_ads", 2, "haan"),
                // Saskia has the paper before Old Hobb is seen to: the night's tables are then in the type case while
                // the Dekkers are still out by day, where handed over after him they came with an evening the Dekkers
                // spent at home, and the sixth morning was too short to take them and carry them down.
                .. PressKept[..2],
                Meet("hobb_letters", "last_landlord", "$6582"),
                Send("hobb_floor", "last_landlord", "report"),
                .. PressKept[2..],
                RepairFlatSix("arr_again"),
                Let("arr_again", 6, "veer_lio"),
                TalkThere("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Take it. I saw nothing."),
                TalkThere("veer_letter", "veer_lio", "Pay the fare."),
                Check("veer_barge", "the fare paid, the letter is off the table and in his coat", () => !FlatHolds(6, "overmark_letter")),
                Once(Check("haan_went", "Mr Haan is gone from the block", () => Tenant("haan") is null)),
            ])
        { Panels = ["state/revolution", "war/peace"], Achievements = ["trophy_17", "trophy_24", "trophy_25"] };
    }

    /// <summary>
    /// The Dekkers' press kept: Mr Bunce's paper bought and handed to Saskia in her first talk, the night's three tables
    /// taken from the type case and hidden in the landlord's dresser before the inspector calls.
    /// </summary>
    private static Move[] PressKept =>
    [
        BuyFrom("press_letter", "Fat_Dealer", "printing_paper", "What have you got?"),
        Meet("press_letter", "dekker_saskia", "$6416"),
        On("press_hide", "take the night's tables from the type case", PressTakeTheTables),
        // Dekkers at home all evening keep him out till the sixth morning, when the step gives way to the inspector's
        // morning: the tables still go into the dresser before he calls at eleven.
        Once(Put("press_hide", 0, "dresser", "tide_table")),
    ];

    /// <summary>Mr Haan's clock carried by the landlord himself past the cordon: the walk to Lock Nine is too long.</summary>
    public sealed class TideClockCarried(ITestOutputHelper output)
    {
        [Fact]
        public void Haans_clock_carried_by_the_landlord_on_low_water_is_the_landlords_death() => Play(Way, output);

        internal static Route Way => new("tide, clock carried", Mode.LowWater,
                RepairFlatSix("arr_ads"),
                Let("arr_ads", 6, "haan"),
                TalkThere("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Give it to me."),
                Check("haan_landlord", "carrying it moves the Revolution score", () => EndGameController.instance!.ScoreOf(Ids.Revolution) == 2))
        { Panels = ["flags/death"], Achievements = ["trophy_26"] };
    }

    /// <summary>Mr Kroll told to write what he likes, which he goes to do; then his file torn up: he telephones, and the police take the landlord.</summary>
    public sealed class TideKrollTorn(ITestOutputHelper output)
    {
        [Fact]
        public void Kroll_file_torn_up_on_high_water_brings_the_police_for_the_landlord() => Play(Way, output);

        internal static Route Way => new("tide, file torn", Mode.HighWater,
                Check("kroll_arrives", "Mr Kroll is billeted in flat 7", () => FlatDriver.Flat(7).Roomers.Any(npc => npc.Data?.Name == "kroll")),
                TalkThere("kroll_arrives", "kroll", "Whose?"),
                TalkThere("kroll_file", "kroll", "Write what you like."),
                Check("kroll_file", "told to write what he likes, he goes to his table to do it", () =>
                    Tenant("kroll") is { } kroll && (kroll.CurrentAction?.Name == "kroll_writes_it_up" || kroll.ContainsAction(NPCAction.Find("kroll_writes_it_up")))),
                TalkThere("kroll_file", "kroll", "Tear the file up.", "Tear it anyway."))
        { Panels = ["flags/arrest"] };
    }

    /// <summary>Miss Quill in flat 6, given gas from Mr Bunce: the eleventh's small notice, cut out, takes the family up.</summary>
    public sealed class TideOpenSky(ITestOutputHelper output)
    {
        [Fact]
        public void Quill_given_gas_on_low_water_goes_up_and_the_notice_cut_out_ends_under_the_open_sky() => Play(Way, output);

        internal static Route Way => new("tide, open sky", Mode.LowWater,
                RepairFlatSix(Day(4)),
                Let(Day(4), 6, "quill"),
                BuyFrom("quill_gas", "Fat_Dealer", "gas_canister", "What have you got?"),
                On("quill_carry", "give the canister to Miss Quill", GiveQuillTheGas),
                Once(On("quill_flies", "cut out the small notice on page two", CutOutTheNotice)))
        { Panels = ["flags/open_sky"], Achievements = ["trophy_22"] };
    }

    // Lio is at the quay from the morning into the afternoon and Tamsin at the market before noon: the flat is empty
    // for a while in between, and a landlord who went in while either is home would be caught and lose the letter.
    private static void StealTheLetter(GameHarness game)
    {
        var flat = FlatDriver.Flat(6);
        Expect.That(Waiting.Hurried(game, () => flat.GetBoundedNpcs().Count == 0 && Tarnwick.Game.Core.Time.TimeManager.instance!.seconds is > 36600 and < 41400, Waiting.Day), "the Veers are both out before noon");
        // The letter lies on the Veers' table; he searches the piece that holds it.
        var piece = flat.GetProps().Find(p => p.Inventory.Any(entry => entry.Name == "overmark_letter"));
        Expect.That(piece is not null, "the letter lies in a piece of the Veers' furniture");
        var search = FlatDriver.Search(game, piece!.Object);
        for (var i = 0; i < 3 && Player.instance!.inventory.UnitsOf("overmark_letter") == 0; i++)
        {
            var slots = search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>();
            if (slots.Find(slot => slot.item?.Name == "overmark_letter") is not { Selected: true })
            {
                FlatDriver.Pick(game, slots, "overmark_letter");
            }

            game.ClickControl("hud/search_window/panel/card/description/body/steal").Seconds(0.5f);

            // The first theft of the game is only warned of; he takes it all the same.
            if (game.World.FindObjectOfType<MessageBox>() is { IsShown: true } warning)
            {
                game.Click(Centre(warning.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
            }
        }

        game.Shot("tide-letter-stolen").ClickControl("hud/search_window/panel/card/close").Seconds(1);
        Expect.That(Player.instance!.inventory.UnitsOf("overmark_letter") > 0, "the letter is in his pockets");
    }

    /// <summary>
    /// Mends flat 6 from the Tenants page once its price is in hand (flat 4's repair for Mr Tench may still be paid for
    /// on the fourth morning).
    /// </summary>
    private static Move RepairFlatSix(string step) =>
        On(step, "repair flat 6 once it can be paid for", game =>
        {
            Expect.That(Waiting.Hurried(game, () => Funds.instance!.Money >= 300 && StoryDriver.Running("d3_let") is null, Waiting.Day), $"300 crowns for flat 6 within a day; he has {Funds.instance!.Money}");
            NotebookDriver.Repair(game, 6);
        });

    /// <summary>
    /// Talks to someone as the route harness does, once he is in the block if he comes by: on the street a person may
    /// stand under the errands' cards, where a click opens the errands instead. Such a miss is answered as a player
    /// would: the book is shut, a couple of hours are let pass, and the person is clicked again.
    /// </summary>
    private static Move TalkThere(string step, string record, params string[] picks) =>
        On(step, $"talk to {record} ({string.Join(" / ", picks)})", game => TalkAgainOnAMiss(game, record, () => StoryDriver.TalkChoosing(game, Someone(game, record), picks)));

    // Mr Kroll walks from the street straight into his flat and is met wherever he is free; the others are met in the
    // block if they pass within half a day.
    private static void TalkAgainOnAMiss(GameHarness game, string record, Action talk)
    {
        var npc = Someone(game, record);
        if (record != "kroll")
        {
            Waiting.Hurried(game, () => npc.IsAvailable() && npc.Object.Position.X > 0.5f && npc.apartment?.GetBoundedNpcs().Contains(npc.Object) != true, Waiting.Day / 2);
        }

        for (var attempt = 0; ; attempt++)
        {
            try
            {
                talk();
                return;
            }
            catch (PlayFailure failure) when (attempt < 4 && failure.Message.StartsWith("a click on", StringComparison.Ordinal))
            {
                game.Shot($"tide-missed-{record}");
                CloseTheBook(game);
                Waiting.Hurried(game, () => false, Waiting.Day / 12);
            }
        }
    }

    private static void CloseTheBook(GameHarness game)
    {
        if (Book.instance is { Shown: true })
        {
            game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        }
    }

    private static void GiveQuillTheGas(GameHarness game)
    {
        TalkAgainOnAMiss(game, "quill", () => StoryDriver.TalkChoosing(game, Someone(game, "quill"), "Here. One canister."));
        Expect.That(Player.instance!.inventory.UnitsOf("gas_canister") == 0, "the talk with Miss Quill takes the canister");
    }

    // A thing handed over in talk opens the inventory, which holds the clock until its cross is clicked.
    private static void ClosePockets(GameHarness game)
    {
        if (game.World.FindByName("hud")?.Find("inventory_window/panel/card/close") is { ActiveInHierarchy: true })
        {
            game.ClickControl("hud/inventory_window/panel/card/close").Seconds(0.5f);
        }
    }

    // The eleventh's paper at the letterboxes: page two, and the notice's button.
    private static void CutOutTheNotice(GameHarness game)
    {
        // The eleventh morning brings a bill with the paper, and a fine may fall due while he goes down to the
        // letterboxes: each is paid as its window comes up, and the letterboxes are clicked again.
        var mailbox = MenuDriver.Find(game, "block/floor_1/stairwell/mailbox");
        var opened = false;
        for (var tries = 0; tries < 3 && !opened; tries++)
        {
            for (var i = 0; i < 3 && Waiting.PayDue(game); i++)
            {
                game.Seconds(0.5f);
            }

            opened = Act(game, mailbox, "mailbox");
        }

        Expect.That(opened, "the letterboxes offer their action");
        var window = mailbox.GetComponentInChildren<Tarnwick.Game.Interface.Mail.MailboxWindow>(includeInactive: true)!;
        game.Seconds(1).ClickControl("block/floor_1/stairwell/mailbox/mail_window/pages/newspaper/content/face/flip").Seconds(1).Shot("tide-notice");
        Expect.That(window.m_OpenSkyButton is { } button && button.Object.ActiveInHierarchy, "the notice can be cut out on the eleventh");
        game.Click(Centre(window.m_OpenSkyButton!.Object)).Seconds(1);
    }

    private static Npc? Tenant(string record) => Array.Find(Npc.GetAllNpcs().ToArray(), npc => npc.Data?.Name == record && npc.Object.ActiveInHierarchy);

    private static bool Holds(int flat, string piece, string item) => FlatDriver.Piece(flat, piece).Inventory.Any(entry => entry.Name == item);

    private static bool FlatHolds(int flat, string item) => FlatDriver.Flat(flat).GetProps().Exists(p => p.Inventory.Any(entry => entry.Name == item));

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
}
