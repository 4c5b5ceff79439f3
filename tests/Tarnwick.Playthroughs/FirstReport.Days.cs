using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Playthroughs;

/// <summary>Days one to three of the story as beats: the step the quest log shows, what its card says, and how a player does it.</summary>
public sealed partial class FirstReport
{
    private static readonly Beat[] DaysOneToThree =
    [
        new("d1_basement", "Hedda", TalkToGiver),
        new("d1_search", "bath", SearchTuttlesBath),
        new("d1_camera", "fit the camera", FitTheCamera),
        new("d1_watch", "bubble", ClickTheEelsBubble),
        new("d1_report", "Report", game => SendFromDossier(game, Tuttle(), "report")),
        new("d1_police", "police", game => Assert.True(Hurried(game, () => StoryDriver.Running("d1_police") is null, Day / 2), "the police deal with Mr Tuttle within hours; running: " + Running())),
        new("d1_night", "fast-forward", game => Hurry(game, "d2_hobb")),
        new("d2_hobb", "click on him", TalkToGiver),
        new("d2_portrait", "in his dossier", TheCharacteristicOfHobb),
        new("d2_desk", "let the day end", game => Hurry(game, "d2_night")),
        new("d2_night", "Tomorrow", game => Hurry(game, "d3_bunce")),
        new("d3_bunce", "Click on him", TalkToGiver),
        new("d3_blackmail", "let him be", game => Hurry(game, "d3_hedda")),
        new("d3_hedda", "click on her", TalkToGiver),
        new("d3_repair", "Tenants page", RepairFlatFour),
        new("d3_let", "Let the flat", LetFlatFour),
        new("d3_end", "neighbours", game => Assert.True(Hurried(game, () => StoryDriver.Running("d3_end") is null, Day), "the post ends with the fourth morning; running: " + Running())),
    ];

    // A game day in frame-seconds at normal speed: a frame of 1/60 s is 8 game seconds.
    private const float Day = 60 * 60 * 24 / 8 / 60f;

    /// <summary>A step of the story: its state name, words its card must show, and what the player does about it.</summary>
    private sealed record Beat(string Step, string Reads, Action<GameHarness> Play);

    private static string Running()
    {
        var names = new List<string>();
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            names.Add(quest.Object.Name);
        }

        return string.Join(", ", names);
    }

    /// <summary>
    /// The step's autosave: the game is left to the menu, a new game over the same data folder continues it, and the
    /// step runs again with the money, the dossiers, the inventory and the flats as they were saved.
    /// </summary>
    private static GameHarness LoadAutosave(GameHarness game, string data, Quest quest)
    {
        var controller = SaveLoadController.instance!;
        for (var i = 0; i < 500 && controller.IsSaving; i++)
        {
            Thread.Sleep(5);
            game.Frames(1);
        }

        Assert.Equal(quest.Header, QuestManager.ActiveQuest);
        var before = Snapshot();
        // Escape first closes whatever window is open, as it does for a player; then it opens the game's menu.
        for (var i = 0; i < 4 && game.World.FindByName("game_menu")?.Find("panel/card/leave") is not { ActiveInHierarchy: true }; i++)
        {
            game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.5f);
        }

        game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene("menu_main");
        game.Dispose();

        var loaded = new GameHarness("menu_main", dataFolder: data);
        loaded.ClickControl("menu/buttons/continue").WaitForScene("block").Seconds(1.5f);
        Assert.True(StoryDriver.Running(quest.Object.Name) is not null, $"the autosave of {quest.Object.Name} continues with it running; running: {Running()}");
        Assert.Equal(before, Snapshot());
        return loaded;
    }

    // What a load must keep: money, the running steps, what the dossiers hold, the landlord's pockets and the flats.
    private static string Snapshot()
    {
        // The running steps as a set: a load starts them in the scene's order, play in the order they began.
        var running = Running().Split(", ");
        Array.Sort(running, StringComparer.Ordinal);
        var lines = new List<string> { $"money {Funds.instance!.Money}", "running " + string.Join(", ", running) };
        foreach (var dossier in Dossier.instance!.dossiers)
        {
            lines.Add($"dossier {dossier.Npc?.Object.Name}: {dossier.forbiddenItems.Count} found, {dossier.interests.Count} interests");
        }

        foreach (var item in Player.instance!.inventory)
        {
            lines.Add($"pocket {item.Name} x{item.count}");
        }

        foreach (var flat in Apartment.GetAllApartments())
        {
            var cameras = new List<string>();
            foreach (var mount in flat.Object.GetComponentsInChildren<Tarnwick.Game.Building.DarkZones.CameraDeviceController>())
            {
                cameras.Add(mount.Camera?.Name ?? "-");
            }

            lines.Add($"flat {flat.number}: repaired {flat.repaired}, roomers {flat.Roomers.Count}, cameras {string.Join(" ", cameras)}");
        }

        return string.Join("\\n", lines);
    }

    private static void TalkToGiver(GameHarness game)
    {
        var quest = FirstRunningWithGiver();
        var giver = StoryDriver.GiverOf(game, quest);
        var dialogue = giver.DialogId;

        // At home behind his own door a tenant throws out a landlord who walks in: he follows the flag until the
        // giver is out on the stairs or in the street.
        if (giver.apartment is { AlwaysOpen: false, FullAccess: false } flat)
        {
            Assert.True(Hurried(game, () => !flat.GetBoundedNpcs().Contains(giver.Object) && giver.IsAvailable(), Day), $"{giver.GetName()} leaves flat {flat.number} within a day");
        }

        Assert.True(StoryDriver.Talk(game, giver), $"a click on {giver.GetName()} starts a conversation");
        game.Shot("autosaves-talk-" + quest.Object.Name);
        var last = StoryDriver.Converse(game);
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running(quest.Object.Name) is null, 30), $"the talk with {giver.GetName()} at {dialogue}, last \"{last}\", ends {quest.Object.Name}; he is at {giver.DialogId} now; running: {Running()}");
    }

    private static Quest FirstRunningWithGiver()
    {
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            if (quest.GiverFlag && quest.Giver is not null)
            {
                return quest;
            }
        }

        throw new InvalidOperationException("No running step has a giver; running: " + Running());
    }

    // Waits until a step is over: at once for what the landlord did himself, within a day for what others do.
    private static void Until(GameHarness game, string step, float seconds = 30) =>
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running(step) is null, seconds), $"{step} ends within {seconds} s; running: {Running()}");

    // The fast-forward beside the date, until a step begins.
    private static void Hurry(GameHarness game, string step) =>
        Assert.True(Hurried(game, () => StoryDriver.Running(step) is not null, Day), $"{step} begins by the next morning; running: {Running()}");

    /// <summary>Waits with the fast-forward beside the date on, as a player who has nothing to do; it is off again after.</summary>
    private static bool Hurried(GameHarness game, Func<bool> done, float seconds)
    {
        if (done())
        {
            return true;
        }

        // The post's bills fall due a day after their letters; a player waiting pays them as the window asks.
        game.ClickControl("hud/date_card/speed");
        var bills = game.World.FindObjectOfType<BillWindow>();
        var met = Surveillance.Until(game, () => PayDue(bills) || done(), seconds);
        game.Shot("autosaves-hurried");
        game.ClickControl("hud/date_card/speed").Frames(2);
        return met;
    }

    private static bool PayDue(BillWindow? bills)
    {
        if (bills is { Panel.ActiveSelf: true })
        {
            bills.Pay();
        }

        return false;
    }

    private static Apartment Flat(int number) => Array.Find(Apartment.GetAllApartments(), flat => flat.number == number)!;

    private static Npc Tuttle() => Flat(2).Roomers[0];

    // What he cares about shows in his dossier once a talk or a bubble has put it there; the report judges it.
    private static void TheCharacteristicOfHobb(GameHarness game)
    {
        SendFromDossier(game, Flat(7).Roomers[0], "characteristic");
        Assert.True(Hurried(game, () => StoryDriver.Running("d2_portrait") is null, Day), "the characteristic of Mr Hobb is judged true within a day; running: " + Running());
    }

    // The Tenants page of the notebook, where the flat's row asks the price and the answer pays it.
    private static void RepairFlatFour(GameHarness game)
    {
        var money = Funds.instance!.Money;
        PressFlatRowButton(game, 4);
        var question = game.World.FindObjectOfType<MessageBox>();
        Assert.True(question is { IsShown: true }, "the row's Repair asks before it pays");
        game.Shot("autosaves-repair-question").Click(Centre(question!.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        Assert.True(Funds.instance!.Money < money, "the repair is paid for");
        Assert.True(Hurried(game, () => StoryDriver.Running("d3_repair") is null, Day), $"flat 4 is mended within a day; running: {Running()}");
    }

    // The mended flat's row now lets it: the rent window with those who answered the advertisement.
    private static void LetFlatFour(GameHarness game)
    {
        var window = game.World.FindObjectOfType<Tarnwick.Game.Interface.Rent.RentWindow>(includeInactive: true)!;
        Assert.True(Surveillance.Until(game, () => Flat(4).CanRent, 30), "the mended flat can be let once the advertisement is up");
        PressFlatRowButton(game, 4);
        Assert.True(window.Object.ActiveInHierarchy, "the row's Let opens the rent window");
        game.Shot("autosaves-rent-window").Click(Centre(window.RentButton.Object)).Seconds(1);
        Assert.True(Flat(4).Roomers.Count > 0, "the flat is let to the one chosen");
        for (var i = 0; i < 3 && Book.instance!.Shown; i++)
        {
            game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        }

        Until(game, "d3_let");
    }

    private static void PressFlatRowButton(GameHarness game, int number)
    {
        game.ClickControl("hud/notebook/button").Seconds(1);
        DossierApartmentInfo? row = null;
        foreach (var info in game.World.FindObjectsOfType<DossierApartmentInfo>())
        {
            if (info.GetApartment()?.number == number && info.Object.ActiveInHierarchy)
            {
                row = info;
            }
        }

        Assert.True(row?.m_ActionButton is { Interactable: true }, $"the Tenants page shows flat {number} with its button");
        game.Shot($"autosaves-flat-row-{number}").Click(Centre(row!.m_ActionButton!.Object)).Seconds(0.5f);
    }

    private static void SearchTuttlesBath(GameHarness game)
    {
        var bath = Flat(2).GetProps().Find(piece => piece.m_Settings?.Name == "bath")!;
        var search = Search(game, bath.Object);
        Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), "eel_jar");
        game.ClickControl("hud/search_window/panel/card/description/body/info").Seconds(1);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        game.ClickControl("hud/search_window/panel/card/close").Seconds(0.5f);
        Until(game, "d1_search");
    }

    private static void FitTheCamera(GameHarness game)
    {
        var mount = Flat(2).Object.GetComponentInChildren<Tarnwick.Game.Building.DarkZones.CameraDeviceController>()!;
        if (Player.instance!.CurrentApartment != Flat(2))
        {
            LetIn(game, Flat(2), mount.Object.Position.X);
        }

        // Nobody may see him at it, not even the cat from flat 3 that visits the eels: he waits till the flat is his.
        Assert.True(Hurried(game, () => Flat(2).GetBoundedNpcs().Count == 0, Day / 4), $"flat 2 empties within hours: {string.Join(", ", Flat(2).GetBoundedNpcs().Select(o => o.Name))}");
        Assert.True(Act(game, mount.Object, "fit_camera_1"), $"he fits the camera in {mount.Object.Path}");
        game.Shot("autosaves-camera-fitted");
        Assert.True(mount.Camera is not null, $"the mount holds the camera; he carries {Player.instance!.inventory.UnitsOf("camera_1")}, in the flat: {string.Join(", ", Flat(2).GetBoundedNpcs().Select(o => o.Name))}");
        Until(game, "d1_camera");
    }

    // He walks out onto the landing past the flat's door, so that its tenant comes home to a flat of his own.
    private static void LeaveFlat(GameHarness game, Apartment flat)
    {
        var door = flat.Object.Find("door")!;
        var outward = door.Position.X > flat.Object.Position.X ? 1.2f : -1.2f;
        var landing = new Vector3(door.Position.X + outward, Player.instance!.Object.Position.Y, 1.0f);
        Bring(game, landing);
        game.Click(FloorSpot(game, landing.X, landing.Y)).Frames(2);
        Assert.True(Surveillance.Until(game, () => Player.instance!.CurrentApartment != flat && !Player.instance!.IsMoving(), 60), $"he walks out of flat {flat.number} to {landing}; he stands at {Player.instance!.Object.Position}");
        game.Shot("autosaves-left-flat-" + flat.number);
    }

    private static void ClickTheEelsBubble(GameHarness game)
    {
        // The step's autosave was taken as the camera went in, with him still in the bathroom.
        var tuttle = Tuttle();
        if (Player.instance!.CurrentApartment == Flat(2))
        {
            LeaveFlat(game, Flat(2));
        }

        Assert.True(Hurried(game, () => tuttle.m_Bubble is { } b && b.IsClickable() && Surveillance.DoingForbidden(game).Contains(tuttle), Day), $"Mr Tuttle keeps his eels under the camera within a day; he does {tuttle.CurrentAction?.Name} at {Tarnwick.Game.Core.Time.TimeManager.instance!.seconds} s of the day");
        Bring(game, tuttle.Object.Position);
        game.Click(Centre(tuttle.m_Bubble!.Object)).Seconds(0.5f);
        game.ClickControl("hud/notebook/panel/book/close");
        game.Seconds(1);
        Until(game, "d1_watch");
    }
}
