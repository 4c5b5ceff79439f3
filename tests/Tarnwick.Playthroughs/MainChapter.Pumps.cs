using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Interface.Mail;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Story.Endings;
using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The pumps line, days 4 to 12: Evert Sool's summons and the pumps on the spring tide night, Old Hobb's top floor and
/// Gorm Tuttle's chest, each way played from a fresh game through the pointer, as a player follows the quest log.
/// </summary>
public sealed partial class MainChapter
{
    /// <summary>
    /// The pumps line on the route harness, Low Water: Hobb's fare upriver frees flat 7, Sool sleeps on Mr Bunce's
    /// draught, and the pumps hold; the comics show one Evert. (Tuttle, whom the post's first report takes, ends at once.)
    /// </summary>
    public sealed class PumpsKind(ITestOutputHelper output)
    {
        [Fact]
        public void Hobbs_fare_and_a_night_of_sleep_for_sool_on_low_water() => Play(Way, output);

        internal static Route Way => new(
                "pumps, kind, low water",
                Mode.LowWater,
                PumpsTalkMove("hobb_letters", "last_landlord"),
                PumpsSee("hobb_floor", "Tuttle, taken on the first day, ends his line at once, and flat 2 is empty", () => PumpsStarted("tuttle_taken") && PumpsFlat(2).IsEmpty),
                PumpsTalkMove("hobb_floor", "last_landlord", 1),
                On("sool_letter", "read the Institute's letter", game => PumpsReadLetter(game, "letter_ministry")),
                PumpsTalkMove("sool_summons", "sool"),
                BuyFrom("sool_nights", "Fat_Dealer", "sleeping_draught", "What have you got?"),
                PumpsTalkMove("sool_nights", "sool", 0),
                PumpsSee("day_12", "Hobb has left flat 7, Sool slept and the pumps hold", () => PumpsStarted("hobb_gone") && PumpsStarted("evert_slept") && PumpsStarted("pumps_hold")))
        {
            Panels = ["evert/evert_not_cloned"],
            Achievements = ["easy_trophy_19", "easy_trophy_28"],
        };
    }

    /// <summary>
    /// The pumps line on the route harness, High Water: the Institute's doctors take the house's blood and the copy keeps
    /// the pumps resting; Hobb's spyglass hidden in the Marls' dresser, and what he saw told; the comics show two Everts.
    /// </summary>
    public sealed class PumpsInstitute(ITestOutputHelper output)
    {
        [Fact]
        public void The_institutes_second_evert_and_hobbs_painted_gauge_on_high_water() => Play(Way, output);

        internal static Route Way => new(
                "pumps, institute, high water",
                Mode.HighWater,
                PumpsTalkMove("hobb_letters", "last_landlord"),
                On("sool_letter", "read the Institute's letter", game => PumpsReadLetter(game, "letter_ministry")),
                PumpsTalkMove("sool_summons", "sool"),
                PumpsTalkMove("sool_nights", "sool", 0, 0),
                PumpsTalkMove("hobb_spyglass", "last_landlord", 0),
                On("hobb_hide", "hide the spyglass in the Marls' dresser", game => PumpsHide(game, PumpsFlat(0), "dresser", "spyglass")),
                PumpsTalkMove("hobb_kroll", "last_landlord"),
                PumpsSee("day_12", "the Institute has its copy, Hobb told, and the pumps fail", () => PumpsStarted("evert_copied") && PumpsStarted("hobb_tells") && PumpsStarted("pumps_fail")))
        {
            Panels = ["evert/evert_cloned"],
        };
    }

    // A game day in frame-seconds with the fast-forward on: a frame of 1/60 s is 8 game seconds, and ten times that.
    private const float PumpsDay = Waiting.Day / 10;

    private static readonly string[] s_PumpsGroups = ["sool_line", "hobb_line", "tuttle_line"];

    public sealed class PumpsALandlordWhoDoes
    {
        [Fact]
        public void Pumps_a_landlord_who_does_nothing_sees_each_household_to_a_visible_end()
        {
            using var game = PumpsNewGame();

            PumpsHurry(game, "tuttle_cough", 4);
            PumpsHurry(game, "sool_letter", 3);
            PumpsHurry(game, "sool_worn", 4);
            Assert.True(PumpsStarted("hobb_spyglass"), "Hobb, his line begun on the sixth day without the post's lesson, keeps his floor to the ninth; running: " + PumpsRunning());
            var gorm = PumpsPerson(game, "disgasting");
            PumpsLookInTheNotebook(game);
            PumpsHurry(game, "tuttle_dies", 3);
            Assert.True(PumpsHurried(game, () => PumpsStarted("tuttle_dead"), 1), "Tuttle dies in his bed without a doctor; running: " + PumpsRunning());
            Assert.True(PumpsFlat(2).Roomers.Count == 0 || PumpsFlat(2).Roomers.All(npc => npc.Dead), "flat 2 has nobody living in it");
            Assert.True(PumpsHurried(game, () => !gorm.Object.IsAlive, 0.5f), "the police carry his body away within half a day");

            // The notebook, opened again once he is gone, has no photo of him to show, and opens no papers on him: the
            // saves at the Festival's dusk and after have nothing of his to name.
            PumpsLookInTheNotebook(game);
            Assert.DoesNotContain(game.World.FindObjectsOfType<DossierNpcInfo>(), photo => photo.Npc == gorm && photo.Object.ActiveInHierarchy);
            Assert.Null(Dossier.instance!.dossiers.FirstOrDefault(d => d.Npc == gorm));

            PumpsHurry(game, "sool_last_night", 2);
            Assert.True(PumpsHurried(game, () => PumpsStarted("pumps_fail"), 0.6f), "a Sool who never slept sleeps through the spring tide night; running: " + PumpsRunning());
            Assert.True(MenuDriver.Find(game, "music/alarm").GetComponent<Tarnwick.Engine.Audio.AudioSource>()!.IsPlaying, "the pump house's alarm sounds as the pumps stop");
            Assert.False(PumpsStarted("pumps_hold"));
            Assert.False(PumpsStarted("evert_slept") || PumpsStarted("evert_copied"), "neither slept nor copied");
            Assert.True(PumpsStarted("hobb_alone"), "Hobb keeps his spyglass and his counsel");
            Assert.Equal("", PumpsRunning());
        }
    }

    public sealed class PumpsTuttleBrokenIn
    {
        [Fact]
        public void Pumps_a_landlord_who_sent_for_no_doctor_breaks_in_tuttles_bolted_door_and_gets_him_up_in_time()
        {
            using var game = PumpsNewGame();
            ShopDriver.Buy(game, "toolbox");
            var door = PumpsFlat(2).Object.Find("door")!;

            PumpsHurry(game, "tuttle_cough", 4);
            PumpsHurry(game, "tuttle_bolted", 8);
            Assert.True(PlayerDriver.Act(game, door, "DoorBreak"), "the bolted door offers to be broken in to a landlord with a toolbox");
            game.Shot("pumps-tuttle-broken-in");
            Assert.True(PumpsHurried(game, () => PumpsStarted("tuttle_broken_in"), 0.05f), "the broken door is the beat's way; running: " + PumpsRunning());
            PumpsHurry(game, "tuttle_saved", 0.1f);
            PumpsHurry(game, "tuttle_tide", 2);
            Assert.False(PumpsStarted("tuttle_dies") || PumpsStarted("tuttle_dead"), "Tuttle lives to carry his eels to the quay");
        }
    }

    public sealed class PumpsAKindLandlordPays
    {
        [Fact]
        public void Pumps_a_kind_landlord_pays_hobbs_fare_sends_for_tuttles_doctors_and_lets_sool_sleep()
        {
            using var game = PumpsNewGame();
            PumpsHurry(game, "tuttle_cough", 4);
            PumpsTalk(game, "disgasting", "tuttle_cough");

            // Hobb's letters (on the sixth day, the post's lesson with him not taken), then his fare upriver (the second
            // option), which frees flat 7.
            PumpsHurry(game, "hobb_letters", 3);
            PumpsTalk(game, "last_landlord", "hobb_letters");
            var money = Funds.instance!.Money;
            PumpsTalk(game, "last_landlord", "hobb_floor", 1);
            Assert.Equal(money - 80, Funds.instance!.Money);
            Assert.True(PumpsHurried(game, () => PumpsStarted("hobb_gone"), 1), "Hobb packs and goes; running: " + PumpsRunning());
            Assert.Empty(PumpsFlat(7).Roomers);

            // Day 6: the Institute's letter, Sool, a draught from Bunce handed over, and one whole night.
            PumpsHurry(game, "sool_letter", 3);
            PumpsReadLetter(game, "letter_ministry");
            Assert.True(PumpsHurried(game, () => PumpsStarted("sool_summons"), 0.01f), "reading the letter starts Sool's summons");
            PumpsTalk(game, "sool", "sool_summons");
            PumpsBuy(game, "sleeping_draught");
            PumpsTalk(game, "sool", "sool_nights");
            var sool = PumpsPerson(game, "sool");
            Assert.True(PumpsHurried(game, () => !sool.Settler, 0.1f), "asleep at last, Sool's day stands still where he lies");
            game.Shot("pumps-sool-asleep");
            Assert.True(sool.CurrentApatment == PumpsFlat(3), $"he lies in his own flat, not in flat {sool.CurrentApatment?.number}");
            Assert.True(PumpsHurried(game, () => PumpsStarted("evert_slept"), 1), "Sool sleeps a whole night; running: " + PumpsRunning());
            Assert.True(PumpsHurried(game, () => sool.Settler, 0.1f), "Minister asks about breakfast, and the pump engineer is back in his day");
            Assert.True(PumpsHurried(game, () => sool.CurrentAction?.Name == "sool_called_to_the_pumps", 0.02f), $"he is off to the pumps at once; he is doing {sool.CurrentAction?.Name}");
            Assert.Contains(game.Log.Entries, e => e.Message.Contains("ReportAchievement(easy_trophy_19", StringComparison.Ordinal));
            Assert.Equal(2, EndGameController.instance!.ScoreOf(EndGame.EndGameIds.EvertNotCloned));

            // Day 8: Tuttle coughing; the doctors sent for, and their verdict.
            PumpsHurry(game, "tuttle_fever", 3);
            money = Funds.instance!.Money;
            PumpsTalk(game, "disgasting", "tuttle_fever");
            Assert.Equal(money - 50, Funds.instance!.Money);
            PumpsTalk(game, "disgasting", "tuttle_dew");
            Assert.True(PumpsStarted("tuttle_saved"), "the doctors' verdict saves him; running: " + PumpsRunning());

            // The spring tide's day (the pumps holding for a rested Sool) is played by the route PumpsKind.
            Assert.False(PumpsStarted("tuttle_dead"));
        }
    }

    public sealed class PumpsOnHighWaterThe
    {
        [Fact]
        public void Pumps_on_high_water_the_institute_gets_its_second_evert_and_hobb_tells_what_his_spyglass_saw()
        {
            using var game = PumpsNewGame("high");
            PumpsHurry(game, "hobb_letters", 6);
            PumpsTalk(game, "last_landlord", "hobb_letters");

            // Day 6: the letter, Sool, and the Institute's doctors for the whole house: his blood among everyone's.
            PumpsHurry(game, "sool_letter", 3);
            PumpsReadLetter(game, "letter_ministry");
            Assert.True(PumpsHurried(game, () => PumpsStarted("sool_summons"), 0.01f), "reading the letter starts Sool's summons");
            PumpsTalk(game, "sool", "sool_summons");
            var money = Funds.instance!.Money;
            PumpsTalk(game, "sool", "sool_nights", 0, 0);
            Assert.True(PumpsHurried(game, () => PumpsStarted("evert_copied"), 1), "the doctors take the house's blood; running: " + PumpsRunning());
            Assert.True(Funds.instance!.Money >= money + 150, "the Institute pays for the test");
            Assert.Equal(2, EndGameController.instance!.ScoreOf(EndGame.EndGameIds.EvertCloned));

            // Day 9: Hobb's spyglass, kept for him in the Marls' dresser, and what he saw through it.
            PumpsHurry(game, "hobb_spyglass", 4);
            PumpsTalk(game, "last_landlord", "hobb_spyglass");
            Assert.Equal(1, Player.instance!.inventory.UnitsOf("spyglass"));
            Assert.False(PumpsTelescope(game).ActiveInHierarchy, "his window is bare");
            PumpsHide(game, PumpsFlat(0), "dresser", "spyglass");
            Assert.True(PumpsHurried(game, () => PumpsStarted("hobb_kroll"), 0.01f), "the hidden spyglass brings Hobb's story; running: " + PumpsRunning());
            PumpsTalk(game, "last_landlord", "hobb_kroll");
            Assert.True(PumpsStarted("hobb_tells"), "Hobb tells of the painted gauge");

            // Day 10: the man in flat 3 is the Institute's Evert, his record and his talk changed with him.
            PumpsHurry(game, "sool_replaced", 2);
            var second = PumpsPerson(game, "sool_second");
            Assert.Equal("sool_second_talk", second.DialogId);
            PumpsWaitOut(game, second);
            PumpsStartTalk(game, second);
            var said = StoryDriver.Converse(game, count => count - 1);
            Assert.Equal(Tarnwick.Game.Core.Localization.Localization.Get(6651), said);

            // Day 12: the second Evert keeps the pumps resting, by order.
            PumpsHurry(game, "sool_second", 4);
            Assert.True(PumpsStarted("pumps_fail"), "the copy lets the pumps rest; running: " + PumpsRunning());
            Assert.False(PumpsStarted("pumps_hold"));
        }
    }

    public sealed class PumpsHobbAtHisWindow
    {
        [Fact]
        public void Pumps_hobb_keeps_his_spyglass_at_the_window_and_the_police_fine_him_for_a_direction()
        {
            using var game = PumpsNewGame();
            PumpsHurry(game, "hobb_letters", 6);
            PumpsTalk(game, "last_landlord", "hobb_letters");
            PumpsHurry(game, "hobb_spyglass", 6);
            PumpsTalk(game, "last_landlord", "hobb_spyglass", 1);
            Assert.True(PumpsTelescope(game).ActiveInHierarchy, "the spyglass stands at his window");
            Assert.True(PumpsStarted("hobb_fined"), "the patrol sees it from the street; running: " + PumpsRunning());
            var hobb = PumpsPerson(game, "last_landlord");
            var police = Police.instance!;
            Assert.True(police.GetCallsCount<PolicePenalty>() > 0, "the police are sent to fine him");
            var fining = false;
            var seen = new HashSet<string>();
            foreach (var waiting in police.WaitingCalls)
            {
                waiting.CompleteCallback += c => seen.Add($"<ended cancelled {c.Cancelled} cop {c.Cop?.CurrentAction?.Name} at {c.Cop?.Object.Position}; hobb {hobb.CurrentAction?.Name} at {hobb.Object.Position} in {hobb.CurrentApatment?.number}>");
            }

            bool Fined()
            {
                foreach (var cop in police.Cops)
                {
                    if (police.CallOf(cop) is { } any)
                    {
                        seen.Add($"[{any.GetType().Name} run {any.IsRunning} avail {any.IsAvailable()} ended {any.IsEnded} cancelled {any.Cancelled} cop {cop.CurrentAction?.Name} at {cop.Object.Position.X:0} {cop.Object.Position.Y:0}; hobb {hobb.CurrentAction?.Name} silent {hobb.Silent} paused {hobb.IsPaused()} car {police.CarState}]");
                    }

                    if (!fining && police.CallOf(cop) is PolicePenalty { IsRunning: true } call && call.Npc == hobb)
                    {
                        fining = true;
                        game.Shot("pumps-hobb-fined");
                    }
                }

                return fining && police.GetCallsCount<PolicePenalty>() == 0;
            }

            Assert.True(PumpsHurried(game, Fined, 0.5f), $"an officer goes up and fines him (seen {fining}, {string.Join(" ", seen)}, {police.GetCallsCount<PolicePenalty>()} fines waiting, Hobb at {hobb.Object.Position}, doing {hobb.CurrentAction?.Name})");
            Assert.True(PumpsHurried(game, () => PumpsStarted("hobb_alone"), 0.1f), "fined, he keeps his floor; running: " + PumpsRunning());
            Assert.Contains(hobb, PumpsFlat(7).Roomers);
        }
    }

    public sealed class PumpsReports
    {
        [Fact]
        public void Pumps_reports_take_hobb_for_his_tide_table_and_tuttle_for_his_eels()
        {
            using var game = PumpsNewGame();
            PumpsHurry(game, "tuttle_cough", 4);
            PumpsTalk(game, "disgasting", "tuttle_cough");

            // Hobb tells of the tide table he reads at night, and his evening reading goes into his dossier.
            PumpsHurry(game, "hobb_letters", 3);
            PumpsTalk(game, "last_landlord", "hobb_letters");
            var hobb = NotebookDriver.SendFromDossier(game, PumpsPerson(game, "last_landlord"), "report");
            Assert.True(PumpsHurried(game, () => hobb.Complete, 1), "the police settle the report on Hobb within a day");
            Assert.True(hobb.Success, "reading tide tables is against Directive Four");
            Assert.True(PumpsHurried(game, () => PumpsStarted("hobb_gone"), 0.05f), "reported, as he reported the man before him; running: " + PumpsRunning());
            Assert.True(PumpsStarted("hobb_taken"), "the line tells of his arrest");
            Assert.Empty(PumpsFlat(7).Roomers);

            // Tuttle's eel jar in his bath, filed from a search, and reported while Directive Six has his bucket.
            Assert.True(StoryDriver.Running("tuttle_bucket") is not null, "Tuttle's bucket runs; running: " + PumpsRunning());
            FlatDriver.SearchFor(game, FlatDriver.Piece(2, "bath"), "eel_jar", "info");
            // Taken, he is out of the scene: the message reads the man found before the report.
            var gorm = PumpsPerson(game, "disgasting");
            var tuttle = NotebookDriver.SendFromDossier(game, gorm, "report");
            Assert.True(PumpsHurried(game, () => tuttle.Complete, 1), $"the police settle the report on Tuttle within a day; he is doing {gorm.CurrentAction?.Name} in flat {gorm.CurrentApatment?.number}, active {gorm.Object.ActiveInHierarchy}; running: {PumpsRunning()}");
            Assert.True(tuttle.Success, "eel jars are against Directive One");
            Assert.True(PumpsHurried(game, () => PumpsStarted("tuttle_taken"), 0.05f), "Tuttle is taken; running: " + PumpsRunning());
            Assert.True(PumpsHurried(game, () => PumpsRunning().Split(", ").All(step => !step.StartsWith("tuttle", StringComparison.Ordinal)), 0.05f), "his line is over; running: " + PumpsRunning());
            Assert.Empty(PumpsFlat(2).Roomers);
        }
    }

    public sealed class PumpsHobbToldThePolice
    {
        [Fact]
        public void Pumps_hobb_told_the_police_will_help_him_pack_is_carried_out_and_flat_7_is_free()
        {
            using var game = PumpsNewGame();
            PumpsHurry(game, "hobb_letters", 6);
            PumpsTalk(game, "last_landlord", "hobb_letters");
            PumpsTalk(game, "last_landlord", "hobb_floor", 2, 0);
            Assert.True(PumpsStarted("hobb_carried"), "the police are sent for; running: " + PumpsRunning());
            Assert.True(PumpsHurried(game, () => PumpsStarted("hobb_gone"), 1), "the police take Hobb away within a day; running: " + PumpsRunning());
            Assert.Empty(PumpsFlat(7).Roomers);
            // Other lines move the Ministry too (the press inspected on day 6): the police help counts one of its own.
            Assert.True(EndGameController.instance!.ScoreOf(EndGame.EndGameIds.Government) >= 1, "carrying Hobb out counts for the Ministry");
        }
    }

    /// <summary>Searches a piece of the landlord's own flat and puts an item of his inventory into it.</summary>
    private static void PumpsHide(GameHarness game, Apartment flat, string piece, string item)
    {
        var props = flat.GetProps().Find(p => p.m_Settings?.Name == piece)!;

        // The inventory panel that opened on the gift is closed by its cross; then he walks home, where it is light.
        if (InventoryWindow.instance is { Shown: true, CloseButton: { } cross })
        {
            game.Click(Centre(cross)).Seconds(0.5f);
        }

        var floor = flat.Object.Position.Y;
        PlayerDriver.Bring(game, props.Object.Position);
        game.Click(FloorSpot(game, props.Object.Position.X, floor)).Frames(2);
        Assert.True(Surveillance.Until(game, () => Player.instance!.CurrentApartment == flat && !Player.instance!.IsMoving(), 60), $"he walks into flat {flat.number}");
        var offered = PlayerDriver.Offer(game, props.Object, "search");
        Assert.True(offered is { Interactable: true }, $"he may search the {piece} of flat {flat.number}");
        game.Click(Centre(offered!.Object)).Frames(2);
        var window = game.World.FindObjectOfType<PropsInventoryWindow>()!;
        Assert.True(Surveillance.Until(game, () => window.Shown, 60), $"the search of the {piece} opens its window");
        game.Seconds(1);
        var slot = InventoryWindow.instance!.InventoryItems.Find(v => v.item?.Name == item);
        Assert.True(slot is not null, $"the inventory panel beside it shows the {item}");
        game.Click(Centre(slot!.Object)).Seconds(0.5f);
        var put = InventoryWindow.instance!.Description.TakeButton!;
        Assert.True(put.ActiveInHierarchy, "the description of the selected item offers to put it in");
        game.Click(Centre(put)).Seconds(0.5f).Shot("pumps-hide-" + item);
        Assert.True(props.Inventory.UnitsOf(item) > 0, $"the {item} is in the {piece}");
        game.ClickControl("hud/search_window/panel/card/close").Seconds(0.5f);
    }

    // The spyglass on its stand at Hobb's window, shown or not.
    private static SceneObject PumpsTelescope(GameHarness game) =>
        game.World.FindByName("block")!.Find("floor_4/apartment_07/furniture/living/telescope")!;

    // The notebook opened on its tenants' index and closed again, as a landlord looking over his house.
    private static void PumpsLookInTheNotebook(GameHarness game)
    {
        game.ClickControl("hud/notebook/button").Seconds(1);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
    }

    private static Npc PumpsPerson(GameHarness game, string record) =>
        game.World.FindObjectsOfType<Npc>().First(npc => npc.Data?.Name == record);

    /// <summary>
    /// Talks to a person until the step ends, choosing from each option set in turn the given option (the first when
    /// the list runs out). At home behind his own door a tenant throws out a landlord who walks in, so he waits till
    /// the person is out on the stairs or in the street, and clicks him there.
    /// </summary>
    private static void PumpsTalk(GameHarness game, string record, string step, params int[] picks)
    {
        var npc = PumpsPerson(game, record);
        Assert.True(StoryDriver.Running(step) is not null, $"{step} runs; running: {PumpsRunning()}");
        PumpsWaitOut(game, npc);
        PumpsStartTalk(game, npc);
        game.Shot("pumps-talk-" + step);
        var set = 0;
        var last = StoryDriver.Converse(game, count =>
        {
            game.Shot($"pumps-options-{step}-{set}");
            return set < picks.Length ? picks[set++] : 0;
        });
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running(step) is null, 30), $"the talk with {npc.GetName()}, last \"{last}\", ends {step}; running: {PumpsRunning()}");
    }

    // Waits till the person can be met outside his own flat.
    private static void PumpsWaitOut(GameHarness game, Npc npc)
    {
        // At home behind his own door a tenant throws out a landlord who walks in: he waits till the person is out
        // on the stairs or in the street, and clicks him there.
        if (npc.apartment is { AlwaysOpen: false, FullAccess: false } flat)
        {
            // Someone who stays in all day but for his walk out to work passes the stairs in a moment at the fast
            // clock's pace: once he sets out, the player lets the clock run at its own pace and catches him there.
            bool Out() => !flat.GetBoundedNpcs().Contains(npc.Object) && npc.IsAvailable();
            Assert.True(PumpsHurried(game, () => Out() || npc.CurrentAction is { Hide: true }, 1), $"{npc.GetName()} leaves flat {flat.number} within a day; he is doing {npc.CurrentAction?.Name}, settler {npc.Settler}; running: {PumpsRunning()}");
            Assert.True(Out() || Surveillance.Until(game, Out, 600), $"{npc.GetName()} is caught on his way out of flat {flat.number}; he is doing {npc.CurrentAction?.Name}");

            // Nor can he be clicked while he is away unseen (at the bus stop, at the Ministry): he waits till the
            // person comes back into view, on his way home.
            if (!npc.IsVisible())
            {
                Assert.True(PumpsHurried(game, npc.IsVisible, 1), $"{npc.GetName()} comes back into view within a day");
            }
        }
    }

    // A click may land on somebody standing in front of the person: that talk is let go with its last option.
    private static void PumpsStartTalk(GameHarness game, Npc npc)
    {
        for (var attempt = 0; attempt < 6; attempt++)
        {
            Assert.True(StoryDriver.Talk(game, npc), $"a click on {npc.GetName()} starts a conversation: flat {npc.apartment?.number} (bound {npc.apartment?.GetBoundedNpcs().Contains(npc.Object)}), at {npc.Object.Position}, available {npc.IsAvailable()}, landlord at {Player.instance!.Object.Position}");
            if (Player.instance!.Interlocutor == npc)
            {
                return;
            }

            StoryDriver.Converse(game, count => count - 1);
            game.Seconds(2);
        }

        Assert.Fail($"no click reaches {npc.GetName()}: flat {npc.apartment?.number}, in {Player.instance!.CurrentApartment?.number}, at {npc.Object.Position}, available {npc.IsAvailable()}, active {npc.Object.ActiveInHierarchy}, day time {Tarnwick.Game.Core.Time.TimeManager.instance?.ToString()}");
    }

    // The letterboxes in the hall: a page brought to the front is read on its face.
    private static void PumpsReadLetter(GameHarness game, string page)
    {
        var mailbox = MenuDriver.Find(game, "block/floor_1/stairwell/mailbox");
        // Tenants fetching their own post stand in front of the letterboxes, and a click then finds one of them: the
        // player waits till the boxes show between them, and lets go with its last option a talk begun all the same.
        var opened = false;
        for (var tries = 0; tries < 4 && !opened; tries++)
        {
            Surveillance.Until(game, () => PlayerDriver.InView(game, mailbox), 30);
            opened = Act(game, mailbox, "mailbox");
            if (!opened && DialogueRunner.instance is { isDialogueRunning: true })
            {
                StoryDriver.Converse(game, count => count - 1);
                game.Seconds(2);
            }
        }

        Assert.True(opened, "the letterboxes open");
        game.Seconds(1);
        // The arrow walks the sheets with post, one at a time, until the page is in front.
        var window = mailbox.GetComponentInChildren<MailboxWindow>(includeInactive: true)!;
        for (var i = 0; i < 8 && window.Pages[window.CurrentIndex].Name != page; i++)
        {
            game.ClickControl("block/floor_1/stairwell/mailbox/mail_window/right").Seconds(1);
        }

        game.Shot("pumps-letter-" + page);
        Assert.Equal(page, window.Pages[window.CurrentIndex].Name);
        game.ClickControl("block/floor_1/stairwell/mailbox/mail_window/close").Seconds(1);
    }

    // Mr Bunce's wares, through his first option: a click on the row, then on its buy button, and the window closed.
    private static void PumpsBuy(GameHarness game, string item)
    {
        PumpsStartTalk(game, PumpsPerson(game, "Fat_Dealer"));
        StoryDriver.Converse(game);
        var window = game.World.FindObjectOfType<NpcShopWindow>()!;
        Assert.True(Surveillance.Until(game, () => window.Rows.Any(r => r.Item?.Name == item), 5), $"Mr Bunce's wares show {item}");
        var row = window.Rows.First(r => r.Item?.Name == item);
        game.Click(Centre(row.Object)).Seconds(0.3f).Shot("pumps-dealer-" + item);
        var held = Player.instance!.inventory.UnitsOf(item);
        game.Click(Centre(row.m_BuyButton.Object)).Seconds(0.5f);
        Assert.Equal(held + 1, Player.instance!.inventory.UnitsOf(item));
        game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.6f);
    }

    // A talk that must be with that person and must end the step, choosing options by their place in each set.
    private static Move PumpsTalkMove(string step, string record, params int[] picks) =>
        On(step, $"talk to {record} ({string.Join(" / ", picks)})", game => PumpsTalk(game, record, step, picks));

    // Once the step runs, what the player would see must come true within the hour: the lines move on a frame a step.
    private static Move PumpsSee(string step, string what, Func<bool> holds) =>
        On(step, "see that " + what, game => Expect.That(PumpsHurried(game, holds, 0.05f), what + "; running: " + PumpsRunning()));

    private static GameHarness PumpsNewGame(string mode = "low")
    {
        var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl($"modes/panel/choices/{mode}").WaitForScene("block");
        game.Seconds(1.5f);
        return game;
    }

    // Whether a step of any line has begun (or is over), as the conversations and the other lines see it.
    private static bool PumpsStarted(string step) =>
        DialogueRunner.instance!.variableStorage!.GetValue("$__started_quest_" + step).AsBool();

    // The running steps of the pumps line's three households.
    private static string PumpsRunning()
    {
        var names = new List<string>();
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            if (Array.IndexOf(s_PumpsGroups, quest.Object.Parent?.Name) >= 0)
            {
                names.Add(quest.Object.Name);
            }
        }

        return string.Join(", ", names);
    }

    private static Apartment PumpsFlat(int number) => Array.Find(Apartment.GetAllApartments(), flat => flat.number == number)!;

    // The fast-forward beside the date, until a step begins.
    private static void PumpsHurry(GameHarness game, string step, float days = 1) =>
        Assert.True(PumpsHurried(game, () => PumpsStarted(step), days), $"{step} begins within {days} days; running: {PumpsRunning()}");

    /// <summary>Waits with the fast-forward beside the date on, as a player who has nothing to do; it is off again after.</summary>
    private static bool PumpsHurried(GameHarness game, Func<bool> done, float days)
    {
        if (done())
        {
            return true;
        }

        // The post's bills fall due a day after their letters; a player waiting pays them as the window asks.
        PumpsFast(game, true);
        var bills = game.World.FindObjectOfType<BillWindow>();
        var met = Surveillance.Until(game, () => PumpsPayDue(bills) || PumpsAnswer(game) || done(), (days * PumpsDay) + 2);
        PumpsFast(game, false);
        game.Frames(2);
        return met;
    }

    // A talk the game begins while he waits (the doctors at his own door, a tenant who finds him at home) holds the
    // clock: a waiting player answers it by its first options.
    private static bool PumpsAnswer(GameHarness game)
    {
        if (DialogueRunner.instance is { isDialogueRunning: true })
        {
            StoryDriver.Converse(game);
            PumpsFast(game, true);
        }

        return false;
    }

    // The fast-forward beside the date, switched as asked; a conversation switches it off by itself.
    private static void PumpsFast(GameHarness game, bool on)
    {
        if (Tarnwick.Game.Core.Time.TimeManager.instance is { } clock && clock.speedUp != on)
        {
            game.ClickControl("hud/date_card/speed");
        }
    }

    private static bool PumpsPayDue(BillWindow? bills)
    {
        if (bills is { Panel.ActiveSelf: true })
        {
            bills.Pay();
        }

        return false;
    }
}
