using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Interface.Windows;
using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The press line from a fresh game on Low Water, played through the pointer: the Dekkers' press, the Dorns' swimming
/// school and Mr Bunce's trades, each to a visible end. Days one to three are hurried past; the lines wait only for
/// the calendar's fourth, fifth and seventh mornings.
/// </summary>
public sealed partial class MainChapter
{
    // A game day in harness seconds at normal speed: a frame of 1/60 s is 8 game seconds.
    private const float PressDay = Waiting.Day;

    /// <summary>
    /// The press kept, from a fresh game on Low Water: Bunce's paper handed to Saskia in her first talk, the night's
    /// tables taken from the searched type case and hidden in the landlord's dresser; the inspector's clean search
    /// breaks the type case, the landlord mends it and Ruud sets the spring tide. The school is reported on the
    /// evidence of Ilka's cap.
    /// </summary>
    public sealed class PressKeptSchoolReported
    {
        [Fact]
        public void The_press_kept_and_mended_and_the_school_reported_on_low_water()
        {
            using var game = PressNewGame();
            PressHurry(game, "press_letter", 4 * PressDay);
            DealerDriver.Buy(game, "Fat_Dealer", "printing_paper", "What have you got?");
            var talk = PressTalkUntil(game, PressPerson(game, "dekker_saskia"), "press_hide");
            Assert.True(StoryDriver.Running("press_hide") is not null, $"Saskia takes the paper in her first talk ({talk}); running: " + PressRunning());
            Assert.True(FlatDriver.Piece(1, "type_case").Inventory.UnitsOf("tide_table") >= 3, "Ruud's night's tables lie in the type case");

            PressTakeTheTables(game);
            FlatDriver.PutInto(game, FlatDriver.Piece(0, "dresser"), "tide_table");
            Assert.True(PressHurried(game, () => PressBegun("press_hidden"), PressDay / 10), "the tables searched for, taken and hidden; running: " + PressRunning());

            // Day 5: the school, reported on a cap from the Dorns' sink.
            PressHurry(game, "school_piano", 2 * PressDay);
            PressSearchAndLeave(game, 5, "sink", "swimming_cap");
            PressSendReport(game, PressPerson(game, "dorn_ilka"));
            Assert.True(PressHurried(game, () => PressBegun("school_closed"), PressDay), "the police take Ilka and the piano stops; running: " + PressRunning());

            // Day 6: the inspector finds notices only, and a type case he took apart; the landlord mends it.
            PressHurry(game, "press_kept", 2 * PressDay);
            Assert.True(PressBegun("press_free"), "the press_free marker holds");
            Assert.Contains("SocialManager: ReportAchievement(easy_trophy_17)", game.Log.Messages(Tarnwick.Engine.Diagnostics.LogLevel.Info));
            Assert.True(FlatDriver.Piece(1, "type_case").Broke, "the inspector has left the type case broken");
            PressMendTypeCase(game);
            Assert.True(Surveillance.Until(game, () => PressBegun("press_mended"), 10), "the mended type case ends the step; running: " + PressRunning());

            // Day 9: Ruud's reckoning, on paper.
            PressHurry(game, "press_spring", 4 * PressDay);
            var ruud = PressPerson(game, "dekker_ruud");
            for (var tries = 0; tries < 3 && Player.instance!.inventory.UnitsOf("spring_table") == 0; tries++)
            {
                talk = PressTalk(game, ruud, _ => 0, onLanding: true);
            }

            Assert.True(Player.instance!.inventory.UnitsOf("spring_table") == 1, $"Ruud gives the reckoning ({talk}); running: {PressRunning()}");
        }
    }

    /// <summary>
    /// The quiet words on the route harness, High Water: the Dekkers blackmailed on a filed tide table pay, stop
    /// printing and leave; the Dorns blackmailed on Ilka's cap, filed before Vesna tells what the piano covers and
    /// sent once she has (a second cap, stolen, is taken back from his pockets when they find him in their kitchen),
    /// go on teaching at a dearer price, which he pays for Pim.
    /// </summary>
    public sealed class PressQuietWords(ITestOutputHelper output)
    {
        [Fact]
        public void The_dekkers_and_the_dorns_blackmailed_on_high_water() => Play(Way, output);

        internal static Route Way => new(
                "press and school, quiet words, high water",
                Mode.HighWater,
                PressTalkOut("press_letter", "dekker_saskia", "press_choice"),
                PressSearchOut("press_choice", 1, "type_case", "tide_table"),
                Send("press_choice", "dekker_ruud", "blackmail"),
                Once(Check("press_quiet", "the Dekkers have paid for quiet", () => true)),
                // Flat 5 stands empty in the morning, while Ilka is at the copper and Vesna at the market: the cap is
                // filed then, and Vesna asked about the piano once she is about, so that the quiet word goes out while
                // the tuner's step still runs.
                PressSearchOut("school_piano", 5, "sink", "swimming_cap"),
                PressTalkOut("school_piano", "dorn_vesna", "school_tuner"),
                Send("school_tuner", "dorn_ilka", "blackmail"),
                PressTalkOut("school_dearer", "dorn_vesna", "school_paid"),
                Once(On("school_paid", "pocket the other cap and be found in the Dorns' kitchen", PressCaughtWithTheCap)),
                Once(Check("pim_swims", "Pim swims at the dearer price", () => true)),
                On("day_10", "see that the Dekkers have packed and gone", _ => Expect.That(PressBegun("press_leaving") && !PressNpc("dekker_ruud").Object.ActiveSelf, $"the Dekkers have left flat 1: leaving begun {PressBegun("press_leaving")}, flat 1 holds {string.Join(", ", PressFlat(1).Roomers.Select(n => n.Data?.Name + (n.Object.ActiveSelf ? "" : " (away)")))}")))
        { Achievements = ["trophy_10"] };
    }

    // Talks to someone, by the first options, until the step is over. He is clicked only once he is out of every flat
    // and well away from his own door: one who walks home while the landlord comes up to him leads him into a flat
    // where a tenant at home throws him out, and the talk is the offence's, not the one he came for.
    private static Move PressTalkOut(string step, string record, string next) =>
        On(step, $"talk to {record} until {step} is over", game =>
        {
            var npc = PressNpc(record);
            var talks = new List<string>();
            for (var tries = 0; tries < 8 && StoryDriver.Running(step) is not null; tries++)
            {
                // A talk the game began meanwhile (a tenant who found him somewhere) is answered first.
                StoryDriver.Converse(game);
                var door = npc.apartment?.Object.Find("door");
                var before = float.PositiveInfinity;
                bool Away()
                {
                    // Far from his door, or at least not walking towards it.
                    var now = door is null ? float.PositiveInfinity : Vector3.Distance(npc.Object.Position, door.Position);
                    var leaving = now > 3 || now >= before;
                    before = now;
                    return leaving;
                }

                var met = Waiting.Hurried(game, () => Away() && npc.IsAvailable() && npc.Object.ActiveInHierarchy && npc.CurrentApatment is null && Vector3.Distance(npc.Object.Position, door?.Position ?? Vector3.Zero) > 1.5f, Waiting.Day);
                if (!met)
                {
                    talks.Add("not about");
                    continue;
                }

                if (!StoryDriver.Talk(game, npc, 40))
                {
                    talks.Add("no talk");
                    continue;
                }

                var with = Player.instance!.Interlocutor == npc ? npc.OffenceTalking ? "offence" : npc.DialogId ?? "" : "someone else";
                var last = StoryDriver.Converse(game, with == "someone else" ? count => count - 1 : null);
                talks.Add($"{with} at {PressClock()}: \"{last}\"");
                if (Player.instance!.CurrentApartment is { } inside && !inside.AlwaysOpen)
                {
                    FlatDriver.LeaveFlat(game, inside);
                }

                Surveillance.Until(game, () => StoryDriver.Running(step) is null, 10);
            }

            Expect.That(StoryDriver.Running(step) is null && PressBegun(next), $"the talks with {npc.GetName()} ({string.Join("; ", talks)}) lead from {step} to {next}; running: {StoryDriver.RunningNames()}");
        });

    // As the lessons begin Ilka's stroke chart comes into her furniture and she pins it in the poster slot of her kitchen.
    private static void PressChartPinned(GameHarness game)
    {
        var slot = PressFlat(5).Object.GetComponentsInChildren<PosterController>().First(s => s.Object.Find("chart_wall") is not null);
        Expect.That(Waiting.Hurried(game, () => slot.Poster?.Name == "stroke_chart", Waiting.Day), $"Ilka pins her chart on the kitchen wall within a day; the slot shows {slot.Poster?.Name ?? "nothing"}");
        game.Shot("press-chart-pinned");
        Expect.That(PressFlat(5).GetProps().TrueForAll(piece => piece.Inventory.UnitsOf("stroke_chart") == 0), "the chart pinned up has left her furniture");
    }

    // One search of flat 1's type case while the Dekkers are out, and the three tables taken one by one from its window.
    private static void PressTakeTheTables(GameHarness game)
    {
        var typeCase = FlatDriver.Piece(1, "type_case");
        var begun = PressClock();
        PropsInventoryWindow? window = null;
        for (var tries = 0; tries < 3 && window is null; tries++)
        {
            try
            {
                window = FlatDriver.Search(game, typeCase.Object);
            }
            catch (PlayFailure)
            {
                // A Dekker come home under his hands: he hears them out, goes, and tries at the next empty hour.
                StoryDriver.Converse(game);
                if (Player.instance!.CurrentApartment == PressFlat(1))
                {
                    PressLeave(game, PressFlat(1));
                }
            }
        }

        Expect.That(window is not null, $"the search of the type case opens its window; the move begun at {begun}, now {PressClock()}");
        Expect.That(typeCase.Inventory.UnitsOf("tide_table") >= 3, $"the type case holds the night's tables: the move begun at {begun}, the search at {PressClock()}; press steps over: {PressStepsOver()}");
        var warned = 0;
        for (var i = 0; i < 3; i++)
        {
            // The slot of a stack stays selected after one is taken from it; a click would let it go.
            var slot = window!.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>().Find(v => v.item?.Name == "tide_table");
            if (slot is not { Selected: true })
            {
                FlatDriver.Pick(game, window, "tide_table");
            }

            // Taking from a tenant's furniture is theft: the window offers Steal where it would offer Take.
            var take = game.World.FindObjectOfType<Tarnwick.Game.Interface.Inventory.PropsItemDescription>()!.TakeContainer!.ActiveInHierarchy ? "take" : "steal";
            game.ClickControl("hud/search_window/panel/card/description/body/" + take).Seconds(1);
            if (game.World.FindObjectOfType<MessageBox>() is { IsShown: true } warning && warned++ < 2)
            {
                // The first theft of the game is only warned of: he takes it again.
                game.Click(Centre(warning.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
                i--;
            }
        }

        Expect.That(Player.instance!.inventory.UnitsOf("tide_table") >= 3, $"he carries the three tables: {Player.instance!.inventory.UnitsOf("tide_table")}");
        for (var i = 0; i < 4 && (Tarnwick.Game.Interface.Notebook.Book.instance is { Shown: true } || window!.Shown); i++)
        {
            game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.5f);
        }

        PressLeave(game, PressFlat(1));
    }

    private static void PressSearchAndLeave(GameHarness game, int flat, string piece, string item)
    {
        FlatDriver.SearchFor(game, FlatDriver.Piece(flat, piece), item, "info");
        PressLeave(game, PressFlat(flat));
    }

    // A search of a tenant's furniture, and out onto the landing before anyone comes home to find him.
    private static Move PressSearchOut(string step, int flat, string piece, string item, string button = "info") =>
        On(step, $"search the {piece} of flat {flat}, {button} {item} and leave", game =>
        {
            FlatDriver.SearchFor(game, FlatDriver.Piece(flat, piece), item, button);
            PressLeave(game, PressFlat(flat));
        });

    // Out of a tenant's flat; a tenant come home who has it out with him first is heard to the end.
    private static void PressLeave(GameHarness game, Apartment flat)
    {
        for (var tries = 0; tries < 3 && Player.instance!.CurrentApartment == flat; tries++)
        {
            StoryDriver.Converse(game);
            try
            {
                FlatDriver.LeaveFlat(game, flat);
            }
            catch (PlayFailure) when (tries < 2)
            {
                game.Seconds(2);
            }
        }
    }

    // Flat 1's type case, mended by the repair action while the Dekkers are out; a kit from the shop if he has none.
    private static void PressMendTypeCase(GameHarness game)
    {
        if (Player.instance!.inventory.UnitsOf("repair_kit") == 0)
        {
            ShopDriver.Buy(game, "repair_kit");
        }

        var typeCase = FlatDriver.Piece(1, "type_case");
        var flat = PressFlat(1);
        FlatDriver.LetIn(game, flat, typeCase.Object.Position.X);
        var mended = PlayerDriver.Act(game, typeCase.Object, "repair");
        for (var tries = 0; tries < 2 && !mended && !flat.Access; tries++)
        {
            // A Dekker who came home and found him there has shut the flat to his clicks: he waits till they are out
            // again, steps out and lets himself in once more.
            Surveillance.Until(game, () => flat.GetBoundedNpcs().Count == 0, 45);
            FlatDriver.LeaveFlat(game, flat);
            FlatDriver.LetIn(game, flat, typeCase.Object.Position.X);
            mended = PlayerDriver.Act(game, typeCase.Object, "repair");
        }

        Expect.That(mended, "he may repair the type case");
        Expect.That(!typeCase.Broke, "the repair mends the type case");
        FlatDriver.LeaveFlat(game, PressFlat(1));
    }

    // A cap stolen from the Dorns' sink, and he waits in their kitchen until one of them comes home and finds him: the
    // offence takes back what he stole on this visit.
    private static void PressCaughtWithTheCap(GameHarness game)
    {
        var sink = FlatDriver.Piece(5, "sink");
        var caps = Player.instance!.inventory.UnitsOf("swimming_cap");
        for (var tries = 0; tries < 4 && Player.instance!.inventory.UnitsOf("swimming_cap") == caps; tries++)
        {
            try
            {
                FlatDriver.SearchFor(game, sink, "swimming_cap", "steal");
            }
            catch (PlayFailure) when (tries < 3)
            {
                // A Dorn came in before the window opened: he hears her out, goes, and comes back at the next empty hour.
                StoryDriver.Converse(game);
                PressLeave(game, PressFlat(5));
                continue;
            }

            if (game.World.FindObjectOfType<MessageBox>() is { IsShown: true } warning)
            {
                // The first theft of the game is only warned of.
                game.Shot("press-first-theft");
                game.Click(Centre(warning.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
            }
        }

        Expect.That(Player.instance!.inventory.UnitsOf("swimming_cap") > caps, "he has a cap of the Dorns' in his pockets");
        var runner = Tarnwick.Game.Story.Dialogue.DialogueRunner.instance!;
        Expect.That(Waiting.Hurried(game, () => runner.isDialogueRunning, Waiting.Day), "a Dorn comes home and finds him in the flat within a day");
        game.Shot("press-caught");
        StoryDriver.Converse(game);
        Expect.That(Player.instance!.inventory.UnitsOf("swimming_cap") == caps, "the cap he pocketed is taken back");
        Expect.That(Surveillance.Until(game, () => Player.instance!.CurrentApartment != PressFlat(5), 60), "he is led out of flat 5");
    }

    private static string PressStepsOver()
    {
        var names = new List<string>();
        foreach (var quest in QuestManager.instance!.inactiveQuests)
        {
            if (quest.Object.Name.StartsWith("press_", StringComparison.Ordinal))
            {
                names.Add(quest.Object.Name);
            }
        }

        return string.Join(", ", names);
    }

    private static string PressClock() =>
        Tarnwick.Game.Core.Time.TimeManager.instance is { } clock ? $"day {clock.day} {clock.seconds / 3600:00}:{clock.seconds / 60 % 60:00}" : "no clock";

    private static Npc PressNpc(string record)
    {
        foreach (var npc in Tarnwick.Engine.Scenes.World.Current!.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (npc.Data?.Name == record)
            {
                return npc;
            }
        }

        throw new PlayFailure("nobody in the block is " + record);
    }

    public sealed class PressLeftAloneTheInspector
    {
        [Fact]
        public void Press_left_alone_the_inspector_takes_the_dekkers_lenart_goes_and_the_school_and_bunce_end()
        {
            using var game = PressNewGame();
            PressHurry(game, "press_letter", 4 * PressDay);
            var lenart = PressPerson(game, "dekker_lenart");

            // Nobody asks Saskia: on the sixth morning the Ministry's man has counted the sheets.
            PressHurry(game, "press_inspected", 3 * PressDay);
            game.Shot("press-inspected");
            Assert.Equal(0, FlatDriver.Piece(1, "type_case").Inventory.UnitsOf("tide_table"));
            Assert.True(PressHurried(game, () => StoryDriver.Running("press_lenart") is not null, PressDay / 2), "the police take Ruud and Saskia within hours; running: " + PressRunning());

            // Lenart's step begins as Saskia is led off; Ruud may still be on his way to the car.
            var ruud = PressPerson(game, "dekker_ruud");
            Assert.True(PressHurried(game, () => !ruud.Object.ActiveSelf, PressDay / 10), "Ruud is taken");
            Assert.False(PressPerson(game, "dekker_saskia").Object.ActiveSelf, "Saskia is taken");
            Assert.True(lenart.Object.ActiveSelf, "Lenart is left");
            Assert.Equal("q_lenart_alone", lenart.DialogId);

            // Nobody answers him either: on the eighth morning the state takes care of him, and the line ends with him gone.
            PressHurry(game, "press_lenart_away", 3 * PressDay);
            Assert.True(PressHurried(game, () => PressDone("press_lenart_away"), PressDay), "Lenart leaves Dry Lane within the day; running: " + PressRunning());
            Assert.False(lenart.Object.ActiveSelf, $"Lenart is gone: home {lenart.apartment?.number}, doing {lenart.CurrentAction?.Name}, settler {lenart.Settler}, at {lenart.Object.Position}, flat 1 roomers {Array.Find(Apartment.GetAllApartments(), f => f.number == 1)!.Roomers.Count}");
            Assert.True(PressBegun("school_unheard"), "the school's line ends unasked: " + PressRunning());
            Assert.True(PressBegun("bunce_note"), "Mr Bunce's note came on Sunday");
            Assert.True(PressHurried(game, () => PressDone("school_unheard") && PressDone("bunce_note"), PressDay), "the school's and Mr Bunce's Sunday steps end; running: " + PressRunning());
            Assert.False(PressBegun("press_free") || PressBegun("lenart_with_marls") || PressBegun("pim_swims"), "no marker of a kept press, a Lenart taken in or a swimming Pim");
            Assert.True(PressBegun("press_taken"), "the press_taken marker holds");
        }
    }

    public sealed class PressHelpedSaskiaAsksFor
    {
        [Fact]
        public void Press_helped_saskia_asks_for_paper_and_bunce_sells_it_at_the_modes_price()
        {
            using var game = PressNewGame();
            PressHurry(game, "press_letter", 4 * PressDay);
            var saskia = PressPerson(game, "dekker_saskia");
            var talk = PressTalkUntil(game, saskia, "press_choice");
            Assert.True(StoryDriver.Running("press_choice") is not null, $"Saskia's answer ({talk}) leads to the paper; running: " + PressRunning());

            // Mr Bunce's wares: the paper nobody counted, at the mode's price.
            var money = Funds.instance!.Money;
            DealerDriver.Buy(game, "Fat_Dealer", "printing_paper", "What have you got?");
            Assert.Equal(1, Player.instance!.inventory.UnitsOf("printing_paper"));
            Assert.Equal(money - (15 * 2), Funds.instance!.Money);

            Assert.True(StoryDriver.Running("press_choice") is not null, "the paper bought, Saskia waits for it; running: " + PressRunning());
        }
    }

    private static Apartment PressFlat(int number) => Array.Find(Apartment.GetAllApartments(), flat => flat.number == number)!;

    private static void PressPick<T>(GameHarness game, List<T> slots, string item)
        where T : ItemRowView
    {
        var slot = slots.Find(s => s.item?.Name == item && s.Object.ActiveInHierarchy);
        Assert.True(slot is not null, $"a slot shows {item}");
        game.Click(Centre(slot!.Object)).Seconds(0.3f);
        Assert.True(slot.Selected, $"the click selects the slot of {item}");
    }

    /// <summary>
    /// Clicks a piece of furniture and picks Search in its menu; a tenant's flat is let into first at its door, once
    /// its tenants are out (a tenant at home throws out a landlord who walks in).
    /// </summary>
    private static PropsInventoryWindow PressSearch(GameHarness game, SearchableProps piece)
    {
        if (piece.Apartment is { IsEmpty: false, AlwaysOpen: false } flat && Player.instance!.CurrentApartment != flat)
        {
            var door = flat.Object.Find("door")!;
            var leaf = door.GetComponent<Tarnwick.Game.Building.Doors.Door>()!;
            var unlocked = false;
            for (var attempt = 0; attempt < 3 && !unlocked; attempt++)
            {
                Assert.True(PressHurried(game, () => flat.GetBoundedNpcs().Count == 0 && leaf.Settlers == 0 && !leaf.IsSwung, PressDay), $"the tenants of flat {flat.number} go out within a day");
                unlocked = Act(game, door, "unlock");
            }

            Assert.True(unlocked, $"he lets himself into flat {flat.number}");
            var y = Player.instance!.Object.Position.Y;
            foreach (var to in new[] { flat.Object.Position.X + 4.5f, piece.Object.Position.X })
            {
                game.Click(FloorSpot(game, to, y)).Frames(2);
                Surveillance.Until(game, () => !Player.instance!.IsMoving(), 60);
            }
        }

        else if (piece.Apartment is { } open && Player.instance!.CurrentApartment != open)
        {
            // A flat always open (his own) is walked into: its rooms are dark to him until he stands in them.
            var floor = new Vector3(piece.Object.Position.X, piece.Object.Position.Y, 1.0f);
            Bring(game, floor);
            game.Click(FloorSpot(game, floor.X, floor.Y)).Frames(2);
            Assert.True(Surveillance.Until(game, () => Player.instance!.CurrentApartment == open && !Player.instance!.IsMoving(), 120), $"he walks into flat {open.number}; he stands at {Player.instance!.Object.Position}");
        }

        var chosen = Offer(game, piece.Object, "search");
        Assert.True(chosen is { Interactable: true }, $"he may search {piece.Object.Path}");
        game.Click(Centre(chosen!.Object)).Frames(2);
        var window = game.World.FindObjectOfType<PropsInventoryWindow>()!;
        Assert.True(Surveillance.Until(game, () => window.Shown, 60), $"the search of {piece.Object.Path} opens its window");
        game.Seconds(1);
        return window;
    }

    public sealed class PressReportedLenartComesDown
    {
        [Fact]
        public void Press_reported_lenart_comes_down_to_the_marls_and_the_school_tuned_teaches_pim()
        {
            using var game = PressNewGame();
            PressHurry(game, "press_letter", 4 * PressDay);

            // A tide table from the type case, filed in a Dekker's dossier, and the report on it from the notebook.
            var typeCase = PressFlat(1).GetProps().Find(piece => piece.m_Settings?.Name == "type_case")!;
            var search = PressSearch(game, typeCase);
            PressPick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), "tide_table");
            game.ClickControl("hud/search_window/panel/card/description/body/info").Seconds(1);
            game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
            game.ClickControl("hud/search_window/panel/card/close").Seconds(1);
            // Out onto the stairs, so that the Dekkers come home to a flat of their own.
            var stairs = new Vector3(7.5f, Player.instance!.Object.Position.Y, 1.0f);
            Bring(game, stairs);
            game.Click(FloorSpot(game, stairs.X, stairs.Y)).Frames(2);
            Assert.True(Surveillance.Until(game, () => Player.instance!.CurrentApartment != PressFlat(1) && !Player.instance!.IsMoving(), 60), $"he walks out of flat 1; he stands at {Player.instance!.Object.Position}");
            var tenant = PressFlat(1).Roomers.First(npc => Dossier.instance!.GetDossier(npc)!.HasItem(typeCase.Inventory.Find("tide_table")!));
            PressSendReport(game, tenant);
            var result = ReportChecker.instance!.reportResults[0];
            Assert.True(PressHurried(game, () => StoryDriver.Running("press_lenart") is not null, PressDay / 5), $"the police take {tenant.GetName()} and then the other; {string.Join(" | ", game.Log.Entries.Select(e => e.Message).Where(m => m.Contains("press", StringComparison.Ordinal) || m.Contains("eport", StringComparison.Ordinal) || m.Contains("rrest", StringComparison.Ordinal)))}; the report: success {result.Success}, pending {result.Pending}, complete {result.Complete}, {result.Punishment}, {string.Join(" ", result.Evidences)}; running: {PressRunning()}");
            Assert.True(PressBegun("press_taken"), "the press_taken marker holds");

            // Lenart on the stairs: Hedda would have him, and he comes down.
            var lenart = PressPerson(game, "dekker_lenart");
            var talk = PressTalk(game, lenart, _ => 0);
            Assert.True(Surveillance.Until(game, () => PressBegun("lenart_with_marls"), 30), $"({talk}) Lenart is taken in; running: {PressRunning()}");
            Assert.Same(PressFlat(0), lenart.apartment);
            Assert.DoesNotContain(lenart, PressFlat(1).Roomers);

            // Day 5: the piano, and the tuner paid at the mode's price.
            PressHurry(game, "school_piano", 2 * PressDay);
            var vesna = PressPerson(game, "dorn_vesna");
            talk = PressTalk(game, vesna, _ => 0);
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("school_tuner") is not null, 30), $"({talk}) Vesna tells what the piano covers; running: {PressRunning()}");
            var money = Funds.instance!.Money;
            talk = PressTalk(game, vesna, _ => 0);
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("school_lessons") is not null, 30), $"({talk}) the tuner paid leads to the lessons; running: {PressRunning()}");
            Assert.Equal(money - 50, Funds.instance!.Money);
            game.Shot("press-school-lessons");
            PressChartPinned(game);

            // The two afternoons run on the step's timer; this game, which skipped the post, is ended by the
            // Ministry before they are over, so Pim's marker is seen on the route harness (PressQuietWords).
            Assert.True(StoryDriver.Running("school_lessons") is not null, "the lessons run; running: " + PressRunning());
        }
    }

    // The notebook's index, the tenant's dossier, its report paper with every entry ticked, and Send.
    private static void PressSendReport(GameHarness game, Npc tenant)
    {
        // Someone who comes up to him on the stairs (Hedda on her way past) is heard out, and the notebook opened
        // again: it does not open while a talk runs.
        for (var tries = 0; tries < 3 && Tarnwick.Game.Interface.Notebook.Book.instance is not { Shown: true }; tries++)
        {
            StoryDriver.Converse(game);
            game.ClickControl("hud/notebook/button").Seconds(1);
        }

        var photo = game.World.FindObjectsOfType<DossierNpcInfo>().First(p => p.Npc == tenant);
        game.Click(Centre(photo.Object)).Seconds(0.5f);
        var results = ReportChecker.instance!.reportResults.Count;
        game.ClickControl("hud/notebook/panel/book/pages/tenants/dossier/right/papers/report").Seconds(0.5f);
        var form = game.World.FindObjectsOfType<UiRect>().First(r => r.Object.Name == "paper" && r.Object.ActiveInHierarchy && r.Object.Parent?.Name.EndsWith("_form", StringComparison.Ordinal) == true).Object;
        foreach (var entry in form.Find("entries/list")!.Children)
        {
            if (entry.ActiveInHierarchy)
            {
                game.Click(Centre(entry)).Frames(2);
            }
        }

        game.Shot("press-report-form");
        game.Click(Centre(form.Find("send")!)).Seconds(1);
        Assert.Equal(results + 1, ReportChecker.instance!.reportResults.Count);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
    }

    private static GameHarness PressNewGame()
    {
        var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        game.Seconds(1.5f);
        return game;
    }

    private static Npc PressPerson(GameHarness game, string record)
    {
        foreach (var npc in game.World.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (npc.Data?.Name == record)
            {
                return npc;
            }
        }

        throw new InvalidOperationException("Nobody in the block is " + record);
    }

    // Follows a person until he is out of his own flat (a tenant at home throws out a landlord who walks in), clicks
    // him and plays the conversation with the options the chooser picks.
    private static string PressTalk(GameHarness game, Npc npc, Func<int, int> choose, bool endsTalk = true, bool onLanding = false)
    {
        if (npc.apartment is { AlwaysOpen: false, FullAccess: false } flat && onLanding)
        {
            // He waits on the landing outside her door, so that his walk to her is short: a long one may follow her
            // back into her flat, where she throws him out.
            var door = flat.Object.Find("door")!;
            var landing = new Vector3(door.Position.X + (door.Position.X > flat.Object.Position.X + 3 ? 1.2f : -1.2f), flat.Object.Position.Y, 1.0f);
            if (Vector3.Distance(Player.instance!.Object.Position, landing) > 1.5f)
            {
                Bring(game, landing);
                game.Click(FloorSpot(game, landing.X, landing.Y)).Frames(2);
                Surveillance.Until(game, () => !Player.instance!.IsMoving(), 60);
            }

            Assert.True(PressHurried(game, () => !flat.GetBoundedNpcs().Contains(npc.Object) && npc.IsAvailable() && npc.Object.ActiveInHierarchy && Vector3.Distance(npc.Object.Position, Player.instance!.Object.Position) < 8, PressDay / 4), $"{npc.GetName()} comes out of flat {flat.number} within a day");
        }
        else if (npc.apartment is { AlwaysOpen: false, FullAccess: false } home)
        {
            Assert.True(PressHurried(game, () => !home.GetBoundedNpcs().Contains(npc.Object) && npc.IsAvailable() && npc.Object.ActiveInHierarchy, PressDay), $"{npc.GetName()} leaves flat {home.number} within a day");
        }

        // A neighbour passing in front of him may take the click: the player says good day to him (the set's last
        // option) and tries again once nobody stands close.
        var trail = new List<string> { "begun " + PressClock() };
        for (var tries = 0; tries < 6; tries++)
        {
            if (!PressHurried(game, () => npc.IsAvailable() && PressAlone(game, npc), PressDay))
            {
                game.Shot("press-not-alone-" + npc.Data?.Name);
                var near = new List<string>();
                foreach (var other in game.World.FindObjectsOfType<Npc>())
                {
                    if (other != npc && other.Object.ActiveInHierarchy && Vector3.Distance(other.Object.Position, npc.Object.Position) < 1.5f)
                    {
                        near.Add($"{other.Data?.Name} ({other.CurrentAction?.Name ?? "nothing"})");
                    }
                }

                Assert.Fail($"{npc.GetName()} is about on his own within a day; at {PressClock()} (try {tries}) available {npc.IsAvailable()}, doing {npc.CurrentAction?.Name ?? "nothing"}, beside {string.Join(", ", near)}; {string.Join("; ", trail)}");
            }
            if (!StoryDriver.Talk(game, npc))
            {
                game.Shot("press-no-talk-" + npc.Data?.Name);
                Assert.Fail($"a click on {npc.GetName()} starts a conversation; at {PressClock()} she stands at {npc.Object.Position} in flat {npc.CurrentApatment?.number.ToString() ?? "none"} doing {npc.CurrentAction?.Name ?? "nothing"}, available {npc.IsAvailable()}, he at {Player.instance!.Object.Position} in flat {Player.instance!.CurrentApartment?.number.ToString() ?? "none"}; {string.Join("; ", trail)}");
            }

            trail.Add($"talk with {Player.instance!.Interlocutor?.Data?.Name ?? "nobody"} at {PressClock()}");
            if (Player.instance!.Interlocutor == npc)
            {
                break;
            }

            StoryDriver.Converse(game, count => count - 1);
        }

        Assert.Same(npc, Player.instance!.Interlocutor);
        var node = npc.DialogId;
        game.Shot("press-talk-" + node);
        var last = endsTalk ? StoryDriver.Converse(game, choose) : "";
        game.Shot("press-talked-" + node);

        // What a conversation gave him opens his inventory; he closes it by its cross.
        if (endsTalk && InventoryWindow.instance is { Shown: true })
        {
            game.ClickControl("hud/inventory_window/panel/card/close").Seconds(0.5f);
        }

        return $"{npc.GetName()} at {node}, last \"{last}\"";
    }

    // A tenant who comes home while he follows her in meets him in her flat and throws him out (her offence, not
    // the talk he came for): he goes out and tries again.
    private static string PressTalkUntil(GameHarness game, Npc npc, string step)
    {
        var talk = "";
        for (var tries = 0; tries < 3 && StoryDriver.Running(step) is null; tries++)
        {
            talk += (talk.Length > 0 ? "; " : "") + PressTalk(game, npc, _ => 0, onLanding: true) + " at " + PressClock();
            Surveillance.Until(game, () => StoryDriver.Running(step) is not null, 30);
        }

        return talk;
    }

    private static bool PressAlone(GameHarness game, Npc npc)
    {
        foreach (var other in game.World.FindObjectsOfType<Npc>())
        {
            // A household walks out together (the Dekkers to the print works): a click that lands on one of them is
            // talked away and tried again.
            if (other != npc && other.apartment != npc.apartment && other.Object.ActiveInHierarchy && Vector3.Distance(other.Object.Position, npc.Object.Position) < 1.5f)
            {
                return false;
            }
        }

        return true;
    }

    private static string PressRunning()
    {
        var names = new List<string>();
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            names.Add(quest.Object.Name);
        }

        return string.Join(", ", names);
    }

    private static bool PressBegun(string step)
    {
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            if (quest.Object.Name == step)
            {
                return true;
            }
        }

        return PressDone(step);
    }

    private static bool PressDone(string step)
    {
        foreach (var quest in QuestManager.instance!.inactiveQuests)
        {
            if (quest.Object.Name == step)
            {
                return true;
            }
        }

        return false;
    }

    private static void PressHurry(GameHarness game, string step, float seconds) =>
        Assert.True(PressHurried(game, () => StoryDriver.Running(step) is not null, seconds), $"{step} begins; running: {PressRunning()}");

    /// <summary>Waits with the fast-forward beside the date on, paying the bills as their window asks; it is off again after.</summary>
    private static bool PressHurried(GameHarness game, Func<bool> done, float seconds)
    {
        if (done())
        {
            return true;
        }

        Waiting.Fast(game, true);
        var bills = game.World.FindObjectOfType<BillWindow>();
        Surveillance.Until(game, () => PressPayDue(game, bills) || done() || game.World.FindByName("hud") is not { ActiveInHierarchy: true }, seconds);
        var met = done();

        // A film or a page the day shows hides the head-up display for a while: the hurry goes on once it is back.
        for (var shows = 0; shows < 3 && !met && game.World.FindByName("hud") is not { ActiveInHierarchy: true }; shows++)
        {
            game.Shot("press-hud-away");
            if (Surveillance.Until(game, () => game.World.FindByName("hud") is { ActiveInHierarchy: true }, 60))
            {
                if (Tarnwick.Game.Core.Time.TimeManager.instance is { speedUp: false })
                {
                    game.ClickControl("hud/date_card/speed");
                }

                Surveillance.Until(game, () => PressPayDue(game, bills) || done() || game.World.FindByName("hud") is not { ActiveInHierarchy: true }, seconds);
                met = done();
            }
        }

        if (game.World.FindByName("hud") is not { ActiveInHierarchy: true })
        {
            game.Shot("press-no-hud");
            var said = new List<string>();
            foreach (var (_, message) in game.Log.Entries)
            {
                if (!message.StartsWith("Activate quest", StringComparison.Ordinal) && !message.StartsWith("SocialManager", StringComparison.Ordinal))
                {
                    said.Add(message);
                }
            }

            Assert.Fail("the head-up display is gone; the log's last lines: " + string.Join(" | ", said.TakeLast(25)));
        }

        // The game may have stopped the fast-forward itself meanwhile (a new errand, the post): it is set off, not
        // toggled, so that the clicks after the wait are made at the game's own pace.
        Waiting.Fast(game, false);
        game.Frames(2);
        return met;
    }

    private static bool PressPayDue(GameHarness game, BillWindow? bills)
    {
        if (bills is { Panel.ActiveSelf: true })
        {
            bills.Pay();
        }

        // A talk the game begins (a caller at the door, a tenant who finds him) holds the clock: a waiting player
        // answers it by its first options and hurries on.
        if (Tarnwick.Game.Story.Dialogue.DialogueRunner.instance is { isDialogueRunning: true })
        {
            StoryDriver.Converse(game);
            if (Tarnwick.Game.Core.Time.TimeManager.instance is { speedUp: false })
            {
                game.ClickControl("hud/date_card/speed");
            }
        }

        return false;
    }
}
