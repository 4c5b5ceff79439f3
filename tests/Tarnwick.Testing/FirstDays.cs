using Tarnwick.Game.Building;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using static Tarnwick.Testing.FlatDriver;
using static Tarnwick.Testing.Waiting;

namespace Tarnwick.Testing;

/// <summary>
/// Days one to three of the story, the post, as beats a player plays from New Game to the fourth morning: the report on
/// Mr Tuttle, the characteristic of Mr Hobb, Mr Bunce let be, flat 4 mended and let.
/// </summary>
public static class FirstDays
{
    /// <summary>The beats in the order their steps run.</summary>
    public static readonly Beat[] Beats =
    [
        new("d1_basement", "Hedda", game => StoryDriver.TalkToGiver(game, "d1_basement")),
        new("d1_search", "bath", SearchTuttlesBath),
        new("d1_camera", "fit the camera", FitTheCamera),
        new("d1_watch", "bubble", ClickTheEelsBubble),
        new("d1_report", "Report", game => NotebookDriver.SendFromDossier(game, Tuttle(), "report")),
        new("d1_police", "police", game => Expect.That(Hurried(game, () => StoryDriver.Running("d1_police") is null, Day / 2), "the police deal with Mr Tuttle within hours; running: " + StoryDriver.RunningNames())),
        new("d1_night", "fast-forward", game => Hurry(game, "d2_hobb")),
        new("d2_hobb", "click on him", game => StoryDriver.TalkToGiver(game, "d2_hobb")),
        new("d2_portrait", "in his dossier", TheCharacteristicOfHobb),
        new("d2_desk", "let the day end", game => Hurry(game, "d2_night")),
        new("d2_night", "Tomorrow", game => Hurry(game, "d3_bunce")),
        new("d3_bunce", "Click on him", game => StoryDriver.TalkToGiver(game, "d3_bunce")),
        new("d3_blackmail", "let him be", game => Hurry(game, "d3_hedda")),
        new("d3_hedda", "click on her", game => StoryDriver.TalkToGiver(game, "d3_hedda")),
        new("d3_repair", "Tenants page", RepairFlatFour),
        new("d3_let", "Let the flat", LetFlatFour),
        new("d3_end", "neighbours", game => Expect.That(Hurried(game, () => StoryDriver.Running("d3_end") is null, Day), "the post ends with the fourth morning; running: " + StoryDriver.RunningNames())),
    ];

    /// <summary>
    /// Plays the beats from a fresh block to the post's end on the fourth morning, or only up to and including the beat
    /// of step <paramref name="through"/>. Before each beat whose step runs, <paramref name="before"/> may give the game
    /// to go on with (an autosave loaded in its place).
    /// </summary>
    public static GameHarness Play(GameHarness game, Func<GameHarness, Quest, GameHarness>? before = null, string? through = null)
    {
        var last = through is null ? Beats.Length - 1 : Array.FindIndex(Beats, beat => beat.Step == through);
        Expect.That(last >= 0, $"the first days have a beat of step {through}");
        for (var b = 0; b <= last; b++)
        {
            // A step whose end came with the one before it (a night begun before the police were done) is passed.
            var beat = Beats[b];
            var from = b;
            Expect.That(Surveillance.Until(game, () => RunningFrom(from) is not null || StoryDriver.Passed(game, beat.Step), 30), $"{beat.Step} follows; running: {StoryDriver.RunningNames()}");
            if (StoryDriver.Running(beat.Step) is not { } quest)
            {
                continue;
            }

            if (before is not null)
            {
                game = before(game, quest);
                quest = StoryDriver.Running(beat.Step)!;
            }

            var card = StoryDriver.ReadCard(game, quest);
            game.Shot("first-days-" + beat.Step);
            Expect.That(card.Contains(beat.Reads, StringComparison.Ordinal), $"the card of {beat.Step} reads \"{beat.Reads}\"; it reads \"{card}\"");
            beat.Play(game);
        }

        if (last == Beats.Length - 1)
        {
            Expect.That(StoryDriver.Passed(game, Beats[^1].Step), $"the post is over by the fourth morning; running: {StoryDriver.RunningNames()}");
        }

        return game;
    }

    /// <summary>Mr Tuttle of flat 2, whom the first report is about.</summary>
    public static Npc Tuttle() => Flat(2).Roomers[0];

    // The running step of the first beat from the given one on.
    private static Quest? RunningFrom(int beat)
    {
        for (var b = beat; b < Beats.Length; b++)
        {
            if (StoryDriver.Running(Beats[b].Step) is { } quest)
            {
                return quest;
            }
        }

        return null;
    }

    private static void SearchTuttlesBath(GameHarness game)
    {
        var bath = Flat(2).GetProps().Find(piece => piece.m_Settings?.Name == "bath")!;
        var search = Search(game, bath.Object);
        Pick(game, search, "eel_jar");
        game.ClickControl("hud/search_window/panel/card/description/body/info").Seconds(1);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        game.ClickControl("hud/search_window/panel/card/close").Seconds(0.5f);
        Until(game, "d1_search");
    }

    private static void FitTheCamera(GameHarness game)
    {
        var mount = Flat(2).Object.GetComponentInChildren<CameraDeviceController>()!;

        // Nobody may see him at it, not even the cat from flat 3 that visits the eels: he waits till the flat is his.
        // Tuttle may come home as he reaches for the mount and show him out; a player lets himself in again and waits.
        for (var attempt = 0; attempt < 4 && mount.Camera is null; attempt++)
        {
            if (Player.instance!.CurrentApartment != Flat(2))
            {
                LetIn(game, Flat(2), mount.Object.Position.X);
            }

            Expect.That(Hurried(game, () => Flat(2).GetBoundedNpcs().Count == 0, Day / 4), $"flat 2 empties within hours: {string.Join(", ", Flat(2).GetBoundedNpcs().Select(o => o.Name))}");
            if (PlayerDriver.Act(game, mount.Object, "fit_camera_1"))
            {
                game.Frames(2);
            }

            if (Tarnwick.Game.Story.Dialogue.DialogueRunner.instance is { isDialogueRunning: true })
            {
                StoryDriver.Converse(game);
            }

            // An hour for whoever came in to go again.
            if (mount.Camera is null)
            {
                Hurried(game, () => false, Day / 24);
            }
        }

        game.Shot("camera-fitted");
        Expect.That(mount.Camera is not null, $"the mount holds the camera; he carries {Player.instance!.inventory.UnitsOf("camera_1")}, in the flat: {string.Join(", ", Flat(2).GetBoundedNpcs().Select(o => o.Name))}");
        Until(game, "d1_camera");
    }

    private static void ClickTheEelsBubble(GameHarness game)
    {
        // The step's autosave was taken as the camera went in, with him still in the bathroom.
        var tuttle = Tuttle();
        if (Player.instance!.CurrentApartment == Flat(2))
        {
            LeaveFlat(game, Flat(2));
        }

        // The bubble shows only while he is at it, so the view waits on his bathroom first, where the camera is: a
        // player who brings the view round only once the bubble is up is too late for it.
        var bath = Flat(2).GetProps().Find(piece => piece.m_Settings?.Name == "bath")!;
        bool AtIt() => tuttle.m_Bubble is { } b && b.IsClickable() && Surveillance.DoingForbidden(game).Contains(tuttle);
        for (var tries = 0; tries < 4 && StoryDriver.Running("d1_watch") is not null; tries++)
        {
            PlayerDriver.Bring(game, bath.Object.Position);
            Expect.That(Hurried(game, AtIt, Day), $"Mr Tuttle keeps his eels under the camera within a day; he does {tuttle.CurrentAction?.Name} at {Tarnwick.Game.Core.Time.TimeManager.instance!.seconds} s of the day");
            // A bubble that can be clicked is on the screen already: he clicks it at once. Bringing the view round to
            // Mr Tuttle first took minutes of the game, for flat 2 lies by the block's edge, where the view goes no
            // further, and the eels were often fed by then.
            if (!AtIt())
            {
                continue;
            }

            game.Shot("eels-bubble");
            game.Click(PlayerDriver.Centre(tuttle.m_Bubble!.Object)).Seconds(0.5f);
            if (Book.instance is { Shown: true })
            {
                game.ClickControl("hud/notebook/panel/book/close");
            }
            else if (PlayerActionsUI.instance is { Shown: true })
            {
                // The click missed the bubble, which had stopped recording, and opened the menu of what was behind it.
                game.Press(Tarnwick.Engine.Input.Key.Escape);
            }

            game.Seconds(1);
        }

        Until(game, "d1_watch");
    }

    // What he cares about shows in his dossier once a talk or a bubble has put it there; the report judges it.
    private static void TheCharacteristicOfHobb(GameHarness game)
    {
        NotebookDriver.SendFromDossier(game, Flat(7).Roomers[0], "characteristic");
        Expect.That(Hurried(game, () => StoryDriver.Running("d2_portrait") is null, Day), "the characteristic of Mr Hobb is judged true within a day; running: " + StoryDriver.RunningNames());
    }

    private static void RepairFlatFour(GameHarness game)
    {
        NotebookDriver.Repair(game, 4);
        Expect.That(Hurried(game, () => StoryDriver.Running("d3_repair") is null, Day), $"flat 4 is mended within a day; running: {StoryDriver.RunningNames()}");
    }

    private static void LetFlatFour(GameHarness game)
    {
        NotebookDriver.Let(game, 4);
        Until(game, "d3_let");
    }
}
