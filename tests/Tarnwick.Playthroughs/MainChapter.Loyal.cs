using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The landlord who serves the Ministry, on High Water: the households are reported from their dossiers on what a
    /// search of their flats found (the oar in Mr Tench's wardrobe, the tape measure beside Mr Haan's clock), Old Hobb
    /// on the tide table his own talk gives away; the Veers' letter is left to miss its barge, the Dekkers to the
    /// Ministry's inspector; Sool's blood goes to the Institute, Pim is told it is only dew and Joss is left to the
    /// Brigade. Lenart comes down to the Marls. Mr Haan gets Mr Tuttle's flat and the Veers flat 6, both mended. (Mr
    /// Tuttle, whom the post's first report takes, ends at once. The Dekkers, the Dorns and the Veers keep to their
    /// flats while their lines run, so that a search for a report finds the door shut in this sequence.)
    /// </summary>
    public sealed class Loyal(ITestOutputHelper output)
    {
        [Fact]
        public void The_landlord_who_reports_every_household_keeps_the_ministry_standing_on_high_water() => Play(Way, output);

        internal static Route Way => new(
                "loyal, high water",
                Mode.HighWater,
                Repair("arr_ads", 2),
                Let("arr_ads", 2, "haan"),
                Meet("hobb_letters", "last_landlord", "$6582"),
                Send("hobb_floor", "last_landlord", "report"),
                Meet("press_lenart", "dekker_lenart", "$6436"),
                Repair("arr_again", 6),
                Let("arr_again", 6, "veer_lio"),
                On("sool_letter", "read the Institute's letter", game => PumpsReadLetter(game, "letter_ministry")),
                Meet("sool_summons", "sool", "$6551"),
                Meet("sool_nights", "sool", "$6564", "$6566"),
                Meet("pim_word", "pim", "$6783"),
                SearchFlat("boat_register", 4, "oar"),
                Send("boat_register", "tench", "report"),
                SearchFlat("haan_clocks", 2, "tape_measure"),
                Once(Send("haan_clocks", "haan", "report")),
                // Mr Haan's line ends in haan_gone, not in its marker haan_taken: the police have him (npc_disabled) before
                // the report's verdict comes.
                Ended(Day(12), "every report's line ended the Ministry's way", "press_taken", "boat_seized", "hobb_gone", "haan_gone", "veer_missed", "evert_copied", "joss_drafted", "pim_drawing_filed", "tuttle_taken"))
        {
            Panels = ["state/government", "war/war", "evert/evert_cloned", "family/home_wife_lenart"],
        };
    }

    /// <summary>Once the step runs, the markers of the lines' ends the player would have seen must all have begun.</summary>
    internal static Move Ended(string step, string what, params string[] markers) =>
        On(step, "see that " + what, _ =>
        {
            var missing = Array.FindAll(markers, marker => !StoryDriver.Begun(marker));
            Expect.That(missing.Length == 0, $"{what}: {string.Join(", ", missing)} never began");
        });

    /// <summary>
    /// Searches the flat's furniture for an item, as a player opens piece after piece: the piece that holds it (or the
    /// one named) is searched, and the item filed in the dossier ("info") or taken ("take", "steal"); a flat that stays
    /// shut to him is tried again while the step runs.
    /// </summary>
    internal static Move SearchFlat(string step, int flat, string item, string button = "info", string? piece = null) =>
        On(step, $"search flat {flat} for {item} and {button} it", game => Patiently(game, step, () =>
        {
            var home = FlatDriver.Flat(flat);
            ToLanding(game, home);
            var holder = piece is null ? Holding(flat, item) : FlatDriver.Piece(flat, piece);
            if (button != "take")
            {
                FlatDriver.SearchFor(game, holder, item, button);
            }
            else
            {
                // Taken from a tenant's things it is stolen, and the window offers Steal in place of Take.
                var search = FlatDriver.Search(game, holder.Object);
                FlatDriver.Pick(game, search, item);
                const string body = "hud/search_window/panel/card/description/body/";
                game.Seconds(0.5f);
                try
                {
                    game.ClickControl(body + "steal").Seconds(1);
                }
                catch (InvalidOperationException)
                {
                    game.ClickControl(body + "take").Seconds(1);
                }

                Expect.That(Player.instance!.inventory.UnitsOf(item) > 0, $"he carries {item}");
                for (var i = 0; i < 3 && game.World.FindObjectOfType<PropsInventoryWindow>() is { Shown: true }; i++)
                {
                    game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.5f);
                }
            }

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
