using NPCCallbacks;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building.Block;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Bus;
using Tarnwick.Game.Residents.Paramedics;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The block with every flat let: the house living through days at the speed toggle's ten times, and the police and
/// the ambulance called to it in every way they come, each call followed to its end.
/// </summary>
public sealed class Residents
{
    // What the tenants' repair of a stuck walk logs, each time it steps in.
    private const string NavigationRepair = "TRYING FIX";
    private const string PathRepair = "SetDestination FAILED";

    [Fact]
    public void The_full_house_lives_three_days_at_ten_times_speed_with_no_error_and_no_walk_repaired()
    {
        using var game = NewGame();
        var people = LetEveryFlat(game);
        game.ClickControl("hud/date_card/speed");
        Assert.True(TimeManager.instance!.speedUp, "the toggle speeds the game up");
        Assert.Equal(10, game.World.Time.TimeScale);

        var clock = TimeManager.instance!;
        var cycle = game.World.FindObjectOfType<DayCycle>()!;
        var bus = BusLineController.instance!;
        var firstDay = clock.day;
        var leftHome = new HashSet<Npc>();
        var rodeBus = new HashSet<Npc>();
        bool dayShot = false, nightShot = false, busShot = false;
        // The post's bills fall due on the way; the landlord pays each as its window asks, and the days go on.
        var bills = game.World.FindObjectOfType<Tarnwick.Game.Interface.Windows.BillWindow>();
        for (var frame = 0; clock.day < firstDay + 3 && frame < 3 * 1400; frame++)
        {
            if (bills is { Panel.ActiveSelf: true })
            {
                bills.Pay();
            }

            // The game stops the fast-forward each morning; a player watching the house clicks it on again.
            if (!Waiting.FastAgain(game))
            {
                game.Frames(1);
            }

            foreach (var npc in people)
            {
                if (npc.IsAlive && npc.apartment is { } home && npc.CurrentApatment != home)
                {
                    leftHome.Add(npc);
                }
            }

            foreach (var away in bus.Away)
            {
                rodeBus.Add(away);
            }

            if (!dayShot && clock.DateTime.Hour == 12)
            {
                dayShot = Frame(game, "residents-day", s_House);
            }
            else if (!nightShot && cycle.Night > 0.95f && clock.DateTime.Hour >= 22)
            {
                nightShot = Frame(game, "residents-night", s_House);
            }
            else if (!busShot && bus.State == BusLineController.TripState.AtStop)
            {
                busShot = Frame(game, "residents-bus", s_Street);
            }
        }

        Assert.Equal(firstDay + 3, clock.day);
        Assert.True(dayShot && nightShot && busShot, $"seen by day {dayShot}, by night {nightShot}, the bus at its stop {busShot}");
        Assert.True(Repairs(game).Count == 0, string.Join("\n", Repairs(game)));
        foreach (var npc in people)
        {
            Assert.True(leftHome.Contains(npc), $"{npc.Data?.Name} left home at some time in three days");
        }

        Assert.NotEmpty(rodeBus);
    }

    /// <summary>
    /// Each call of the police and of the ambulance, started the way the game starts it, at the speed toggle's ten times,
    /// followed until it has ended, carried out, and the car has gone again. A quest will start some of them, and
    /// quests come later: those go through the service's own entry point.
    /// </summary>
    [Theory]
    [InlineData("remove_props")]
    [InlineData("penalty")]
    [InlineData("remove_body")]
    [InlineData("player_penalty")]
    [InlineData("beat_player")]
    [InlineData("search_and_arrest")]
    [InlineData("arrest_only")]
    [InlineData("arrest_player")]
    [InlineData("sanitation")]
    [InlineData("blood_test")]
    public void A_call_to_the_full_house_is_seen_through_to_its_end(string kind)
    {
        using var game = NewGame();
        LetEveryFlat(game);

        var content = game.World.GetService<ContentLibrary>()!;
        Assert.Single(game.World.FindObjectsOfType<Police>());
        Assert.Single(game.World.FindObjectsOfType<Paramedic>());
        game.ClickControl("hud/date_card/speed");
        var police = Police.instance!;
        var paramedic = Paramedic.instance!;
        switch (kind)
        {
            case "remove_props":
                {
                    // A quest's: the police's entry point.
                    var flat = FullHouse.Find(game, "dekker_ruud").apartment!;
                    var wardrobe = flat.GetProps()[^1];
                    See(game, police.StartRemoveProps(flat, wardrobe, null, null), "the removal of the Dekkers' wardrobe");
                    Assert.False(wardrobe.Object.ActiveInHierarchy && wardrobe.IsAlive, "the wardrobe is gone");
                    break;
                }

            case "penalty":
                // A quest's: the police's entry point.
                See(game, police.StartPenalty(FullHouse.Find(game, "dekker_ruud")), "Ruud Dekker's fine");
                break;
            case "remove_body":
                {
                    // A death: the tenant's last action ends with the death's own completion, which calls the police for the
                    // body. Nothing in the cast dies yet (the story brings such actions), so the action is made here.
                    var hobb = FullHouse.Find(game, "last_landlord");
                    var die = new NPCAction { Name = "die", Title = "$2000", Duration = new RealTime { seconds = 1 }, CountDown = new RealTime { seconds = 0 }, Callback = new NPCDead() };
                    Assert.True(hobb.ForceApplyAction(die));
                    Until(game, () => hobb.Dead, 60, "Hobb dies");
                    See(game, Running<PoliceRemoveBody>(police), "the removal of Hobb's body");
                    Assert.False(hobb.IsAlive && hobb.Object.ActiveInHierarchy, "the body is taken away");
                    break;
                }

            case "player_penalty":
                {
                    // The landlord steals in the lived-in flats until the police come and fine him. A tenant at home
                    // who catches him at it has her word with him first, and that conversation holds the clock, the
                    // officer's fine with it, until he has answered it.
                    var penalties = Player.instance!.Penalties;
                    Steal(game);
                    var fine = Running<PolicePenaltyPlayer>(police);
                    Until(game, () => Answer(game) && fine.IsEnded, 240, "the landlord's fine for theft ends");
                    See(game, fine, "the landlord's fine for theft");
                    Assert.Equal(penalties + 1, Player.instance!.Penalties);
                    Assert.False(Player.instance!.IsLocked, "the landlord walks free after his fine");
                    break;
                }
            case "beat_player":
                {
                    // The doctor's bill that follows the beating stops the clock until it is paid; the officers only walk
                    // back to the car once the landlord has paid it.
                    Say(game, "police beat player");
                    var beating = Running<PoliceBeatPlayer>(police);
                    Until(game, () => beating.IsEnded, 240, "the landlord's beating ends");
                    Assert.False(beating.Cancelled, "the beating is carried out");
                    var bill = game.World.FindObjectOfType<BillWindow>(includeInactive: true)!;
                    Until(game, () => bill.Panel.ActiveInHierarchy, 5, "the doctor's bill shows");
                    var paid = 0;
                    for (; paid < 5 && bill.Panel.ActiveInHierarchy; paid++)
                    {
                        game.Frames(2).ClickControl("hud/bill_window/panel/card/pay").Frames(2);
                    }

                    Assert.Equal(1, paid);
                    AllBack(game, police);
                    break;
                }

            case "search_and_arrest":
                {
                    // A report: the search finds the eels Gorm Tuttle keeps, and he is taken away. Reports are filed from the
                    // notebook, which comes later; its search is the police's own entry for them.
                    var tuttle = FullHouse.Find(game, "disgasting");
                    var flat = tuttle.apartment!;
                    var eel = content.Asset<InventoryItemBase>("eel_jar")!;
                    flat.GetProps()[^1].Inventory.Add(eel, 1);
                    bool? punished = null;
                    var search = police.StartReportSearch(flat, tuttle, [eel], (done, _) => punished = done);
                    Until(game, () => police.CarState == Police.CarStates.IsHere, 60, "the police car comes");
                    Frame(game, "residents-police-car", s_Street);
                    Until(game, () => search.IsEnded, 120, "the search ends");
                    Assert.False(search.Cancelled, "the search is carried out");
                    var arrest = Running<PoliceArrest>(police);
                    Until(game, () => arrest.Cop is { } cop && cop.CurrentAction == police.CopBeatAction && cop.ActionPartner == tuttle, 120, "an officer beats Tuttle");
                    Frame(game, "residents-arrest", s_House);
                    Until(game, () => punished is not null, 240, "the report hears how it ended");
                    Assert.True(punished, "the eels were found and their keeper taken away");
                    AllBack(game, police);
                    break;
                }

            case "arrest_only":
                {
                    // A dialogue's command: "police arrestonly RECORD" takes a tenant away without a beating.
                    var sool = FullHouse.Find(game, "sool");
                    Say(game, "police arrestonly sool");
                    See(game, Running<PoliceArrestOnly>(police), "the escort of Sool");
                    Assert.True(sool.Arrest && !sool.Object.ActiveInHierarchy, "Sool is taken away");
                    break;
                }

            case "arrest_player":
                {
                    // A dialogue's "police arrest player" ends the landlord's tenure: he is beaten, led out and dismissed.
                    Say(game, "police arrest player");
                    var arrest = Running<PoliceArrestPlayer>(police);
                    var fired = game.World.FindObjectOfType<FiredWindow>(includeInactive: true)!;
                    Until(game, () => fired.Panel.ActiveInHierarchy, 240, "the arrested landlord is dismissed");
                    game.Shot("residents-fired");
                    Assert.False(arrest.Cancelled, "the arrest is carried out");
                    break;
                }
            case "sanitation":
                {
                    // A dialogue's "paramedic_sanitation": every lived-in flat is sanitised.
                    Say(game, Paramedic.Command);
                    var calls = new List<ParamedicCall>(paramedic.WaitingCalls);
                    Assert.True(calls.Count > 5, $"{calls.Count} flats are to be sanitised");
                    foreach (var call in calls)
                    {
                        See(game, call, "a sanitation");
                    }

                    break;
                }

            case "blood_test":
                // A quest's: the ambulance's entry point.
                See(game, paramedic.StartBloodTest(FullHouse.Find(game, "tench")), "Ansel Tench's blood test");
                break;
        }

        Assert.Empty(Repairs(game));
    }

    /// <summary>
    /// An escort-only arrest saved part-way, on the officer's way to the tenant or while he leads her off, and loaded
    /// through the game's menus: the call comes back once and starts over, the tenant is taken away once, and the car
    /// leaves and stays away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arrest_saved_part_way_ends_once_after_loading(bool escorting)
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-arrest-").FullName;
        try
        {
            using var game = NewGame(data);
            LetEveryFlat(game);
            game.ClickControl("hud/date_card/speed");
            Say(game, "police arrestonly sool");
            var arrest = Running<PoliceArrestOnly>(Police.instance!);
            if (escorting)
            {
                Until(game, () => arrest.Started, 120, "the officer leads Sool off");
            }
            else
            {
                Until(game, () => arrest.IsRunning && arrest.Cop!.CurrentAction == Police.instance!.CopOpenDoorAction, 120, "the officer is on his way to Sool's door");
            }

            Assert.False(arrest.IsEnded, "the arrest is under way when the game is saved");
            SaveAndLoad(game);

            var police = Police.instance!;
            var sool = FullHouse.Find(game, "sool");
            Assert.True(sool.Object.ActiveInHierarchy && sool.Settler, "Sool is at home again after the load, the arrest not yet done");
            Assert.Equal(1, police.GetCallsCount<PoliceArrestOnly>());
            Assert.Equal(0, police.GetCallsCount<PoliceArrest>());
            var restored = Running<PoliceArrestOnly>(police);
            var ends = 0;
            restored.CompleteCallback += _ => ends++;
            game.ClickControl("hud/date_card/speed");
            See(game, restored, "the restored escort of Sool");
            Assert.True(sool.Arrest && !sool.Object.ActiveInHierarchy, "Sool is taken away");

            // Long enough for anything issued twice to bring the car back.
            game.Seconds(20);
            Assert.Equal(1, ends);
            Assert.Equal(0, police.GetCallsCount<PoliceCall>());
            Assert.Equal(Police.CarStates.Free, police.CarState);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // Saves from the game menu, leaves to the main menu and loads that save, as the player does.
    private static void SaveAndLoad(GameHarness game)
    {
        game.Press(Key.Escape);
        game.ClickControl("game_menu/panel/card/save");
        var controller = SaveLoadController.instance!;
        for (var i = 0; i < 500 && controller.IsSaving; i++)
        {
            Thread.Sleep(5);
            game.Frames(1);
        }

        Assert.False(controller.IsSaving, "the writer finished the save");
        game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene("menu_main");
        game.ClickControl("menu/buttons/load").ClickControl("saves_window/panel/lists/low/view/content/save_item").ClickControl("saves_window/panel/buttons/load");
        game.WaitForScene("block");
        game.Frames(2);
    }

    // The framings of the screenshots: x, y of the lower-left corner, width and height in world units.
    private static readonly (float X, float Y, float Width, float Height) s_House = (-2.6f, -3.9f, 18f, 17f);
    private static readonly (float X, float Y, float Width, float Height) s_Street = (-24f, -2f, 40f, 12f);

    /// <summary>A new game from the main menu by pointer, in the mode of the lowest demands, with its block open.</summary>
    private static GameHarness NewGame(string? data = null)
    {
        var game = new GameHarness("menu_main", dataFolder: data);
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        return game;
    }

    /// <summary>Lets every empty flat as <see cref="FullHouse"/> does; each newcomer waits for the bus where it stood.</summary>
    private static List<Npc> LetEveryFlat(GameHarness game)
    {
        var people = FullHouse.LetEveryFlat(game, (npc, at) =>
            Assert.True(Vector3.Distance(npc.Object.Position, at) < 0.01f, $"{npc.Data?.Name} waits for the bus where it stood, not at {npc.Object.Position}"));
        Assert.True(people.Count > 12, $"the full house has {people.Count} tenants");
        return people;
    }

    /// <summary>Lets the view go, frames a part of the block, draws a frame and takes it, then gives the view back.</summary>
    private static bool Frame(GameHarness game, string name, (float X, float Y, float Width, float Height) area)
    {
        var camera = game.World.FindObjectOfType<Camera>()!;
        var controller = RTSCameraController.instance!;
        var was = camera.Object.Position;
        controller.Enabled = false;
        var half = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        var back = MathF.Max(area.Height / 2 / half, area.Width / 2 / (half * 1280 / 720));
        camera.Object.Position = new Vector3(area.X + (area.Width / 2), area.Y + (area.Height / 2), -back);
        game.Frames(1).Shot(name);
        camera.Object.Position = was;
        controller.Enabled = true;
        return true;
    }

    /// <summary>
    /// Runs frames until a state comes, for at most that many game seconds at the speed it began with: a fast-forward
    /// the game stops (a talk, a window) is clicked on again, as a waiting player would.
    /// </summary>
    private static void Until(GameHarness game, Func<bool> done, float seconds, string what)
    {
        var fast = TimeManager.instance is { speedUp: true };
        var frames = seconds / (GameHarness.FrameTime * MathF.Max(1, game.World.Time.TimeScale));
        for (var i = 0; i < frames && !done(); i++)
        {
            if (!fast || !Waiting.FastAgain(game))
            {
                game.Frames(1);
            }
        }

        Assert.True(done(), what + $" within {seconds} game seconds");
    }

    /// <summary>A call that waits or runs now, the newest of its kind.</summary>
    private static T Running<T>(Police police)
        where T : PoliceCall
    {
        T? found = null;
        foreach (var call in police.WaitingCalls)
        {
            found = call as T ?? found;
        }

        foreach (var cop in police.Cops)
        {
            found = police.CallOf(cop) as T ?? found;
        }

        return found ?? throw new InvalidOperationException($"No {typeof(T).Name} waits or runs.");
    }

    /// <summary>Follows a call to its end, which must be a carried-out one, and waits until the officers have left.</summary>
    private static void See(GameHarness game, PoliceCall call, string what)
    {
        Until(game, () => call.IsEnded, 240, what + " ends");
        Assert.False(call.Cancelled, what + " is carried out, not cancelled");
        Until(game, () => Settled(Police.instance!) && Settled(Paramedic.instance!), 120, "the cars leave: " + State(Police.instance!) + State(Paramedic.instance!) + Crew(Police.instance!));
    }

    private static string State<TSelf, TCall>(EmergencyService<TSelf, TCall> service)
        where TSelf : EmergencyService<TSelf, TCall>
        where TCall : PoliceCall =>
        $"[{typeof(TSelf).Name}: {service.WaitingCalls.Count} waiting, {service.CrewOut} out, car {service.CarState}] ";

    private static string Crew(Police police)
    {
        var text = "";
        foreach (var cop in police.Cops)
        {
            text += $"{cop.Object.Name} at {cop.Object.Position} doing {cop.CurrentAction?.Name} call {police.CallOf(cop)?.GetType().Name}; ";
        }

        return text;
    }

    private static bool Settled<TSelf, TCall>(EmergencyService<TSelf, TCall> service)
        where TSelf : EmergencyService<TSelf, TCall>
        where TCall : PoliceCall =>
        service.WaitingCalls.Count == 0 && service.CrewOut == 0 && service.CarState == EmergencyService<TSelf, TCall>.CarStates.Free;

    private static void AllBack(GameHarness game, Police police) => Until(game, () => Settled(police), 120, "the police car leaves");

    /// <summary>A line of a dialogue script that carries a command, as the dialogue window runs it.</summary>
    private static void Say(GameHarness game, string command) => game.World.FindObjectOfType<ExampleDialogueUI>()!.RunCommand(command);

    /// <summary>
    /// Puts the landlord in the lived-in flats, the richest first (he walks in on a leave that he does not have yet; the
    /// warp stands for it), and takes one thing of worth after another from their furniture, clicking the first
    /// theft's warning away, until the police are called. A tenant who catches him holds him: he takes nothing more
    /// there, answers her, is led out and tries the next flat.
    /// </summary>
    private static void Steal(GameHarness game)
    {
        var player = Player.instance!;
        var police = Police.instance!;
        foreach (var flat in Worthiest())
        {
            player.Object.GetComponent<NavAgent>()!.Warp(flat.Object.Position + new Vector3(3, 0, 1.2f));
            Until(game, () => player.CurrentApartment == flat, 5, "the landlord stands in the flat");
            var things = new List<InventoryItemBase>();
            foreach (var prop in flat.GetProps())
            {
                things.AddRange(prop.Inventory);
            }

            foreach (var entry in things)
            {
                if (police.GetCallsCount<PolicePenaltyPlayer>() > 0)
                {
                    return;
                }

                if (Caught(player))
                {
                    break;
                }

                if (entry.Price > 0 && entry.count > 0 && !entry.IgnoreSteal)
                {
                    if (!player.TakeItem(entry) && player.FirstTheftDue)
                    {
                        var box = game.World.FindObjectOfType<MessageBox>()!;
                        game.Click(box.Object.Find("card/buttons/yes")!.GetComponent<UiRect>()!.ScreenBounds.Center).Frames(2);
                        player.TakeItem(entry);
                    }

                    game.Frames(1);
                }
            }

            if (police.GetCallsCount<PolicePenaltyPlayer>() > 0)
            {
                return;
            }

            if (Caught(player))
            {
                Until(game, () => Answer(game) && !player.IsLocked && player.CurrentApartment != flat, 120, "the tenant who caught the landlord lets him go");
            }
        }

        Assert.True(police.GetCallsCount<PolicePenaltyPlayer>() > 0, $"stealing {player.GlobalStolen} things calls the police");
    }

    // Held by a tenant who caught him, or talking to one.
    private static bool Caught(Player player) => player.IsLocked || player.Interlocutor is not null;

    /// <summary>
    /// Plays a step of a running conversation as a player would: a click beside the window continues a line, and
    /// of an option set the last option is clicked. True when no conversation runs.
    /// </summary>
    private static bool Answer(GameHarness game)
    {
        if (DialogueRunner.instance is not { isDialogueRunning: true, dialogueUI: { } window })
        {
            return true;
        }

        if (window.Buttons.Count > 0)
        {
            game.Click(window.Buttons[^1].GetComponent<UiRect>()!.ScreenBounds.Center);
        }
        else if (window.IsWaitingForContinue)
        {
            game.Click(new Vector2(640, 420));
        }

        return false;
    }

    // The lived-in flats whose furniture holds things of worth, the richest first.
    private static List<Apartment> Worthiest()
    {
        var flats = new List<(Apartment Flat, int Worth)>();
        foreach (var flat in Apartment.GetAllApartments())
        {
            var worth = 0;
            foreach (var prop in flat.GetProps())
            {
                foreach (var entry in prop.Inventory)
                {
                    worth += entry.Price > 0 && entry.count > 0 && !entry.IgnoreSteal ? 1 : 0;
                }
            }

            if (!flat.AlwaysOpen && flat.Roomers.Count > 0 && worth > 0)
            {
                flats.Add((flat, worth));
            }
        }

        flats.Sort((a, b) => b.Worth.CompareTo(a.Worth));
        return flats.ConvertAll(f => f.Flat);
    }

    private static List<string> Repairs(GameHarness game)
    {
        var found = new List<string>();
        foreach (var message in game.Log.Messages(LogLevel.Info))
        {
            if (message.Contains(NavigationRepair, StringComparison.Ordinal) || message.Contains(PathRepair, StringComparison.Ordinal))
            {
                found.Add(message);
            }
        }

        return found;
    }
}
