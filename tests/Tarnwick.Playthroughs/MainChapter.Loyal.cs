using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The landlord who serves the Ministry, on High Water: the households whose flats can be searched are reported from
    /// their dossiers on what the search found (the Dekkers' tide tables, the tape measure beside Mr Haan's clock, the
    /// Veers' Overmark letter), Old Hobb on the tide table his own talk gives away; Sool's blood goes to the Institute,
    /// Pim is told it is only dew and Joss is left to the Brigade. Lenart comes down to the Marls, so that flat 1, mended, can be let to the
    /// Veers beside Mr Haan in Mr Tuttle's, mended too. (Mr Tuttle, whom the post's first report takes, ends at once.
    /// In this sequence flat 5 never opened to a search while the Dorns' line ran, and Mr Tench's flat, mended from
    /// derelict in the post, has no furniture for his plank and oar: their lines end unreported.)
    /// </summary>
    public sealed class Loyal(ITestOutputHelper output)
    {
        [Fact]
        public void The_landlord_who_reports_every_household_keeps_the_ministry_standing_on_high_water() => Play(
            new Route(
                "loyal, high water",
                Mode.HighWater,
                SearchFlat("press_letter", 1, "tide_table"),
                Send("press_letter", "dekker_ruud", "report"),
                Repair("arr_ads", 2),
                Let("arr_ads", 2, "haan"),
                Meet("hobb_letters", "last_landlord", "$6582"),
                Send("hobb_floor", "last_landlord", "report"),
                Meet("press_lenart", "dekker_lenart", "$6436"),
                Repair("arr_again", 1),
                Let("arr_again", 1, "veer_lio"),
                On("sool_letter", "read the Institute's letter", game => PumpsReadLetter(game, "letter_ministry")),
                Meet("sool_summons", "sool", "$6551"),
                Meet("sool_nights", "sool", "$6564", "$6566"),
                Meet("pim_word", "pim", "$6783"),
                SearchFlat("haan_clocks", 2, "tape_measure"),
                Send("haan_choice", "haan", "report"),
                SearchFlat(Day(11), 1, "overmark_letter"),
                Send(Day(11), "veer_lio", "report"),
                Ended(Day(12), "every report's line ended the Ministry's way", "press_taken", "hobb_gone", "haan_taken", "letter_seized", "evert_copied", "joss_drafted", "pim_drawing_filed", "tuttle_taken"))
            {
                Panels = ["state/government", "war/war", "evert/evert_cloned"],
            },
            output);
    }

    /// <summary>Once the step runs, the markers of the lines' ends the player would have seen must all have begun.</summary>
    internal static Move Ended(string step, string what, params string[] markers) =>
        On(step, "see that " + what, _ =>
        {
            var missing = Array.FindAll(markers, marker => !StoryDriver.Begun(marker));
            Expect.That(missing.Length == 0, $"{what}: {string.Join(", ", missing)} never began");
        });

    /// <summary>
    /// Searches the flat's furniture for an item, as a player opens piece after piece: the piece that holds it is
    /// searched, and the item filed in the dossier ("info") or taken ("take", "steal").
    /// </summary>
    internal static Move SearchFlat(string step, int flat, string item, string button = "info") =>
        On(step, $"search flat {flat} for {item} and {button} it", game => Patiently(game, step, () =>
        {
            var home = FlatDriver.Flat(flat);
            ToLanding(game, home);
            FlatDriver.SearchFor(game, Holding(flat, item), item, button);

            // Out again before the tenants come home to find him at their things.
            if (!home.IsEmpty && Player.instance!.CurrentApartment == home)
            {
                FlatDriver.LeaveFlat(game, home);
            }
        }));

    /// <summary>
    /// He waits on the landing outside a lived-in flat's door: a household that is out for an hour is back before a
    /// landlord who set off from the basement has searched anything.
    /// </summary>
    private static void ToLanding(GameHarness game, Apartment flat)
    {
        if (flat.IsEmpty || flat.AlwaysOpen || Player.instance!.CurrentApartment == flat)
        {
            return;
        }

        var door = flat.Object.Find("door")!;
        var landing = new Vector3(door.Position.X + (door.Position.X > flat.Object.Position.X + 3 ? 1.2f : -1.2f), flat.Object.Position.Y, 1.0f);
        if (Vector3.Distance(Player.instance!.Object.Position, landing) > 1.5f)
        {
            Bring(game, landing);
            game.Click(FloorSpot(game, landing.X, landing.Y)).Frames(2);
            Surveillance.Until(game, () => !Player.instance!.IsMoving(), 60);
        }
    }

    // The piece of a flat's furniture that holds the item.
    private static SearchableProps Holding(int flat, string item)
    {
        var pieces = FlatDriver.Flat(flat).GetProps();
        foreach (var piece in pieces)
        {
            if (piece.Inventory.Any(entry => entry.Name == item))
            {
                return piece;
            }
        }

        throw new PlayFailure($"no furniture of flat {flat} holds {item}: it has {string.Join(", ", pieces.Select(p => p.m_Settings?.Name + " (" + string.Join(" ", p.Inventory.Select(e => e.Name)) + ")"))}");
    }
}
