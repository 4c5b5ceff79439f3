using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The landlord who helps everyone, on Low Water: Lenart taken in when the Ministry's inspector has taken his parents
    /// (the Dekkers keep to their flat once the post is over, so that neither the paper nor the tables reach them in
    /// time to keep the press), the piano tuned and the school never reported (Ilka's stroke chart stays on the wall,
    /// so she stops the lessons herself), Sool's night on Mr Bunce's draught, Hobb's spyglass kept and what he knows of
    /// Mr Kroll, Joss excused on the telephone, Pim's drawing fetched home, the Veers' fare paid (Peace), Mr Haan left
    /// to take his clock to the gauge (Revolution), Mr Kroll's file left with nothing in it, and the family at home.
    /// Mr Haan gets Mr Tuttle's flat, the Veers flat 6, both mended. Miss Quill has no flat left, and her balloon would
    /// end the game before the family's night.
    /// </summary>
    public sealed class Rebel(ITestOutputHelper output)
    {
        [Fact]
        public void The_landlord_who_helps_everyone_brings_the_block_through_the_tide_on_low_water() => Play(Way, output);

        internal static Route Way => new("rebel, low water", Mode.LowWater, Kindly(housed: true))
        {
            Panels = ["state/revolution", "war/peace", "evert/evert_not_cloned", "family/home_wife_and_daughter_lenart"],
            Achievements = ["easy_trophy_18", "easy_trophy_19", "easy_trophy_20", "easy_trophy_21", "easy_trophy_24", "easy_trophy_25", "easy_trophy_27", "easy_trophy_28"],
        };
    }

    /// <summary>
    /// The same kindness on High Water but for Mr Haan and the Veers, whom the purse cannot house: each of the later
    /// days' deeds and the endings by scores earn their plain achievements rather than the Low Water twins.
    /// </summary>
    public sealed class RebelOnHighWater(ITestOutputHelper output)
    {
        [Fact]
        public void The_landlord_who_helps_everyone_brings_the_block_through_the_tide_on_high_water() => Play(Way, output);

        internal static Route Way => new("rebel, high water", Mode.HighWater, Kindly(housed: false))
        {
            Panels = ["evert/evert_not_cloned", "family/home_wife_and_daughter_lenart"],
            Achievements = ["trophy_18", "trophy_19", "trophy_20", "trophy_21", "trophy_27", "trophy_28"],
        };
    }

    // The kind landlord's moves. Mending flats for Mr Haan and the Veers leaves High Water's purse too thin for the
    // piano's tuner and the draught: unhoused, they never come, and the state and war groups are left to the scores as
    // they stand.
    private static Move[] Kindly(bool housed) =>
    [
        .. housed ? new[] { Repair("arr_ads", 2), Let("arr_ads", 2, "haan"), Repair("arr_again", 6), Let("arr_again", 6, "veer_lio") } : [],
        Meet("hobb_letters", "last_landlord", "$6582"),
        On("joss_callup", "read the Brigade's letter", game => ReadBothSides(game, "letter_family")),
        Meet("joss_word", "hedda", "$6734"),
        On("joss_registrar", "answer the Registrar and pay in points", AnswerTheRegistrar),
        Meet("school_piano", "dorn_vesna", "$6445"),
        Meet("school_tuner", "dorn_vesna", "$6455"),
        On("pim_letter", "read the teacher's letter", game => ReadBothSides(game, "letter_family")),
        On("sool_letter", "read the Institute's letter", game => PumpsReadLetter(game, "letter_ministry")),
        Meet("pim_word", "pim", "$6780"),
        Meet("press_lenart", "dekker_lenart", "$6436"),
        PumpsTalkMove("sool_summons", "sool"),
        BuyFrom("sool_nights", "Fat_Dealer", "sleeping_draught", "What have you got?"),
        PumpsTalkMove("sool_nights", "sool", 0),
        Meet("kroll_arrives", "kroll", "$6933"),
        .. housed ? new[] { Meet("haan_clocks", "haan", "$6892", "$6894", "$6906"), Meet("veer_letter", "veer_lio", "$6880") } : [],
        Meet("hobb_spyglass", "last_landlord", "$6607"),
        On("hobb_hide", "hide the spyglass in the Marls' dresser", game => PumpsHide(game, FlatDriver.Flat(0), "dresser", "spyglass")),
        Meet("hobb_kroll", "last_landlord", "$6617"),
        Ended(Day(12), "every line ended the kind way", ["lenart_with_marls", "pim_swims", "evert_slept", "hobb_tells", "joss_excused", "pim_kept", .. housed ? new[] { "veer_barge", "haan_gauge" } : []]),
        Check(Day(12), "Mr Kroll's file holds nothing to collect the landlord for", () => !StoryDriver.Begun("landlord_arrested")),
        Once(Check("pumps_hold", "a rested Sool keeps the pumps going", () => !StoryDriver.Begun("pumps_fail"))),
    ];

    /// <summary>
    /// Talks to someone of that record as <see cref="Talk"/> does, but as a patient player, until the talk has ended the
    /// step: a tenant who keeps to his flat today is waited for again, and a click that caught somebody else (Mr Bunce,
    /// whose talk opens his wares) is taken back, for as long as the step runs.
    /// </summary>
    internal static Move Meet(string step, string record, params string[] picks) =>
        On(step, $"meet {record} ({string.Join(" / ", picks)})", game => Patiently(game, step, () =>
        {
            StoryDriver.TalkChoosing(game, Someone(game, record), picks);
            CloseStray(game);
            Expect.That(Surveillance.Until(game, () => StoryDriver.Running(step) is null, 10), $"the talk with {record} ends {step}");
        }));

    // Windows a talk left open in front of the block: a dealer's wares, and the pockets that what was handed over opened.
    private static void CloseStray(GameHarness game)
    {
        for (var i = 0; i < 3 && game.World.FindObjectOfType<Tarnwick.Game.Interface.Dealer.NpcShopWindow>() is { Object.ActiveSelf: true }; i++)
        {
            game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.6f);
        }

        if (InventoryWindow.instance is { Shown: true, CloseButton: { } cross } && cross.ActiveInHierarchy)
        {
            game.Click(Centre(cross)).Seconds(0.5f);
        }
    }

    // Plays a thing again while it fails for want of someone (a tenant at home, a flat never empty) and its step runs.
    private static void Patiently(GameHarness game, string step, Action play)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                play();
                return;
            }
            catch (PlayFailure) when (tries < 12 && StoryDriver.Running(step) is not null)
            {
                Waiting.Fast(game, false);
            }
        }
    }
}
