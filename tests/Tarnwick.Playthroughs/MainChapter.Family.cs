/*
 * Tests the Marl family's storyline by clicking through the game and watching which story steps
 * start and stop. The route classes give Play a list of moves, which the day loop plays as their
 * steps come up; the other classes start a game with NewFamilyGame and drive it themselves. In
 * those, HurryFamily lets days pass with the bills paid, Surveillance.Until waits for what should
 * follow closely, and TalkAndChoose and ReadBothSides act for the landlord. The helpers read the
 * running game through its singletons, so the block must be loaded before they are called.
 */
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Mail;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Presentation;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The family's line from a fresh game on Low Water, played through the pointer: the clock hurried to the fifth
/// morning, the letters read at the letterboxes, the Marls talked to, the Registrar answered on the office telephone.
/// Each game takes Joss, Pim and Hedda down one way each; Mr Tench never moved in, so the boat ends unasked.
/// </summary>
public sealed partial class MainChapter
{
    /// <summary>
    /// The whole chapter on Low Water with the family's line played its kind way: Joss excused on the telephone, Pim
    /// told the truth, and a place in Mr Tench's boat bought for every Marl, so that all four go out on the tide.
    /// </summary>
    public sealed class FamilyAllAboard(Xunit.Abstractions.ITestOutputHelper output)
    {
        [Fact]
        public void The_marls_are_excused_told_the_truth_and_go_out_on_the_tide_together() => Play(Way, output);

        /// <summary>
        /// The route is built before its game starts, so whatever asks the game, such as Person,
        /// stays inside the lambdas and is looked up when the move is played. The order is part of
        /// the test: the day loop looks only at the next unplayed move. boat_register stands twice,
        /// so the post is checked first and the places are bought after, both while that step runs.
        /// </summary>
        internal static Route Way => new(
                "family, all aboard, low water",
                Mode.LowWater,
                On("joss_callup", "read the Brigade's letter", game => ReadBothSides(game, "letter_family")),
                On("joss_word", "ask Hedda to have the Registrar rung", game => TalkAndChoose(game, Person("hedda"), "ring the Registrar")),
                On("joss_registrar", "answer the Registrar and pay in points", AnswerTheRegistrar),
                On("pim_letter", "read the teacher's letter", game => ReadBothSides(game, "letter_family")),
                On("pim_word", "tell Pim the truth", game => TalkAndChoose(game, Person("pim"), "You drew it right")),
                Check("boat_register", "the Registry's exemption came with Monday's post", () => MailPage("letter_registry").ActiveSelf),
                On("boat_register", "buy every place in the boat", game =>
                {
                    // Behind his own door Mr Tench throws a landlord out: he is talked to on the stairs or in the street.
                    StoryDriver.TalkAtLarge(game, Person("tench"));
                    // Converse uses up one entry at each set of options, matched or not, so these
                    // five must follow the order of the talk: Pim's place answers the first set
                    // and "Not today" the fifth. A question added in the middle would shift every
                    // answer after it.
                    Converse(game, "A place for Pim", "A place for Joss", "A place for Hedda", "A place for me", "Not today");
                }),
                Check("boat_night", "every Marl has a place, and Room for Four is earned", () => QuestDone("boat_room_for_four")),
                On("boat_night", "Mr Tench leaves his door on the latch for his passengers", game =>
                    Expect.That(Waiting.Hurried(game, () => FlatDriver.Flat(4).FullAccess, Waiting.Day / 4), "flat 4 is open to the landlord on the tide day")),
                Check("boat_afloat", "the boat went out with the Marls in it", () => QuestDone("boat_floats")))
        { Achievements = ["easy_trophy_20", "easy_trophy_21", "easy_trophy_23"] };
    }

    /// <summary>
    /// The whole chapter on High Water with the family's line played its hard way: Joss hidden, the landlord put on his
    /// own stairs while the Brigade searches, and Mr Tench, whose wardrobe he searched and who then let him in to see it,
    /// reported for it: the police carry the wardrobe out of flat 4.
    /// </summary>
    public sealed class FamilyWardrobeReported(Xunit.Abstractions.ITestOutputHelper output)
    {
        [Fact]
        public void Joss_is_hidden_from_the_brigade_and_mr_tenchs_wardrobe_is_reported_on_high_water() => Play(Way, output);

        /// <summary>
        /// The boat moves build on one another: the oar is looked for in the wardrobe, the talk
        /// about the register follows, flat 4 is then found open, and only after that is the report
        /// sent. A move that takes too long can cost the next one its step, which the day loop
        /// reports as over before it was played.
        /// </summary>
        internal static Route Way => new(
                "family, wardrobe reported, high water",
                Mode.HighWater,
                On("joss_callup", "read the Brigade's letter", game => ReadBothSides(game, "letter_family")),
                Talk("joss_word", "hedda", "We hide him"),
                On("joss_hiding", "take Joss's papers and hide him", game =>
                {
                    StoryDriver.TalkChoosing(game, Person("joss"), "Give it to me", "upriver");
                    CloseHandedOver(game);
                    // Holding the papers shows that the talk took the branch meant, since a
                    // fragment that matches no option can lead to another answer without any
                    // error.
                    Expect.That(Player.instance!.inventory.UnitsOf("call_up_papers") > 0, "his papers are in the landlord's pocket");
                }),
                Check("boat_register", "no exemption in Monday's post for a hidden son", () => !MailPage("letter_registry").ActiveSelf),
                Search("boat_register", 4, "wardrobe", "oar"),
                Talk("boat_register", "tench", "furniture register"),
                Check("boat_seats", "Mr Tench lets the landlord in to see what he would report", () => FlatDriver.Flat(4).FullAccess),
                Send("boat_seats", "tench", "report"),
                On("boat_seized", "the police carry the wardrobe out of flat 4", game =>
                {
                    // Taken before the wait, so that the condition watches this same piece go
                    // inactive and need not find it again once it has been removed.
                    var wardrobe = FlatDriver.Piece(4, "wardrobe");
                    Expect.That(Waiting.Hurried(game, () => !wardrobe.Object.ActiveInHierarchy, Waiting.Day), "the wardrobe is gone from flat 4 within a day");
                    game.Shot("family-wardrobe-gone");
                }),
                On("joss_door", "stand aside for the Brigade's search", game =>
                {
                    // The game starts this talk itself. The day loop tries a due move before it
                    // answers such talks with their first options, so this move reaches the
                    // conversation in time to choose its own answer.
                    Expect.That(Surveillance.Until(game, () => DialogueRunner.instance is { isDialogueRunning: true }, 30), "Hedda calls him to the basement door");
                    // Must be looked at before the talk is answered: the camera is released again
                    // by the time the search step runs, as the last check here expects.
                    Expect.That(RTSCameraController.instance is { PlayerCameraFullAccess: false }, "the camera is kept in the basement while the Brigade is at the door");
                    game.Shot("family-brigade-door");
                    StoryDriver.Converse(game, "Search the house");
                    Expect.That(Surveillance.Until(game, () => StoryDriver.Running("joss_search") is not null, 10), "the search goes on once he stands aside");
                    Expect.That(RTSCameraController.instance is { PlayerCameraFullAccess: true }, "and the block is his to look at again");
                }),
                Check("joss_search", "Joss is still at home, and nobody of his name in the post", () => Person("joss").Object.ActiveSelf && !MailPage("letter_family").ActiveSelf));
    }

    // A game day in frame-seconds at normal speed: a frame of 1/60 s is 8 game seconds.
    private const float FamilyDay = Waiting.Day;

    /// <summary>
    /// One game played from the first day to the second Tuesday along the paid exemption. Long gaps
    /// go through HurryFamily; the direct result of an action gets only a few seconds, so a step
    /// that comes late by a day fails here.
    /// </summary>
    public sealed class FamilyTheRegistrarExcusesJoss
    {
        [Fact]
        public void Family_the_registrar_excuses_joss_on_the_telephone_pim_keeps_her_drawing_and_the_marls_go_upstairs()
        {
            using var game = NewFamilyGame();
            // The condition is an argument evaluated before the message, so RunningSteps lists
            // what is running after the wait has ended, which is what a failure needs to show. The
            // same holds for the other asserts of this form.
            Assert.True(HurryFamily(game, () => StoryDriver.Running("joss_callup") is not null, 5 * FamilyDay), "the call-up comes on the fifth morning; running: " + RunningSteps());
            Assert.True(StoryDriver.Running("boat_register") is null, "the boat waits for Monday");

            ReadBothSides(game, "letter_family");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_word") is not null, 5), "the Brigade's letter read, Hedda is to be asked; running: " + RunningSteps());
            TalkAndChoose(game, Person("hedda"), "ring the Registrar");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_registrar") is not null, 5), "Hedda sends him to the telephone; running: " + RunningSteps());

            var phone = MenuDriver.Find(game, "block/floor_0/office/spy_phone_npc");
            // Read just before the call, and compared with no fast-forward between, because the
            // check below is exact: 500 points before must be 300 after.
            var points = Funds.instance!.StatePoints;
            AnswerTheRegistrar(game);
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_excused_end") is not null, 10), "the exemption is paid and Joss excused; running: " + RunningSteps());
            Assert.Equal(points - 200, Funds.instance!.StatePoints);
            Assert.False(phone.GetComponent<SpyPhone>()!.Ringing, "the telephone is quiet once the call is done");

            Assert.True(HurryFamily(game, () => StoryDriver.Running("pim_letter") is not null, FamilyDay), "the teacher's letter comes on the sixth morning; running: " + RunningSteps());
            ReadBothSides(game, "letter_family");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("pim_word") is not null, 5), "then Pim is to be asked; running: " + RunningSteps());
            TalkAndChoose(game, Person("pim"), "You drew it right");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("pim_keep") is not null, 5), "the truth told, she hands over the drawing; running: " + RunningSteps());
            Assert.True(Player.instance!.inventory.UnitsOf("pim_drawing") > 0, "the drawing is in his pocket");

            // The sixth day plus two is the eighth, the second Monday, so the limit of two days
            // just spans the weekend.
            Assert.True(HurryFamily(game, () => StoryDriver.Running("hedda_wish") is not null, 2 * FamilyDay), "Hedda's wish comes on Monday; running: " + RunningSteps());
            // Waits for either outcome and then insists on the kept one, so a drawing that was
            // filed fails at once as the wrong branch and not as a wait that ran out.
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("pim_kept") is not null || StoryDriver.Running("pim_filed") is not null, 5), "on Monday the drawing is counted; running: " + RunningSteps());
            Assert.NotNull(StoryDriver.Running("pim_kept"));
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("boat_no_tench") is not null, 5), "with nobody in flat 4 the boat's line ends at once; running: " + RunningSteps());
            TalkAndChoose(game, Person("hedda"), "Carry the beds up");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("hedda_upstairs") is not null, 5), "the Marls move upstairs; running: " + RunningSteps());
            // Here the wait is for a step to stop running; if it has stopped already, HurryFamily
            // returns at once without touching the clock.
            Assert.True(HurryFamily(game, () => StoryDriver.Running("joss_excused_end") is null, 2 * FamilyDay), "the exemption's card is done by Tuesday; running: " + RunningSteps());
        }
    }

    /// <summary>
    /// The opposite choices in one game: Joss hidden, Pim lied to, the move upstairs refused, and
    /// the sergeant lied to at the door, which costs a beating and a bill before the search.
    /// </summary>
    public sealed class FamilyHidingJossBringsThe
    {
        [Fact]
        public void Family_hiding_joss_brings_the_search_pim_is_told_it_is_dew_and_hedda_stays_below()
        {
            using var game = NewFamilyGame();
            Assert.True(HurryFamily(game, () => StoryDriver.Running("joss_callup") is not null, 5 * FamilyDay), "the call-up comes on the fifth morning; running: " + RunningSteps());
            ReadBothSides(game, "letter_family");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_word") is not null, 5), "Hedda is to be asked; running: " + RunningSteps());
            TalkAndChoose(game, Person("hedda"), "We hide him");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_hiding") is not null, 5), "Joss is to be asked; running: " + RunningSteps());
            TalkAndChoose(game, Person("joss"), "Give it to me", "upriver");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_lying_low") is not null, 5), "he hides; running: " + RunningSteps());
            Assert.True(Player.instance!.inventory.UnitsOf("call_up_papers") > 0, "his papers are in the landlord's pocket");

            // The teacher's letter is left unread on purpose: the step must come by itself within
            // two days of the fifth, which is Sunday, the seventh.
            Assert.True(HurryFamily(game, () => StoryDriver.Running("pim_word") is not null, 2 * FamilyDay), "Pim's step comes by Sunday, letter read or not; running: " + RunningSteps());
            TalkAndChoose(game, Person("pim"), "only dew");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("pim_filed") is not null, 10), "the drawing goes to the Ministry's file; running: " + RunningSteps());

            Assert.True(HurryFamily(game, () => StoryDriver.Running("hedda_wish") is not null, 2 * FamilyDay), "Hedda's wish comes on Monday; running: " + RunningSteps());
            Assert.True(Person("joss").Object.ActiveSelf, "a hidden Joss is still in the block on Monday");
            TalkAndChoose(game, Person("hedda"), "We stay");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("hedda_below") is not null, 5), "the Marls stay below; running: " + RunningSteps());
            Assert.True(HurryFamily(game, () => StoryDriver.Running("joss_door") is not null, FamilyDay), "on Tuesday the Brigade comes to the door; running: " + RunningSteps());
            Assert.True(Surveillance.Until(game, () => DialogueRunner.instance is { isDialogueRunning: true }, 30), "Hedda calls the landlord to the door");
            Assert.False(RTSCameraController.instance!.PlayerCameraFullAccess, "the camera is kept in the basement");
            // The window component can be found while no bill is showing; whether one is up is
            // told by its panel's ActiveSelf. It is fetched ahead so that the wait below can watch
            // that panel.
            var bills = game.World.FindObjectOfType<BillWindow>()!;
            Converse(game, "went upriver");
            Assert.True(Surveillance.Until(game, () => bills.Panel is { ActiveSelf: true }, 120), "the sergeant does not believe him, and the beating comes with a doctor's bill");
            game.Shot("family-beaten");
            // Paid by hand, because Surveillance.Until is given only a condition here; bills are
            // paid during a wait only inside HurryFamily.
            bills.Pay();
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_search") is not null, 10), "then the police search the block for him; running: " + RunningSteps());
            Assert.True(RTSCameraController.instance!.PlayerCameraFullAccess, "the block is his to look at again");
            game.Shot("family-search");
            Assert.True(HurryFamily(game, () => StoryDriver.Running("joss_search") is null, FamilyDay), "the search is over by Wednesday; running: " + RunningSteps());
            Assert.True(Person("joss").Object.ActiveSelf, "and Joss is still at home");
        }
    }

    /// <summary>
    /// No letter is read and nobody is spoken to before Joss leaves, so the story has to reach its
    /// default outcome on its own. The post's bills are still paid, by HurryFamily.
    /// </summary>
    public sealed class FamilyALandlordWhoDoes
    {
        [Fact]
        public void Family_a_landlord_who_does_nothing_sees_joss_go_to_the_dyke_and_the_drawing_filed()
        {
            using var game = NewFamilyGame();
            // Looked up while he is still at home and kept, since the test goes on asking about
            // him after he has left the block.
            var joss = Person("joss");
            Assert.True(HurryFamily(game, () => StoryDriver.Running("joss_leaving") is not null, 8 * FamilyDay), "nothing decided, Joss goes on Monday; running: " + RunningSteps());
            Assert.True(HurryFamily(game, () => !joss.Object.ActiveSelf, FamilyDay / 2), $"he walks to the bus stop and is gone; he does {joss.CurrentAction?.Name}");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_at_dyke") is not null, 10), "his line says he is at the dyke; running: " + RunningSteps());
            // By now the filing may be finished or still running, and QuestDone alone is false for
            // a running step, so both are accepted.
            Assert.True(QuestDone("pim_filed") || StoryDriver.Running("pim_filed") is not null, "an unanswered teacher hands the drawing in");
            // Day 8 is the Monday he leaves, so day 9 is Tuesday. The tide night on Friday is day
            // 12, three days on, which the four-day limit below covers.
            Assert.True(HurryFamily(game, () => TimeManager.instance!.day == 9, FamilyDay), "Tuesday comes");
            Assert.True(Surveillance.Until(game, () => MailPage("letter_family").ActiveSelf, 5), "Tuesday's post has the Brigade's card");
            ReadBothSides(game, "letter_family");
            Assert.True(HurryFamily(game, () => StoryDriver.Running("family_night") is not null, 4 * FamilyDay), "the tide night comes on Friday; running: " + RunningSteps());
            game.Shot("family-tide-night");
        }
    }

    public sealed class FamilyJossHitsHisFather
    {
        [Fact]
        public void Family_joss_told_once_too_often_that_it_is_for_the_best_hits_his_father_and_slams_out_and_the_doctor_sends_a_bill()
        {
            using var game = NewFamilyGame();
            Assert.True(HurryFamily(game, () => StoryDriver.Running("joss_word") is not null, 5 * FamilyDay), "Hedda is to be asked on the fifth day; running: " + RunningSteps());
            TalkAndChoose(game, Person("hedda"), "He goes");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_packing") is not null, 5), "Joss packs; running: " + RunningSteps());
            var bills = game.World.FindObjectOfType<BillWindow>()!;
            var money = Funds.instance!.Money;
            // Two answers for two sets of options. Matching is by exact letters anywhere in the
            // option, so the second, with its capital and full stop, picks out the short sentence
            // where "for the best" could also fit a longer one.
            TalkAndChoose(game, Person("joss"), "for the best", "It's for the best.");
            Assert.True(Surveillance.Until(game, () => bills.Panel is { ActiveSelf: true }, 30), "he hits his father, and the treatment comes as a bill");
            game.Shot("family-joss-hits");
            bills.Pay();
            Assert.True(Funds.instance!.Money < money, "the landlord pays the doctor");
            // He stands on the landing past the doorway when it bangs open: no walk through it swings it there.
            var door = FlatDriver.Flat(0).Object.Find("door")!;
            // A point belonging to the door itself, used as the place where Joss should be
            // standing when it swings.
            var landing = door.Find("outside_way_point")!;
            var joss = Person("joss");
            // Both must hold in the same look: the door swung and Joss within 0.3 of the landing
            // point. A door opened while he is still inside, or Joss outside a closed door, does
            // not count.
            Assert.True(Surveillance.Until(game, () => door.GetComponent<Door>()!.IsSwung && Vector3.Distance(joss.Object.Position, landing.Position) < 0.3f, 60), $"Joss slams out, and the door bangs open behind him on the landing; he does {joss.CurrentAction?.Name} at {joss.Object.Position}");
            game.Shot("family-joss-slams-out");
            Assert.True(Surveillance.Until(game, () => StoryDriver.Running("joss_packing") is not null, 60), "and Joss goes on packing; running: " + RunningSteps());
            // The blow must not end the step or the talking: TalkAndChoose first waits until he is
            // back in the basement and available, so this also shows that he comes home.
            TalkAndChoose(game, Person("joss"), "Keep your boots dry");
        }
    }

    /// <summary>
    /// The closed letterbox window is inactive, hence includeInactive. Callers ask the page's own
    /// ActiveSelf, which tells whether the sheet is in the post without the window having to be
    /// open.
    /// </summary>
    private static SceneObject MailPage(string page) =>
        QuestManager.instance!.World.FindObjectOfType<MailboxWindow>(includeInactive: true)!.Object.Find("pages/" + page)!;

    // The office telephone rings while the Registrar waits: its action answers it, and the points pay.
    private static void AnswerTheRegistrar(GameHarness game)
    {
        var phone = MenuDriver.Find(game, "block/floor_0/office/spy_phone_npc");
        Assert.True(Surveillance.Until(game, () => phone.GetComponent<SpyPhone>()!.Ringing, 5), "the office telephone rings while the Registrar waits");
        Assert.True(Act(game, phone, "telephone"), "the telephone offers its action and he answers it");
        // Converse takes the first option when none contains these words, so the call is still
        // answered where points are not offered. The escape route uses this method too, for a
        // payment in crowns.
        Converse(game, "Take the points");
    }

    /// <summary>
    /// Starts a Low Water game and returns once the block is loaded. The caller owns the harness
    /// and disposes of it, here with using.
    /// </summary>
    private static GameHarness NewFamilyGame()
    {
        var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        return game;
    }

    /// <summary>
    /// Finds a person by the name of the data record, not the displayed name; the first match wins.
    /// It needs a loaded block.
    /// </summary>
    private static Npc Person(string record)
    {
        foreach (var npc in Npc.GetAllNpcs())
        {
            if (npc.Data?.Name == record)
            {
                return npc;
            }
        }

        // A second search that takes in inactive objects, so somebody who has been switched off is
        // still returned. Callers who care whether he is there must ask ActiveSelf, as the checks
        // on Joss do.
        foreach (var npc in QuestManager.instance!.World.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (npc.Data?.Name == record)
            {
                return npc;
            }
        }

        throw new InvalidOperationException("Nobody in the block is " + record);
    }

    /// <summary>
    /// True once the step is among the inactive quests; the name must match exactly. A step that is
    /// still running gives false.
    /// </summary>
    private static bool QuestDone(string step)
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

    /// <summary>
    /// Used in failure messages, to show where the story stood when a wait gave up.
    /// </summary>
    private static string RunningSteps()
    {
        var names = new List<string>();
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            names.Add(quest.Object.Name);
        }

        return string.Join(", ", names);
    }

    // The letterboxes in the hall: the page brought to the front and turned over, then the box closed.
    private static void ReadBothSides(GameHarness game, string page)
    {
        var mailbox = MenuDriver.Find(game, "block/floor_1/stairwell/mailbox");
        Assert.True(Act(game, mailbox, "mailbox"), "the letterboxes open");
        var window = mailbox.GetComponentInChildren<MailboxWindow>(includeInactive: true)!;
        var sheet = window.Object.Find("pages/" + page)!.GetComponent<MailboxPage>()!;
        var path = $"block/floor_1/stairwell/mailbox/mail_window/pages/{page}/content/";
        // Reads sheet.Flipped at each click, because the button to press sits on whichever side is
        // up.
        void FlipShown() => game.ClickControl(path + (sheet.Flipped ? "back/flip" : "face/flip")).Seconds(1);

        // A sheet behind another comes to the front at a click on it; at the front a click turns it. A sheet left
        // turned from another day is turned back first, so that its back is seen today.
        for (var i = 0; i < 3 && window.Pages[window.CurrentIndex].Name != page; i++)
        {
            // The page at CurrentIndex is the one in front. Three clicks at most, so a sheet that
            // never comes forward ends in the assert below and not in an endless loop.
            FlipShown();
        }

        if (sheet.Flipped)
        {
            FlipShown();
        }

        // A sheet lying face up gets just this click; one left turned gets two, back to its face
        // and over again. Either way it ends on its back, which the assert relies on.
        FlipShown();
        game.Shot("family-mail-" + page);
        Assert.True(sheet.Flipped, $"{page} is turned over");
        game.ClickControl("block/floor_1/stairwell/mailbox/mail_window/close").Seconds(1);
    }

    // The Marls at home in the basement, where a click finds the one meant and not a neighbour at the bus stop; then
    // a click on the person until the talk starts, and the options whose words are given, in order; the first else.
    private static void TalkAndChoose(GameHarness game, Npc npc, params string[] options)
    {
        // Flat number 0 is the Marls' basement, so this helper suits only people who come home
        // there. The wait runs at fast speed and pays bills on the way.
        Assert.True(HurryFamily(game, () => npc.CurrentApatment?.number == 0 && npc.IsAvailable(), FamilyDay), $"{npc.GetName()} is at home within a day");
        Assert.True(StoryDriver.Talk(game, npc, 600), $"a click on {npc.GetName()} starts a conversation");
        Converse(game, options);

        // Converse stops as soon as the talk does, so an inventory opened by the last line is
        // still in front and would cover the next click.
        CloseHandedOver(game);
    }

    // Something handed over in the talk opens the inventory on it; the player closes it with its cross.
    private static void CloseHandedOver(GameHarness game)
    {
        // The window may open a moment after the talk ends; looking at once could miss it. If
        // nothing was handed over, the second passes and nothing is clicked.
        game.Seconds(1);
        if (game.World.FindByName("hud")?.Find("inventory_window/panel") is { ActiveInHierarchy: true })
        {
            game.Shot("family-handed-over").ClickControl("hud/inventory_window/panel/card/close").Seconds(1);
        }
    }

    /// <summary>
    /// Plays the running talk to its end. Each entry of options is a piece of text to look for in
    /// one set of options, in order; once they are used up, the first option is taken. It returns
    /// at once if no talk is running.
    /// </summary>
    private static void Converse(GameHarness game, params string[] options)
    {
        var next = 0;
        var shots = 0;
        // At most 7200 rounds, each of one frame or more. Reaching the limit does not throw; the
        // caller's next check shows that the story did not move on.
        for (var i = 0; i < 60 * 120 && DialogueRunner.instance is { isDialogueRunning: true, dialogueUI: { } window }; i++)
        {
            if (game.World.FindByName("hud")?.Find("inventory_window/panel") is { ActiveInHierarchy: true })
            {
                // Something handed over opens the inventory in front of the talk; its cross closes it.
                game.Shot("family-handed-over").ClickControl("hud/inventory_window/panel/card/close").Seconds(1);
            }
            else if (window.Buttons.Count > 0 && window.Buttons[0].ActiveInHierarchy)
            {
                var pick = 0;
                if (next < options.Length)
                {
                    for (var b = 0; b < window.Buttons.Count; b++)
                    {
                        // The search does not stop at a hit, so if two options contain the words
                        // the later one is chosen. With no hit, pick stays 0.
                        if (OptionText(window.Buttons[b]).Contains(options[next], StringComparison.Ordinal))
                        {
                            pick = b;
                        }
                    }

                    // Moves on even when nothing matched, so a wrong fragment costs one answer and
                    // is not tried again at the next set.
                    next++;
                }

                // The set slides in; a click is aimed once it stands still.
                game.Seconds(0.8f).Shot($"family-options-{shots++}");
                // Records the options on offer and the index taken, which is how a fragment that
                // matched nothing can be spotted in the test's output.
                Console.WriteLine("options: " + string.Join(" | ", window.Buttons.Where(o => o.ActiveInHierarchy).Select(OptionText)) + " -> " + pick);
                game.Click(window.Buttons[pick].GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.5f);
            }
            else if (window.IsWaitingForContinue)
            {
                game.Shot($"family-line-{shots++}");
                game.Click(new Vector2(640, 420)).Seconds(0.3f);
            }
            else
            {
                game.Frames(1);
            }
        }
    }

    /// <summary>Waits with the fast-forward beside the date on, paying the post's bills as they fall due.</summary>
    private static bool HurryFamily(GameHarness game, Func<bool> done, float seconds)
    {
        // Leaves the speed control alone when there is nothing to wait for.
        if (done())
        {
            return true;
        }

        // The same control is clicked before and after the wait, so fast-forward must be off on
        // entry; if it were on, the wait would run at normal speed and leave it on.
        game.ClickControl("hud/date_card/speed");
        var bills = game.World.FindObjectOfType<BillWindow>();
        // PayBill is here for its effect: it returns false, so done() is still asked each time and
        // alone decides when the wait is met. On a timeout the speed is still switched back and
        // false returned.
        var met = Surveillance.Until(game, () => PayBill(bills) || done(), seconds);
        game.ClickControl("hud/date_card/speed").Frames(2);
        return met;
    }

    /// <summary>
    /// Pays only when a bill is showing, and accepts null for a block where no bill window was
    /// found.
    /// </summary>
    private static bool PayBill(BillWindow? bills)
    {
        if (bills is { Panel.ActiveSelf: true })
        {
            bills.Pay();
        }

        return false;
    }
}
