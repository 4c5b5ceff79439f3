using System.Globalization;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Telegrams;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Playthroughs;

/// <summary>
/// A player who does anything at all: clicks anywhere on the block, the display and its windows, drags the view,
/// presses Escape, speeds the clock up and slows it down, saves and loads through the menus, for a few game days of
/// either chapter, each run laid out by its seed. Whatever he does, the game logs no error, its clock runs and the
/// landlord walks once nothing covers the block, every police call ends, and money changes only for a reason the
/// game keeps (today's sums by source, a bill paid, the family's telegram answered).
/// </summary>
/// <remarks>
/// The normal run plays a few short seeds; <c>TARNWICK_SEEDS=FROM-TO</c> plays that range instead (<c>FROM-TO/STEP</c>
/// every STEP-th seed of it), each seed for <c>TARNWICK_DAYS</c> game days (three when unset). Every third seed plays
/// the main chapter's first day through the first report, so that the police come for Mr Tuttle while he goes on at
/// random; of the others, even seeds play the main chapter from New Game, odd ones Gloamrest.
/// </remarks>
public sealed class RandomPlay(Xunit.Abstractions.ITestOutputHelper output)
{
    public static TheoryData<int, float> Seeds()
    {
        var data = new TheoryData<int, float>();
        if (Environment.GetEnvironmentVariable("TARNWICK_SEEDS") is { Length: > 0 } range)
        {
            var days = float.Parse(Environment.GetEnvironmentVariable("TARNWICK_DAYS") ?? "3", CultureInfo.InvariantCulture);
            var stepped = range.Split('/');
            var parts = stepped[0].Split('-');
            var from = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var to = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : from;
            var step = stepped.Length > 1 ? int.Parse(stepped[1], CultureInfo.InvariantCulture) : 1;
            for (var seed = from; seed <= to; seed += step)
            {
                data.Add(seed, days);
            }

            return data;
        }

        // A short stretch of each chapter, with a save and a load in most, and one with the police at work.
        data.Add(1, 0.4f);
        data.Add(2, 0.4f);
        data.Add(3, 0.3f);
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_player_doing_anything_at_all_breaks_nothing(int seed, float days)
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-random-").FullName;
        try
        {
            using var game = new GameHarness("menu_main", seed: seed, dataFolder: data);
            game.ShotPrefix = $"random-{seed}-";
            try
            {
                var opening = seed % 3 == 0;
                output.WriteLine(new RandomPlayer(game, seed, gloamrest: !opening && seed % 2 == 1, opening).Play(days));
            }
            catch (PlayFailure)
            {
                // The failure names the error with the seed and the steps; the harness need not name it again.
                game.Log.Expect("");
                throw;
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}

/// <summary>The seeded player of <see cref="RandomPlay"/>, with the checks made after every frame.</summary>
internal sealed class RandomPlayer
{
    // A police call may wait for the car and for the calls before it, but none runs on for half a game day.
    private static readonly long s_CallBound = TimeSpan.FromHours(12).Ticks;

    // Steps at most, so that a run whose clock is held by one window after another still ends.
    private const int MaxSteps = 6000;

    private readonly GameHarness m_Game;
    private readonly int m_Seed;
    private readonly Random m_Random;
    private readonly bool m_Gloamrest;
    private readonly bool m_Opening;
    private readonly Queue<string> m_Steps = new();
    private readonly Dictionary<PoliceCall, long> m_Calls = new(ReferenceEqualityComparer.Instance);
    private readonly List<PointerHit> m_Hits = new();
    private int m_Step;
    private int m_Saves;
    private int m_Loads;
    private int m_Walks;
    private int m_MoneyChanges;
    private int m_PoliceCalls;
    private int m_PoliceEnded;
    private int m_PoliceLeft;
    private int m_Reports;
    private long m_Played;
    private float m_Days;

    // What the last frame left, to tell what the next one changed.
    private TimeManager? m_Clock;
    private long m_Ticks;
    private int m_Day;
    private Funds? m_Funds;
    private int m_Changed;
    private int m_Counted;
    private readonly List<BillChecker.Bill> m_Bills = new();
    private int m_Owed;

    public RandomPlayer(GameHarness game, int seed, bool gloamrest, bool opening = false)
    {
        m_Game = game;
        m_Seed = seed;
        m_Random = new Random(seed);
        m_Gloamrest = gloamrest;
        m_Opening = opening && !gloamrest;
    }

    private string Chapter => m_Gloamrest ? "Gloamrest" : "the main chapter";

    private string PlayScene => m_Gloamrest ? "house_gloamrest" : "block";

    private string MenuScene => m_Gloamrest ? "menu_gloamrest" : "menu_main";

    private World World => m_Game.World;

    /// <summary>
    /// Plays until the clock has run for that many game days at random (after the first report, when the seed plays it),
    /// or the steps run out; says how far it came.
    /// </summary>
    public string Play(float days)
    {
        m_Days = days;
        var span = (long)(days * TimeSpan.TicksPerDay);
        m_Game.AfterFrame = _ => Check();
        try
        {
            StartChapter();
            while (m_Played < span && m_Step < MaxSteps)
            {
                m_Step++;
                if (World.ActiveScene?.Name == PlayScene)
                {
                    Act();
                }
                else
                {
                    Elsewhere();
                }

                CheckErrors();
            }
        }
        catch (Exception e) when (e is not PlayFailure)
        {
            throw Failure("an exception: " + e.Message, e);
        }
        finally
        {
            m_Game.AfterFrame = null;
        }

        return $"Seed {m_Seed} ({Chapter}{(m_Opening ? ", from the first report" : "")}): {m_Played / (float)TimeSpan.TicksPerDay:0.00} game days in {m_Step} steps, {m_Saves} saves, {m_Loads} loads, {m_Walks} walks, {m_MoneyChanges} changes of money, {m_Reports} reports sent from a dossier, {m_PoliceCalls} police calls ({m_PoliceEnded} seen to end, {m_PoliceLeft} left behind by a load or a new game)\n{string.Join("\n", m_Steps)}";
    }

    // From the main menu into a new game of the seed's chapter, at either water.
    private void StartChapter()
    {
        if (m_Gloamrest)
        {
            Note("opens Gloamrest");
            m_Game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest");
            StayInGloamrest();
        }

        NewGame();
        if (m_Opening)
        {
            // The story's own first day, played as a player does, up to the report on Mr Tuttle: the police are called.
            Note("plays the first day through the report on Mr Tuttle");
            m_Game.Seconds(1.5f);
            FirstDays.Play(m_Game, through: "d1_report");
            Note("has sent the report; plays on at random");
            // The days asked for are those played at random.
            m_Played = 0;
        }
    }

    // The chapter's menu asks once, on the first visit, whether the main chapter is not the place to begin.
    private void StayInGloamrest()
    {
        m_Game.Frames(2);
        if (SafePoint("menu/main_part_alert/panel/stay") is { } stay)
        {
            m_Game.Click(stay).Seconds(0.5f);
        }
    }

    private void NewGame()
    {
        var water = m_Random.Next(2) == 0 ? "high" : "low";
        Note($"starts a new game of {Chapter} at {water} water");
        m_Game.ClickControl("menu/buttons/new_game").Seconds(0.6f).ClickControl("modes/panel/choices/" + water);
        m_Game.WaitForScene(PlayScene);
    }

    // One thing a player might do in the running chapter, then a little while of play.
    private void Act()
    {
        // A talk waits for an answer: mostly he gives one of those it offers.
        var roll = DialogueRunner.instance is { isDialogueRunning: true } && m_Random.Next(2) == 0 ? 20 : m_Random.Next(100);

        // A dossier open on a tenant with evidence to report: now and then he writes the report and sends it.
        if (ReportOpener() is { } opener && m_Random.Next(3) == 0)
        {
            roll = 100;
            Report(opener);
        }

        switch (roll)
        {
            case < 16:
                ClickSomewhere();
                break;
            case < 42:
                ClickSomeControl();
                break;
            case < 62:
                ClickSomeThing();
                break;
            case < 68:
                DragSomewhere();
                break;
            case < 71:
                WheelSomewhere();
                break;
            case < 78:
                Note("presses Escape");
                m_Game.Press(Key.Escape);
                break;
            case < 86:
                ToggleSpeed();
                break;
            case < 89:
                Save();
                break;
            case < 90:
                Load();
                break;
            case < 94:
                Settle();
                break;
            default:
                break;
        }

        // Time to watch what it did: mostly a moment, sometimes a long look.
        // Fast, the same look covers ten times the game time: he looks a quarter as long.
        var wait = m_Random.Next(10) == 0 ? 1 + (m_Random.NextSingle() * 4) : m_Random.NextSingle() * 0.8f;
        wait /= Waiting.IsFast(m_Game) ? 4 : 1;
        m_Game.Seconds(wait);
    }

    // In a menu, an ending or a film: back into the chapter as a player would, by Continue, Load or a new game.
    private void Elsewhere()
    {
        var scene = World.ActiveScene?.Name;
        if (SaveLoadController.instance is { IsSwitching: true })
        {
            m_Game.Seconds(0.5f);
            return;
        }

        if (scene == MenuScene && World.GetSystem<EventSystem>() is { Enabled: true })
        {
            CloseMenuWindows();
            var roll = m_Random.Next(10);
            if (roll < 2)
            {
                ClickSomeControl();
                m_Game.Seconds(0.3f);
                return;
            }

            if (Shown("menu/buttons/continue") && roll < 6)
            {
                Note("continues from the menu");
                m_Game.ClickControl("menu/buttons/continue").WaitForScene(PlayScene);
            }
            else if (Shown("menu/buttons/load") && roll < 8)
            {
                LoadFromMenu();
            }
            else
            {
                NewGame();
            }

            return;
        }

        if (scene is "menu_main" or "menu_gloamrest" && World.GetSystem<EventSystem>() is { Enabled: true })
        {
            // The other chapter's menu, reached by its own button: back to this one's.
            CloseMenuWindows();
            Note($"is in {scene}, goes back to {Chapter}");
            m_Game.ClickControl(m_Gloamrest ? "menu/buttons/gloamrest" : "menu/buttons/main_story").WaitForScene(MenuScene);
            if (m_Gloamrest)
            {
                StayInGloamrest();
            }

            return;
        }

        // An ending, the credits or a film: a look, a click or a key, as a player waits them out.
        Note($"waits in {scene}");
        switch (m_Random.Next(3))
        {
            case 0:
                ClickSomeControl();
                break;
            case 1:
                m_Game.Press(Key.Escape);
                break;
        }

        m_Game.Seconds(2);
    }

    // Windows of the menu left open (settings, saves, the exit question) are shut by Escape first.
    private void CloseMenuWindows()
    {
        for (var i = 0; i < 6 && CloseableWindowsStack.instance is { } stack && !stack.IsEmpty(); i++)
        {
            m_Game.Press(Key.Escape).Seconds(0.3f);
        }
    }

    private bool Shown(string path)
    {
        try
        {
            return MenuDriver.Find(m_Game, path).GetComponent<Selectable>() is not { } control || control.IsInteractable();
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private Vector2 AnyPoint() => new(m_Random.NextSingle() * m_Game.Display.Size.X, m_Random.NextSingle() * m_Game.Display.Size.Y);

    private void ClickSomewhere()
    {
        var at = AnyPoint();
        Note($"clicks at {at.X:0},{at.Y:0} ({Front(at)})");
        m_Game.Click(at);
    }

    // A control that shows and takes a click, chosen among all of them on the screen: a button, a toggle, a tab.
    private void ClickSomeControl()
    {
        var controls = new List<(Selectable Control, Vector2 At)>();
        foreach (var control in World.FindObjectsOfType<Selectable>())
        {
            if (!control.IsInteractable() || control.Object.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            var at = rect.ScreenBounds.Center;
            if (at.X is < 0 or > 1280 || at.Y is < 0 or > 720 || !OnTop(at, control.Object))
            {
                continue;
            }

            controls.Add((control, at));
        }

        if (controls.Count == 0)
        {
            ClickSomewhere();
            return;
        }

        var (chosen, point) = controls[m_Random.Next(controls.Count)];
        Note($"clicks {chosen.Object.Path} at {point.X:0},{point.Y:0}");
        m_Game.Click(point);
    }

    // Something in the world that has a menu of actions, where it shows.
    private void ClickSomeThing()
    {
        if (Player.instance is not { } player)
        {
            ClickSomewhere();
            return;
        }

        var things = new List<SceneObject>();
        foreach (var list in World.FindObjectsOfType<ActionsList>())
        {
            things.Add(list.Object);
        }

        foreach (var npc in World.FindObjectsOfType<Npc>())
        {
            things.Add(npc.Object);
        }

        for (var attempt = 0; attempt < 6 && things.Count > 0; attempt++)
        {
            var thing = things[m_Random.Next(things.Count)];
            if (!InView(m_Game, thing) || World.GetSystem<EventSystem>()!.IsOverUi(ScreenPoint(thing)))
            {
                continue;
            }

            var collider = thing.GetComponent<Tarnwick.Engine.Physics.BoxCollider>()!;
            var at = Uncovered(m_Game, thing, collider, Vector3.Transform(collider.Center, thing.LocalToWorld));
            if (at.X is < 0 or > 1280 || at.Y is < 0 or > 720)
            {
                continue;
            }

            Note($"clicks {thing.Path} at {at.X:0},{at.Y:0} ({Front(at)}); he stands at {player.Object.Position}");
            m_Game.Click(at).Frames(2);
            PickFromMenu();
            return;
        }

        ClickSomewhere();
    }

    private Vector2 ScreenPoint(SceneObject thing)
    {
        var collider = thing.GetComponent<Tarnwick.Engine.Physics.BoxCollider>();
        return m_Game.ScreenPoint(collider is null ? thing.Position : Vector3.Transform(collider.Center, thing.LocalToWorld));
    }

    // Mostly, the menu that a click on a thing opens is used: one of its actions that shows and may be done.
    private void PickFromMenu()
    {
        if (PlayerActionsUI.instance is not { Shown: true } menu || m_Random.Next(10) >= 8)
        {
            return;
        }

        var offered = menu.Buttons.Where(b => b.Object.ActiveInHierarchy && b.IsInteractable() && OnTop(PlayerDriver.Centre(b.Object), b.Object)).ToList();
        if (offered.Count == 0)
        {
            return;
        }

        var pick = m_Random.Next(offered.Count);
        var chosen = offered[pick];
        Note($"picks the {pick + 1}. of {offered.Count} actions in its menu");
        m_Game.Click(PlayerDriver.Centre(chosen.Object));
    }

    // The report's opener of the dossier shown, when it takes a click.
    private SceneObject? ReportOpener()
    {
        foreach (var dossier in World.FindObjectsOfType<DossierView>())
        {
            if (dossier.Object.ActiveInHierarchy && dossier.m_OpenRaportButton is { ActiveInHierarchy: true } opener
                && opener.GetComponent<Selectable>() is { } button && button.IsInteractable() && OnTop(PlayerDriver.Centre(opener), opener))
            {
                return opener;
            }
        }

        return null;
    }

    // The report's form from the dossier: most of the evidence it lists ticked, then Send, which may refuse.
    private void Report(SceneObject opener)
    {
        Note("opens the report in the dossier");
        m_Game.Click(PlayerDriver.Centre(opener)).Seconds(0.5f);
        var form = World.FindObjectsOfType<UiRect>().FirstOrDefault(r => r.Object.Name == "paper" && r.Object.ActiveInHierarchy
            && r.Object.Parent?.Name.EndsWith("_form", StringComparison.Ordinal) == true)?.Object;
        if (form?.Find("entries/list") is not { } list || form.Find("send") is not { } send)
        {
            Note("finds no form open");
            return;
        }

        foreach (var entry in list.Children)
        {
            if (entry.ActiveInHierarchy && m_Random.Next(4) != 0 && OnTop(PlayerDriver.Centre(entry), entry))
            {
                m_Game.Click(PlayerDriver.Centre(entry)).Frames(2);
            }
        }

        if (!OnTop(PlayerDriver.Centre(send), send))
        {
            Note("finds the form's Send covered");
            return;
        }

        var sent = ReportChecker.instance?.reportResults.Count;
        Note("sends the report");
        m_Game.Click(PlayerDriver.Centre(send)).Seconds(1);
        if (ReportChecker.instance?.reportResults.Count > sent)
        {
            m_Reports++;
        }
    }

    private void DragSomewhere()
    {
        var from = AnyPoint();
        var to = AnyPoint();
        Note($"drags from {from.X:0},{from.Y:0} to {to.X:0},{to.Y:0}");
        m_Game.Drag(from, to, 4 + m_Random.Next(12));
    }

    private void WheelSomewhere()
    {
        var at = AnyPoint();
        var notches = m_Random.Next(-4, 5);
        Note($"turns the wheel {notches} at {at.X:0},{at.Y:0}");
        m_Game.Wheel(at, notches);
    }

    private void ToggleSpeed()
    {
        var at = SafePoint("hud/date_card/speed");
        if (at is null)
        {
            Note("would toggle the speed, but the toggle is covered");
            return;
        }

        Note($"clicks the speed toggle (it was {(Waiting.IsFast(m_Game) ? "fast" : "normal")})");
        m_Game.Click(at.Value);
    }

    /// <summary>Escape opens the game's menu, whose Save writes the game; the menu is shut again after.</summary>
    private void Save()
    {
        if (!OpenGameMenu())
        {
            return;
        }

        var at = SafePoint("game_menu/panel/card/save");
        if (at is null)
        {
            return;
        }

        Note("saves");
        m_Saves++;
        m_Game.Click(at.Value);
        var controller = SaveLoadController.instance!;
        for (var i = 0; i < 500 && controller.IsSaving; i++)
        {
            Thread.Sleep(5);
            m_Game.Frames(1);
        }

        if (controller.IsSaving)
        {
            throw Failure("the save was still being written after five hundred frames");
        }

        if (m_Random.Next(2) == 0 && SafePoint("game_menu/panel/card/continue") is { } back)
        {
            Note("goes back to the game");
            m_Game.Click(back);
        }
    }

    /// <summary>Leaves through the game's menu to the chapter's menu and loads a save there, when it lists one.</summary>
    private void Load()
    {
        if (!OpenGameMenu() || SafePoint("game_menu/panel/card/leave") is not { } leave)
        {
            return;
        }

        Note("leaves for the menu");
        m_Game.Click(leave).Seconds(0.3f);
        if (SafePoint("game_menu/exit/panel/yes") is not { } yes)
        {
            return;
        }

        m_Game.Click(yes).WaitForScene(MenuScene);
        if (Shown("menu/buttons/load"))
        {
            LoadFromMenu();
        }
    }

    private void LoadFromMenu()
    {
        m_Game.ClickControl("menu/buttons/load").Seconds(0.5f);
        // Either water's tab, as the saves of both are listed apart.
        if (SafePoint("saves_window/panel/tabs/" + (m_Random.Next(2) == 0 ? "high" : "low")) is { } tab)
        {
            m_Game.Click(tab).Seconds(0.2f);
        }

        var items = new List<SceneObject>();
        foreach (var item in World.FindObjectsOfType<Tarnwick.Game.Interface.Menus.Saves.LoadButton>())
        {
            if (item.Object.GetComponent<UiRect>() is { } rect && OnTop(rect.ScreenBounds.Center, item.Object))
            {
                items.Add(item.Object);
            }
        }

        if (items.Count == 0)
        {
            Note("finds no save to load");
            m_Game.Press(Key.Escape).Seconds(0.3f);
            return;
        }

        var chosen = items[m_Random.Next(items.Count)];
        Note($"loads {chosen.Path}");
        m_Loads++;
        m_Game.Click(PlayerDriver.Centre(chosen)).Seconds(0.2f).ClickControl("saves_window/panel/buttons/load");
        m_Game.WaitForScene(PlayScene);
    }

    // Escape until the game's menu shows, closing what is open first; false when it does not come.
    private bool OpenGameMenu()
    {
        for (var i = 0; i < 6; i++)
        {
            if (Shown("game_menu/panel/card/save"))
            {
                return true;
            }

            if (DialogueRunner.instance is { isDialogueRunning: true })
            {
                Note("would open the menu, but a talk runs");
                return false;
            }

            Note("presses Escape for the menu");
            m_Game.Press(Key.Escape).Seconds(0.3f);
        }

        return Shown("game_menu/panel/card/save");
    }

    /// <summary>
    /// Escape until nothing covers the block (a window that Escape does not close, such as a bill, stays), then the
    /// view to the landlord, the clock's run and his walk.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 8 && !Calm() && DialogueRunner.instance is not { isDialogueRunning: true }; i++)
        {
            Note("presses Escape to shut what is open");
            m_Game.Press(Key.Escape).Frames(2);
        }

        if (!Calm() || Player.instance is not { } player)
        {
            return;
        }

        PlayerDriver.Bring(m_Game, player.Object.Position);
        var ticks = TimeManager.instance!.Ticks;
        m_Game.Seconds(0.5f);
        if (Calm() && TimeManager.instance!.Ticks == ticks)
        {
            throw Failure("with nothing open the clock did not move in half a second");
        }

        TryToWalk();
    }

    /// <summary>
    /// With nothing over the block, a click on the floor of his own storey, away from him, sets him walking: the clock
    /// runs and no window, talk or lock left behind keeps him where he is.
    /// </summary>
    private void TryToWalk()
    {
        if (!Calm() || Player.instance is not { } player || player.IsLocked || player.IsDead
            || PlayerActionsUI.instance is { ProgressCount: > 0 } || player.IsMoving())
        {
            Note("would walk, but the game is busy");
            return;
        }

        var from = player.Object.Position;
        var room = MathF.Floor(from.X / 3) * 3;
        var x = from.X - room < 1.5f ? room + 2.3f : room + 0.7f;
        if (PlayerDriver.TryFloorSpot(m_Game, x, MathF.Round(from.Y / 3) * 3) is not { } at || at.X is < 0 or > 1280 || at.Y is < 0 or > 720
            || World.GetSystem<EventSystem>()!.IsOverUi(at))
        {
            Note($"finds no floor in view to walk to from {from}");
            return;
        }

        // A click on the landlord himself is no walk: the pointer meets his figure before the floor behind it.
        World.GetSystem<EventSystem>()!.RaycastAll(at, m_Hits);
        if (m_Hits.Count > 0 && m_Hits[0].Object.GetComponentInParent<Player>() is not null)
        {
            Note($"would walk, but he stands in front of the floor at {at.X:0},{at.Y:0}");
            return;
        }

        // Where the game sends him for that spot, as its own click works it out: a spot whose walk ends where he stands
        // (the nearest ground to a floor behind furniture) is no test of his legs.
        var physics = World.GetSystem<Tarnwick.Engine.Physics.PhysicsSystem>()!;
        var ray = player.CameraObj!.ScreenToRay(at);
        if (!physics.Raycast(ray, float.PositiveInfinity, player.Mask, Tarnwick.Engine.Physics.TriggerQuery.Hit, out var hit)
            || Vector3.Distance(player.WalkTarget(physics, ray.Direction, hit), from) < 0.3f)
        {
            Note($"would walk, but the floor at {at.X:0},{at.Y:0} leads to where he stands");
            return;
        }

        Note($"clicks the floor at {at.X:0},{at.Y:0} to walk from {from} to {player.WalkTarget(physics, ray.Direction, hit)}");
        m_Walks++;
        m_Game.Click(at);
        var moved = false;
        for (var i = 0; i < 40 && !moved; i++)
        {
            moved = player.IsMoving() || Vector3.Distance(player.Object.Position, from) > 0.05f;
            m_Game.Frames(1);
        }

        // A tenant's talk, a window or a lock that the click itself began is the game answering, not refusing.
        if (!moved && Calm() && !player.IsLocked && PlayerActionsUI.instance is not { Shown: true })
        {
            throw Failure($"a click on the floor at {at} did not move the landlord from {from} ({Front(at)})");
        }
    }

    /// <summary>
    /// Nothing that a player sees holds the game: no window on the stack or shown beside it, no talk, no switch of
    /// scenes. What the windows hold is not asked: a hold that outlives its window is what the check is for.
    /// </summary>
    private bool Calm() =>
        World.ActiveScene?.Name == PlayScene
        && SaveLoadController.instance is { IsSwitching: false }
        && !Tarnwick.Game.Core.Saving.SaveLoadManager.IsLoadInProgress
        && CloseableWindowsStack.instance is { } stack && stack.IsEmpty()
        && DialogueRunner.instance is not { isDialogueRunning: true }
        && Player.instance is { DialogueHoldsClock: false, IsDead: false }
        && World.FindObjectOfType<GotonpcWindow>() is not { Panel.ActiveSelf: true }
        && World.FindObjectOfType<BillWindow>() is not { Panel.ActiveSelf: true }
        && World.FindObjectOfType<FiredWindow>() is not { IsShown: true }
        && World.FindObjectOfType<GameOverWindow>() is null
        && World.FindObjectOfType<TelegramsController>() is not { IsShown: true }
        && World.FindObjectOfType<Tarnwick.Game.Interface.Mail.MailboxWindow>() is null
        && World.FindObjectOfType<Tarnwick.Game.Interface.Rate.RateAppWindow>() is not { Shown: true }
        && !World.FindObjectsOfType<Tarnwick.Game.Interface.Menus.MenuWindow>().Any(menu => menu.Shown);

    // The middle of a control when it shows and is the first thing under the pointer there.
    private Vector2? SafePoint(string path)
    {
        try
        {
            var control = MenuDriver.Find(m_Game, path);
            var at = PlayerDriver.Centre(control);
            return OnTop(at, control) ? at : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private bool OnTop(Vector2 at, SceneObject control)
    {
        if (World.GetSystem<EventSystem>() is not { Enabled: true } events)
        {
            return false;
        }

        events.RaycastAll(at, m_Hits);
        var front = m_Hits.Count > 0 ? m_Hits[0].Object : null;
        while (front is not null && front != control)
        {
            front = front.Parent;
        }

        return front is not null;
    }

    private string Front(Vector2 at)
    {
        if (World.GetSystem<EventSystem>() is not { } events)
        {
            return "no pointer events";
        }

        events.RaycastAll(at, m_Hits);
        return m_Hits.Count > 0 ? m_Hits[0].Object.Path : "nothing";
    }

    // After every frame: the clock, the police and the money.
    private void Check()
    {
        var clock = TimeManager.instance;
        if (clock is null || World.ActiveScene?.Name != PlayScene || Tarnwick.Game.Core.Saving.SaveLoadManager.IsLoadInProgress)
        {
            m_Clock = null;
            m_Funds = null;
            ForgetCalls();
            return;
        }

        if (!ReferenceEquals(clock, m_Clock))
        {
            // A new game or a loaded one: what it holds is its own.
            m_Clock = clock;
            m_Ticks = clock.Ticks;
            m_Day = clock.day;
            ForgetCalls();
        }

        var ticks = clock.Ticks;
        if (ticks > m_Ticks && ticks - m_Ticks < TimeSpan.TicksPerHour)
        {
            m_Played += ticks - m_Ticks;
        }

        // The clock runs once nothing holds it; a stop for nothing at all is a pause someone kept.
        if (clock.paused && Calm())
        {
            throw Failure($"the clock stands still with no window, talk or switch holding it ({WindowPause.Of(World).Count} windows hold a pause)");
        }

        m_Ticks = ticks;
        CheckPolice(ticks);
        CheckMoney(clock);
    }

    // The calls of a game that is left: they end with it, unseen.
    private void ForgetCalls()
    {
        m_PoliceLeft += m_Calls.Count;
        m_Calls.Clear();
    }

    private void CheckPolice(long now)
    {
        if (Police.instance is not { } police)
        {
            return;
        }

        var current = new List<PoliceCall>(police.WaitingCalls);
        foreach (var cop in police.Cops)
        {
            if (police.CallOf(cop) is { } running)
            {
                current.Add(running);
            }
        }

        foreach (var call in current)
        {
            if (!m_Calls.TryGetValue(call, out var since))
            {
                m_Calls[call] = now;
                m_PoliceCalls++;
                Note($"the police take a call: {call.GetType().Name}");
            }
            else if (now - since > s_CallBound)
            {
                throw Failure($"a police call ({call.GetType().Name}) has not ended in {TimeSpan.FromTicks(now - since).TotalHours:0} game hours; the car is {police.CarState}");
            }
        }

        foreach (var call in m_Calls.Keys.ToList())
        {
            if (!current.Contains(call))
            {
                m_Calls.Remove(call);
                m_PoliceEnded++;
                Note($"the police call ends: {call.GetType().Name}");
            }
        }
    }

    /// <summary>
    /// The money of the frame against what the game kept of it: today's sums by source, the bills that left the lists
    /// (each charged once, when paid), and what the family's telegram was owed and is owed no longer.
    /// </summary>
    private void CheckMoney(TimeManager clock)
    {
        var funds = Funds.instance;
        var bills = BillChecker.instance;
        var telegrams = World.FindObjectOfType<TelegramsController>();
        var counted = funds is null ? 0 : funds.dailyProfitMoney - funds.dailyCostsMoney;
        var owed = telegrams?.Money ?? 0;
        if (funds is not null && ReferenceEquals(funds, m_Funds) && clock.day == m_Day)
        {
            var reasons = counted - m_Counted;
            foreach (var bill in m_Bills)
            {
                if (bills is null || (!bills.bills.Contains(bill) && !bills.Due.Contains(bill)))
                {
                    reasons -= bill.Money;
                }
            }

            if (owed < m_Owed)
            {
                reasons -= m_Owed - owed;
            }

            if (m_Changed != reasons)
            {
                throw Failure($"the money changed by {m_Changed} in a frame whose reasons account for {reasons}");
            }

            if (m_Changed != 0)
            {
                m_MoneyChanges++;
                Note($"the money changes by {m_Changed}, to {funds.Money}");
            }
        }

        if (!ReferenceEquals(funds, m_Funds))
        {
            if (m_Funds is not null)
            {
                m_Funds.ChangeMoneyEvent -= OnMoney;
            }

            m_Funds = funds;
            if (funds is not null)
            {
                funds.ChangeMoneyEvent += OnMoney;
            }
        }

        m_Changed = 0;
        m_Counted = counted;
        m_Day = clock.day;
        m_Owed = owed;
        m_Bills.Clear();
        if (bills is not null)
        {
            m_Bills.AddRange(bills.bills);
            m_Bills.AddRange(bills.Due);
        }
    }

    private void OnMoney(int change) => m_Changed += change;

    private void CheckErrors()
    {
        if (m_Game.Log.UnexpectedErrors() is { Count: > 0 } errors)
        {
            throw Failure("the game logged an error:\n" + string.Join("\n", errors));
        }
    }

    private void Note(string step)
    {
        var when = TimeManager.instance is { } clock && World.ActiveScene?.Name == PlayScene ? $"day {clock.day} {clock.DateTime:HH:mm}" : World.ActiveScene?.Name;
        m_Steps.Enqueue($"{m_Step,5} [{when}] {step}");
        while (m_Steps.Count > 40)
        {
            m_Steps.Dequeue();
        }
    }

    private PlayFailure Failure(string what, Exception? inner = null)
    {
        m_Game.Shot("failed");
        var replay = string.Create(CultureInfo.InvariantCulture, $"TARNWICK_SEEDS={m_Seed} TARNWICK_DAYS={m_Days}");
        return new PlayFailure($"Seed {m_Seed} ({Chapter}) at step {m_Step}: {what}\nPlayed again by {replay}. The last steps:\n{string.Join("\n", m_Steps)}", inner);
    }
}
