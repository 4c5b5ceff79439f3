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
        public void The_veers_letter_goes_upriver_on_low_water_and_the_war_group_ends_in_peace() => Play(
            new Route("tide, letter upriver", Mode.LowWater,
                Repair("arr_ads", 6),
                Let("arr_ads", 6, "veer_lio"),
                Check("veer_letter", "the letter lies in the Veers' chest", () => Holds(6, "chest", "overmark_letter")),
                Talk("veer_letter", "veer_lio", "Pay the fare."),
                Check("veer_barge", "the fare paid, the letter is off the table and in his coat", () => !FlatHolds(6, "overmark_letter")),
                Check("kroll_arrives", "Mr Kroll's own letter lies in his desk in flat 7", () => Holds(7, "desk", "kroll_letter")),
                Talk("kroll_arrives", "kroll", "Whose?"),
                Talk("kroll_file", "kroll", "How much for it to go missing?", "Pay him."),
                Check("veer_delivered", "Mrs Veer waited at home through the barge night", () => Tenant("veer_tamsin") is { Settler: false }),
                Once(Check("letter_upriver_delivered", "her day goes on, and the Peace score holds the letter", () =>
                    Tenant("veer_tamsin") is { Settler: true } && EndGameController.instance!.ScoreOf(Ids.Peace) == 2)))
            { Panels = ["war/peace"] },
            output);
    }

    /// <summary>The Veers' letter taken from their chest and sold to Mr Bunce; it lands in Mr Kroll's file.</summary>
    public sealed class TideLetterSold(ITestOutputHelper output)
    {
        [Fact]
        public void The_veers_letter_stolen_and_sold_to_Bunce_on_high_water_is_civil_war_and_Kroll_sends_his_file() => Play(
            new Route("tide, letter sold", Mode.HighWater,
                Repair("arr_ads", 6),
                Let("arr_ads", 6, "veer_lio"),
                Search("veer_letter", 6, "chest", "overmark_letter", "steal"),
                SellTo("veer_in_hand", "Fat_Dealer", "overmark_letter", "What have you got?"),
                Talk("kroll_file", "kroll", "Write what you like."),
                Check("kroll_file", "told to write what he likes, he goes to his table to do it", () => Tenant("kroll")?.CurrentAction?.Name == "kroll_writes_it_up"),
                Once(Check("letter_sold", "the CivilWar score holds the sale", () => EndGameController.instance!.ScoreOf(Ids.CivilWar) == 2)),
                Check("kroll_sent", "his file gone in, Mr Kroll sits in his coat for the Ministry's car", () => Tenant("kroll") is { Settler: false }))
            { Panels = ["war/civil_war"] },
            output);
    }

    /// <summary>Mr Haan in flat 6, refused: he winds his clock in the block and its timer ends the game.</summary>
    public sealed class TideExplosion(ITestOutputHelper output)
    {
        [Fact]
        public void Haans_clock_left_to_run_on_high_water_ends_the_game_in_the_explosion() => Play(
            new Route("tide, explosion", Mode.HighWater,
                Repair("arr_ads", 6),
                Let("arr_ads", 6, "haan"),
                Check("haan_clocks", "his clock lies in his chest", () => Holds(6, "chest", "bomb_clock")),
                Talk("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Not from my house."),
                Once(Check("bomb_set", "the clock's timer runs", () => StoryDriver.Running("bomb_set") is not null)))
            { Panels = ["flags/explosion"] },
            output);
    }

    /// <summary>Refused, he winds the clock; bought off him, it is stopped, and the Festival comes with no explosion.</summary>
    public sealed class TideClockBought(ITestOutputHelper output)
    {
        [Fact]
        public void Haans_wound_clock_bought_off_him_on_low_water_is_stopped_before_the_dyke() => Play(
            new Route("tide, clock bought", Mode.LowWater,
                Repair("arr_ads", 6),
                Let("arr_ads", 6, "haan"),
                Talk("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Not from my house."),
                Talk("bomb_set", "haan", "Sell me the clock."),
                Once(Check("bomb_defused", "the clock is stopped and out of his pockets", () => Player.instance!.inventory.UnitsOf("bomb_clock") == 0)),
                Check("fest_day", "the Festival comes with no explosion", () => EndGameController.instance is not { IsEnding: true })),
            output);
    }

    /// <summary>
    /// Mr Haan helped: at the Festival dusk the block stands at its windows for the lanterns and the landlord salutes
    /// the Level where he stands; Mr Haan goes out with his clock to Lock Nine and is gone for good.
    /// </summary>
    public sealed class TideHaanHelped(ITestOutputHelper output)
    {
        [Fact]
        public void Haan_let_go_to_the_gauge_on_low_water_leaves_the_block_at_the_festival_dusk() => Play(
            new Route("tide, haan helped", Mode.LowWater,
                Repair("arr_ads", 6),
                Let("arr_ads", 6, "haan"),
                Talk("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Take it. I saw nothing."),
                Check("haan_gauge", "helping the Plumb Line moves the Revolution score", () => EndGameController.instance!.ScoreOf(Ids.Revolution) == 2),
                Check("fest_dusk", "the tenants go to their windows and the landlord salutes", () =>
                    Npc.GetAllNpcs().Any(npc => npc.CurrentAction?.Name == "fest_lanterns") && Player.instance!.HasAction),
                Once(Check("haan_went", "Mr Haan is gone from the block", () => Tenant("haan") is null)))
            { Panels = ["state/revolution"] },
            output);
    }

    /// <summary>Mr Haan's clock carried by the landlord himself past the cordon: the walk to Lock Nine is too long.</summary>
    public sealed class TideClockCarried(ITestOutputHelper output)
    {
        [Fact]
        public void Haans_clock_carried_by_the_landlord_on_low_water_is_the_landlords_death() => Play(
            new Route("tide, clock carried", Mode.LowWater,
                Repair("arr_ads", 6),
                Let("arr_ads", 6, "haan"),
                Talk("haan_clocks", "haan", "What are you making?", "Counts down to what?", "Give it to me."),
                Check("haan_landlord", "carrying it moves the Revolution score", () => EndGameController.instance!.ScoreOf(Ids.Revolution) == 2))
            { Panels = ["flags/death"] },
            output);
    }

    /// <summary>Mr Kroll's file torn up: he telephones, and the police take the landlord.</summary>
    public sealed class TideKrollTorn(ITestOutputHelper output)
    {
        [Fact]
        public void Kroll_file_torn_up_on_high_water_brings_the_police_for_the_landlord() => Play(
            new Route("tide, file torn", Mode.HighWater,
                Check("kroll_arrives", "Mr Kroll is billeted in flat 7", () => Tenant("kroll")?.apartment?.number == 7),
                Talk("kroll_arrives", "kroll", "Whose?"),
                Talk("kroll_file", "kroll", "Tear the file up.", "Tear it anyway."))
            { Panels = ["flags/arrest"] },
            output);
    }

    /// <summary>Miss Quill in flat 6, given gas from Mr Bunce: the eleventh's small notice, cut out, takes the family up.</summary>
    public sealed class TideOpenSky(ITestOutputHelper output)
    {
        [Fact]
        public void Quill_given_gas_on_low_water_goes_up_and_the_notice_cut_out_ends_under_the_open_sky() => Play(
            new Route("tide, open sky", Mode.LowWater,
                Repair(Day(4), 6),
                Let(Day(4), 6, "quill"),
                BuyFrom("quill_gas", "Fat_Dealer", "gas_canister", "What have you got?"),
                Give("quill_carry", "quill", "gas_canister", "Here. One canister."),
                Once(On("quill_flies", "cut out the small notice on page two", CutOutTheNotice)))
            { Panels = ["flags/open_sky"] },
            output);
    }

    // The eleventh's paper at the letterboxes: page two, and the notice's button.
    private static void CutOutTheNotice(GameHarness game)
    {
        var mailbox = MenuDriver.Find(game, "block/floor_1/stairwell/mailbox");
        Expect.That(Act(game, mailbox, "mailbox"), "the letterboxes offer their action");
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
