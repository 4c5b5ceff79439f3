using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The pumps line, days 4 to 12: Evert Sool's summons and the pumps on the spring tide night, Old Hobb's top floor and
/// Gorm Tuttle's chest, each way played from a fresh game through the pointer, as a player follows the quest log.
/// </summary>
public partial class MainChapter
{
    // A game day in frame-seconds at normal speed: a frame of 1/60 s is 8 game seconds.
    private const float PumpsDay = 60 * 60 * 24 / 8 / 60f;

    private static readonly string[] s_PumpsGroups = ["sool", "hobb", "tuttle"];

    [Fact]
    public void Pumps_a_landlord_who_does_nothing_sees_each_household_to_a_visible_end()
    {
        using var game = PumpsNewGame();

        PumpsHurry(game, "tuttle_cough", 4 * PumpsDay);
        PumpsHurry(game, "sool_letter", 3 * PumpsDay);
        PumpsHurry(game, "sool_worn", 4 * PumpsDay);
        Assert.True(PumpsStarted("hobb_spyglass"), "Hobb keeps his floor to the ninth day and asks about his spyglass; running: " + PumpsRunning());
        PumpsHurry(game, "tuttle_dies", 3 * PumpsDay);
        Assert.True(PumpsHurried(game, () => PumpsStarted("tuttle_dead"), PumpsDay), "Tuttle dies in his bed without a doctor; running: " + PumpsRunning());
        Assert.True(PumpsFlat(2).Roomers.Count == 0 || PumpsFlat(2).Roomers.All(npc => npc.Dead), "flat 2 has nobody living in it");

        PumpsHurry(game, "sool_last_night", 2 * PumpsDay);
        Assert.True(PumpsHurried(game, () => PumpsStarted("pumps_fail"), PumpsDay * 0.6f), "a Sool who never slept sleeps through the spring tide night; running: " + PumpsRunning());
        Assert.False(PumpsStarted("pumps_hold"));
        Assert.False(PumpsStarted("evert_slept") || PumpsStarted("evert_copied"), "neither slept nor copied");
        Assert.True(PumpsStarted("hobb_alone"), "Hobb keeps his spyglass and his counsel");
        Assert.Equal("", PumpsRunning());
    }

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
    private static void PumpsHurry(GameHarness game, string step, float seconds = PumpsDay) =>
        Assert.True(PumpsHurried(game, () => PumpsStarted(step), seconds), $"{step} begins in time; running: {PumpsRunning()}");

    /// <summary>Waits with the fast-forward beside the date on, as a player who has nothing to do; it is off again after.</summary>
    private static bool PumpsHurried(GameHarness game, Func<bool> done, float seconds)
    {
        if (done())
        {
            return true;
        }

        // The post's bills fall due a day after their letters; a player waiting pays them as the window asks.
        game.ClickControl("hud/date_card/speed");
        var bills = game.World.FindObjectOfType<BillWindow>();
        var met = Surveillance.Until(game, () => PumpsPayDue(bills) || done(), seconds);
        game.ClickControl("hud/date_card/speed").Frames(2);
        return met;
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
