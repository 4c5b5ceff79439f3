using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Endings;
using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

/// <summary>The day loop every route runs on: the moves as their steps run, the waiting between, the ending.</summary>
public sealed partial class MainChapter
{
    // Days one to three take about four game days with the post's waits; twelve days and the night after, with room.
    private const float Longest = Waiting.Day / 10 * 16;

    /// <summary>
    /// Plays a route from New Game to the menu after the credits. A failure names the route, the day, the running steps
    /// and the last move played.
    /// </summary>
    private static void Play(Route route, ITestOutputHelper output)
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-mainchapter-").FullName;
        var state = new RouteState(route, output);
        var game = new GameHarness("menu_main", dataFolder: data) { ShotPrefix = $"mainchapter-{Slug(route.Name)}-" };
        state.Game = game;
        try
        {
            try
            {
                var mode = route.Mode == Mode.HighWater ? "high" : "low";
                game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/" + mode).WaitForScene("block").Seconds(1.5f);
                state.Last = "days one to three";
                game.Shot("day-01");
                Watch(game, state);
                if (route.Reloading)
                {
                    Autosaves.Note(game);
                }

                game = FirstDays.Play(game, (playing, quest) => Morning(Reload(playing, data, quest, state), state));
                game = Days(game, data, state);
                Ending(game, state);
                Reported(game, state);
                var missing = route.Achievements.Where(id => !state.Earned.Contains(id)).ToList();
                Expect.That(missing.Count == 0, $"the route earns {string.Join(", ", missing)}; it earned {string.Join(", ", state.Earned)}");
            }
            catch (Exception fault) when (fault is not PlayFailure { Data.Count: > 0 })
            {
                state.Game?.Shot("failure");
                var failure = new PlayFailure(state.Where() + "\n" + fault.Message, fault);
                failure.Data["route"] = route.Name;
                throw failure;
            }
            finally
            {
                if (state.Game is { } last)
                {
                    Reported(last, state);
                }

                output.WriteLine($"{route.Name}: money each morning {string.Join(", ", state.Mornings)}");
                output.WriteLine($"{route.Name}: achievements earned {string.Join(", ", state.Earned)}");
                if (route.Reloading)
                {
                    output.WriteLine($"{route.Name}: continued from the autosaves of {string.Join(", ", state.Loaded)}");
                }
            }
        }
        finally
        {
            // The harness checks the log as it goes: its complaint must not leave the saves behind.
            try
            {
                state.Game?.Dispose();
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    // From the fourth morning to the end of the block: each move as its step runs, else the fast-forward and the bills.
    private static GameHarness Days(GameHarness game, string data, RouteState state)
    {
        var moves = state.Route.Moves;
        var bills = game.World.FindObjectOfType<BillWindow>();
        var fired = game.World.FindObjectOfType<FiredWindow>(includeInactive: true);
        for (var frame = 0; game.World.ActiveScene?.Name == "block"; frame++)
        {
            Expect.That(frame < Longest / GameHarness.FrameTime, $"the chapter ends by the thirteenth morning; the clock is {(TimeManager.instance is { paused: true } ? "paused" : "running")}, the speed toggle {(state.Fast ? "on" : "off")}");
            Morning(game, state);
            if (FirstNewAutosave(state) is { } saved)
            {
                game = Reload(game, data, saved, state);
                bills = game.World.FindObjectOfType<BillWindow>();
                fired = game.World.FindObjectOfType<FiredWindow>(includeInactive: true);
                state.Fast = false;
                continue;
            }

            if (state.Next < moves.Length && Due(moves[state.Next]))
            {
                Waiting.Fast(game, false);
                state.Fast = false;
                state.Last = moves[state.Next].ToString();
                moves[state.Next].Do(game);
                state.Next++;
                continue;
            }

            // The step may have come and gone between two looks only while the player was busy: a look a second is enough.
            if (frame % 60 == 0 && state.Next < moves.Length && !moves[state.Next].OnceBegun && StoryDriver.Passed(game, moves[state.Next].Step))
            {
                throw new PlayFailure($"the step of {moves[state.Next]} was over before it was played");
            }

            if (Waiting.PayDue(game, bills))
            {
                continue;
            }

            // Dismissed (the money gone, or the police at the door), he hands in his keys: the ending follows.
            if (fired is { IsShown: true })
            {
                state.Last += " (and the dismissal)";
                game.Shot("dismissed").Click(PlayerDriver.Centre(fired.Panel.Find("card/keys")!)).Frames(2);
                continue;
            }

            // A talk the game begins (a tenant who finds him at home, a caller at the door) is answered, by its first
            // options; but one with the person the next move talks to is that move's talk, answered as it means to.
            if (Tarnwick.Game.Story.Dialogue.DialogueRunner.instance is { isDialogueRunning: true })
            {
                if (state.Next < moves.Length && moves[state.Next] is { With: { } record } talk && Player.instance?.Interlocutor?.Data?.Name == record)
                {
                    state.Last = talk + " (in a talk the game began)";
                    StoryDriver.Converse(game, [.. talk.Picks]);
                    // Begun and ended within this talk, the step was the move's: a step still to come or running is
                    // played by the move as usual.
                    state.Next += StoryDriver.Passed(game, talk.Step) ? 1 : 0;
                    continue;
                }

                state.Last += " (and a talk it began)";
                StoryDriver.Converse(game);
                continue;
            }

            state.Paused = TimeManager.instance is { paused: true } ? state.Paused + 1 : 0;
            Expect.That(state.Paused < 60 * 30, "the game stands paused with these windows open: " + OpenWindows(game));

            // The toggle is looked at only when it may have changed: after a move, a load or a pause.
            if (!state.Fast || TimeManager.instance is not { speedUp: true })
            {
                Waiting.Fast(game, true);
                state.Fast = TimeManager.instance is { speedUp: true };
            }

            game.Frames(1);
        }

        if (state.Next < moves.Length)
        {
            throw new PlayFailure($"the game ended before {moves[state.Next]}");
        }

        return game;
    }

    private static bool Due(Move move) =>
        move.OnceBegun ? StoryDriver.Begun(move.Step) : StoryDriver.Running(move.Step) is not null;

    // Each morning, as the clock begins the day: the money noted and a screenshot kept; the look at the log follows.
    private static void Watch(GameHarness game, RouteState state)
    {
        var clock = TimeManager.instance!;
        // The day's screenshot after the frame that began it, which the display then shows.
        game.AfterFrame += playing =>
        {
            if (state.ShotDue is { } due)
            {
                state.ShotDue = null;
                playing.Shot($"day-{due:00}");
            }
        };
        clock.DayStartedEvent += day =>
        {
            var money = Funds.instance!.Money;
            state.Mornings.Add($"day {day}: {money}");
            state.Morning = day;
            state.LastDay = day;
            state.ShotDue = day;
            state.Output.WriteLine($"{state.Route.Name}: day {day} begins with {money} in hand, {Funds.instance!.StatePoints} state points ({state.Clock.Elapsed.TotalSeconds:0} s); running: {StoryDriver.RunningNames()}");
        };
    }

    // After a new day's first frame: no error may have been logged before it.
    private static GameHarness Morning(GameHarness game, RouteState state)
    {
        if (state.Morning is { } day)
        {
            state.Morning = null;
            Expect.That(game.Log.UnexpectedErrors().Count == 0, $"no error is logged by the morning of day {day}: {string.Join("\n", game.Log.UnexpectedErrors())}");
        }

        return game;
    }

    // The autosave taken since the last look, when the route reloads: steps with a header save as they begin, and
    // the last of them to begin is the one the save holds, which a player would continue.
    private static Quest? FirstNewAutosave(RouteState state)
    {
        if (!state.Route.Reloading)
        {
            return null;
        }

        Quest? saved = null;
        var fresh = false;
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            if (quest.Header.Length > 0)
            {
                fresh |= !state.Reloaded.Contains(quest.Object.Name);
                saved = quest.Header == QuestManager.ActiveQuest ? quest : saved;
            }
        }

        if (fresh && saved is null)
        {
            // The save's step is over already (begun and ended within one talk): nothing running to continue with.
            Seen(state);
        }

        return fresh ? saved : null;
    }

    private static void Seen(RouteState state)
    {
        foreach (var running in QuestManager.instance!.activeQuests)
        {
            if (running.Header.Length > 0)
            {
                state.Reloaded.Add(running.Object.Name);
            }
        }
    }

    private static GameHarness Reload(GameHarness game, string data, Quest quest, RouteState state)
    {
        if (!state.Route.Reloading || state.Reloaded.Contains(quest.Object.Name))
        {
            return game;
        }

        // The toggle's click runs frames, in which another step may begin and save over this one's autosave.
        Waiting.Fast(game, false);
        Seen(state);
        if (!Autosaves.Holds(game, quest))
        {
            return game;
        }

        state.Last = "the autosave of " + quest.Object.Name;
        Reported(game, state);
        state.Game = null;
        var loaded = Autosaves.Load(game, data, quest);
        loaded.ShotPrefix = game.ShotPrefix;
        state.Game = loaded;
        state.Loaded.Add($"{quest.Object.Name} (day {TimeManager.instance?.day})");
        Watch(loaded, state);
        return loaded;
    }

    // The thirteenth morning's scores into the final comics, a key at each pause, then the credits and the menu.
    private static void Ending(GameHarness game, RouteState state)
    {
        state.Last = "the ending";
        game.WaitForScene("final_main");
        var shown = new List<string>();
        for (var i = 0; i < 60 * 120 && game.World.ActiveScene?.Name != "credits"; i++)
        {
            if (game.World.FindObjectOfType<FinalCutscenePause>() is { Paused: true })
            {
                shown.Add(Panel(game));
                game.Shot($"ending-{shown.Count}").Press(Key.Space);
            }

            game.Frames(1);
        }

        state.Output.WriteLine($"{state.Route.Name}: the comics show {string.Join(", ", shown)}");
        if (!shown.Exists(panel => panel.StartsWith("flags/", StringComparison.Ordinal)))
        {
            // The scores decided: a panel of each group, each the group's winner.
            foreach (var row in new[] { "state", "war", "family", "evert" })
            {
                Expect.That(shown.FindAll(panel => panel.StartsWith(row + "/", StringComparison.Ordinal)).Count == 1, $"the final comics show one panel of {row}; they show {string.Join(", ", shown)}");
            }
        }

        foreach (var panel in state.Route.Panels)
        {
            Expect.That(shown.Contains(panel), $"the final comics show {panel}; they show {string.Join(", ", shown)}");
        }

        game.WaitForScene("credits").Shot("credits");
        game.ClickControl("credits/back/menu").WaitForScene("menu_main");
    }

    // What the store client was told the game earned: its line in the log for each id unlocked, an id at a time.
    private static void Reported(GameHarness game, RouteState state)
    {
        const string report = "SocialManager: ReportAchievement(";
        foreach (var (_, message) in game.Log.Entries)
        {
            if (message.StartsWith(report, StringComparison.Ordinal) && message.EndsWith(')') && !message.Contains(',', StringComparison.Ordinal))
            {
                state.Earned.Add(message[report.Length..^1]);
            }
        }
    }

    // The panel on the comics' page now: the one active panel of an active row.
    private static string Panel(GameHarness game)
    {
        var shown = new List<string>();
        foreach (var row in game.World.FindByName(EndGameController.SequenceObjectName)?.Children ?? [])
        {
            foreach (var panel in row.Children)
            {
                if (row.ActiveSelf && panel.ActiveSelf && row.Name is not ("page" or "prompt"))
                {
                    shown.Add(row.Name + "/" + panel.Name);
                }
            }
        }

        return string.Join("+", shown);
    }

    private static string OpenWindows(GameHarness game)
    {
        var open = new List<string>();
        foreach (var window in game.World.FindObjectsOfType<CloseableWindow>())
        {
            if (window.IsOpen)
            {
                open.Add(window.Object.Path);
            }
        }

        return string.Join(", ", open);
    }

    private static string Slug(string name) => name.Replace(", ", "-", StringComparison.Ordinal).Replace(' ', '-');
}
