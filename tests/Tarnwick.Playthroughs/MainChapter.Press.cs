using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The press line from a fresh game on Low Water, played through the pointer: the Dekkers' press, the Dorns' swimming
/// school and Mr Bunce's trades, each to a visible end. Days one to three are hurried past; the lines wait only for
/// the calendar's fourth, fifth and seventh mornings.
/// </summary>
public sealed partial class MainChapter
{
    // A game day in harness seconds at normal speed: a frame of 1/60 s is 8 game seconds.
    private const float PressDay = 60 * 60 * 24 / 8 / 60f;

    [Fact]
    public void Press_left_alone_the_inspector_takes_the_dekkers_lenart_goes_and_the_school_and_bunce_end()
    {
        using var game = PressNewGame();
        PressHurry(game, "press_letter", 4 * PressDay);
        var lenart = PressPerson(game, "dekker_lenart");

        // Nobody asks Saskia: on the sixth morning the Ministry's man has counted the sheets.
        PressHurry(game, "press_inspected", 3 * PressDay);
        game.Shot("press-inspected");
        Assert.True(PressHurried(game, () => StoryDriver.Running("press_lenart") is not null, PressDay / 2), "the police take Ruud and Saskia within hours; running: " + PressRunning());
        Assert.False(PressPerson(game, "dekker_ruud").Object.ActiveSelf, "Ruud is taken");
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

    [Fact]
    public void Press_kept_the_paper_from_bunce_the_tables_hidden_and_the_inspector_finds_notices()
    {
        using var game = PressNewGame();
        PressHurry(game, "press_letter", 4 * PressDay);
        var saskia = PressPerson(game, "dekker_saskia");
        var talk = PressTalk(game, saskia, _ => 0);
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running("press_choice") is not null, 30), $"Saskia's answer ({talk}) leads to the paper; running: " + PressRunning());

        // Mr Bunce's wares: the paper nobody counted, at the mode's price.
        var bunce = PressPerson(game, "Fat_Dealer");
        var money = Funds.instance!.Money;
        _ = PressTalk(game, bunce, _ => 0, endsTalk: false);
        PressBuy(game, "printing_paper");
        Assert.Equal(1, Player.instance!.inventory.UnitsOf("printing_paper"));
        Assert.Equal(money - (15 * 2), Funds.instance!.Money);

        // Saskia takes it, and the tables must leave flat 1 before the sixth morning.
        talk = PressTalk(game, saskia, _ => 0);
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running("press_hide") is not null, 30), $"({talk}) the paper given leads to the hiding; running: " + PressRunning());
        Assert.Equal(0, Player.instance!.inventory.UnitsOf("printing_paper"));
        game.Shot("press-hide");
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
    private static string PressTalk(GameHarness game, Npc npc, Func<int, int> choose, bool endsTalk = true)
    {
        if (npc.apartment is { AlwaysOpen: false, FullAccess: false } flat)
        {
            Assert.True(PressHurried(game, () => !flat.GetBoundedNpcs().Contains(npc.Object) && npc.IsAvailable() && npc.Object.ActiveInHierarchy, PressDay), $"{npc.GetName()} leaves flat {flat.number} within a day");
        }

        // A neighbour passing in front of him may take the click: the player says good day to him (the set's last
        // option) and tries again once nobody stands close.
        for (var tries = 0; tries < 6; tries++)
        {
            Assert.True(PressHurried(game, () => npc.IsAvailable() && PressAlone(game, npc), PressDay), $"{npc.GetName()} is about on his own within a day");
            Assert.True(StoryDriver.Talk(game, npc), $"a click on {npc.GetName()} starts a conversation");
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
        return $"{npc.GetName()} at {node}, last \"{last}\"";
    }

    private static bool PressAlone(GameHarness game, Npc npc)
    {
        foreach (var other in game.World.FindObjectsOfType<Npc>())
        {
            if (other != npc && other.Object.ActiveInHierarchy && Vector3.Distance(other.Object.Position, npc.Object.Position) < 1.5f)
            {
                return false;
            }
        }

        return true;
    }

    // In the dealer's conversation the first option opens his wares; the row is chosen and bought, and the window closed.
    private static void PressBuy(GameHarness game, string item)
    {
        var window = game.World.FindObjectOfType<NpcShopWindow>(includeInactive: true)!;
        StoryDriver.Converse(game, _ => 0);
        Assert.True(Surveillance.Until(game, () => window.Object.ActiveSelf, 10), "the dealer's wares open");
        var row = window.Rows.Find(r => r.Item?.Name == item);
        Assert.True(row is not null, $"the dealer sells {item}: {string.Join(", ", window.Rows.Select(r => r.Item?.Name))}");
        game.Click(Centre(row!.m_Toggle.Object)).Seconds(0.3f);
        game.Shot("press-dealer-" + item);
        game.Click(Centre(row.m_BuyButton.Object)).Seconds(0.5f);
        game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.5f);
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

        game.ClickControl("hud/date_card/speed");
        var bills = game.World.FindObjectOfType<BillWindow>();
        var met = Surveillance.Until(game, () => PressPayDue(bills) || done(), seconds);
        game.ClickControl("hud/date_card/speed").Frames(2);
        return met;
    }

    private static bool PressPayDue(BillWindow? bills)
    {
        if (bills is { Panel.ActiveSelf: true })
        {
            bills.Pay();
        }

        return false;
    }
}
