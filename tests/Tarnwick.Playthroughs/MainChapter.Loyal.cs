using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The landlord who serves the Ministry, on High Water: every household whose line offers a report is reported from
    /// its dossier on what a search of its flat found (the Dekkers' tide tables, Ilka's swimming cap, Hobb's tide table,
    /// Mr Tench's keel plank, Mr Haan's clock, the Veers' Overmark letter), Sool's blood goes to the Institute, Pim is
    /// told it is only dew and Joss is left to the Brigade. Lenart comes down to the Marls, so that flat 1, mended,
    /// can be let to the Veers beside Mr Haan in Mr Tuttle's, mended too. (Mr Tuttle, whom the post's first report takes, ends at once.)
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
                SearchFlat("boat_register", 4, "keel_plank"),
                Send("boat_register", "tench", "report"),
                SearchFlat("haan_clocks", 2, "bomb_clock"),
                Send("haan_clocks", "haan", "report"),
                SearchFlat(Day(11), 1, "overmark_letter"),
                Send(Day(11), "veer_lio", "report"),
                Check(Day(12), "every report's line ended the Ministry's way", () =>
                    StoryDriver.Begun("press_taken") && StoryDriver.Begun("hobb_gone") &&
                    StoryDriver.Begun("boat_seized") && StoryDriver.Begun("haan_taken") && StoryDriver.Begun("letter_seized") &&
                    StoryDriver.Begun("evert_copied") && StoryDriver.Begun("joss_drafted") && StoryDriver.Begun("pim_drawing_filed") &&
                    StoryDriver.Begun("tuttle_taken")))
            {
                Panels = ["state/government", "war/war", "evert/evert_cloned"],
            },
            output);
    }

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
