/*
 * Checks that clock, funds, bills and the current mode survive saving and loading. Game builds a
 * SaveGame whose "game" scene holds the three managers, and a second one on the same folder loads
 * what the first saved. The first test compares the state on both sides, saves again and compares
 * the data, then runs frames to see the bills carry on. The second follows the below-zero event
 * through a load.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Tests.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Records;

public sealed class CoreRecordTests
{
    // Stands for the dismissal window: it hears the funds from the start of the scene, as a window would.
    private sealed class DebtWatch : Component
    {
        public List<string> Heard { get; } = new();

        /// <summary>
        /// Finds Funds on its own object, so the two must be added together. It notes whether a
        /// load was in progress, which tells the two reports of the debt test apart.
        /// </summary>
        protected override void Start() =>
            GetComponent<Funds>()!.MoneyBelowZeroEvent += m => Heard.Add($"{m} {(SaveLoadManager.IsLoadInProgress ? "loading" : "running")}");
    }

    private static SaveGame Game(string? folder = null, Action<BillChecker>? bills = null)
    {
        var game = new SaveGame(folder);
        new GameSettings { Name = "settings", _HealthCost = [150, 80] }.Enable(game.World);
        new ChaptersSettings
        {
            Name = "chapters",
            Settings = { [ChaptersSettings.Chapters.Main] = new ChapterSettings { ScenesNames = { [ChapterSettings.SceneTypes.Game] = "game" } } },
        }.Enable(game.World);
        game.World.SetService<ISaveGameContext>(new TuningSaveContext(game.World));
        game.Book["game"] = scene =>
        {
            SaveGame.Add(scene, "clock", new TimeManager());
            SaveGame.Add(scene, "funds", new Funds(), new DebtWatch());
            var checker = new BillChecker();
            SaveGame.Add(scene, "bills", checker);
            // The hook runs while the scene is being built, so a listener attached here is in
            // place before the load restores the bills.
            bills?.Invoke(checker);
        };
        return game;
    }

    [Fact]
    public void A_loaded_game_has_the_clock_money_and_bills_it_was_saved_with_and_saves_the_same_again()
    {
        using var first = Game();
        first.StartGame();
        var funds = first.Find<Funds>("funds");
        var bills = first.Find<BillChecker>("bills");
        first.Game.Frames(400, 0.1);
        funds.AddQuestMoney(250);
        funds.AddDialogueSP(-20);
        funds.BuyRepair(60, _ => { });
        // With no time left, this bill moves to Due in the two frames below, while the next one
        // has a full day and stays in bills. The charge made later queues behind it, so the save
        // covers both kinds.
        var overdue = bills.AddBill(70, "$19001", 0);
        bills.AddBill(30, "$19002", 86400).Shown = true;
        first.Game.Frames(2, 0.1);
        bills.Charge(150, "$10923");
        GameSettings.instance!.CURRENT_MODE = 1;
        var clock = first.Find<TimeManager>("clock");
        var saved = (clock.DateTime, clock.day, clock.dayNow, funds.money, funds.statePoints, funds.dailyProfitMoney, funds.dailyCostsMoney, funds.dailyCostsSP);
        Assert.Equal([overdue], bills.Due.Take(1));
        Assert.True(first.Save());
        var save = first.OnlySave();

        var announced = 0;
        using var second = Game(first.Folder, bills => bills.BillAddedEvent += _ => announced++);
        Assert.True(second.Load(save).Succeeded);
        // Restoring bills must not announce them as new.
        Assert.Equal(0, announced);
        clock = second.Find<TimeManager>("clock");
        funds = second.Find<Funds>("funds");
        bills = second.Find<BillChecker>("bills");
        Assert.Equal(saved, (clock.DateTime, clock.day, clock.dayNow, funds.money, funds.statePoints, funds.dailyProfitMoney, funds.dailyCostsMoney, funds.dailyCostsSP));
        Assert.Equal(1, GameSettings.instance!.CURRENT_MODE);
        // Mode 1 picks the second entry of the costs [150, 80]. The second game's settings were
        // built without setting a mode, so this follows the loaded one.
        Assert.Equal(80, GameSettings.instance.HealthCost);
        // Loading puts the due bills back into bills, ahead of the running one, and they return to
        // Due as frames run.
        Assert.Equal(
            ["$19001 70 True", "$10923 150 True", "$19002 30 True"],
            bills.bills.Select(b => $"{b.Description} {b.Money} {b.Shown}"));
        // Saved before any frame runs, because a moving clock would make the data differ.
        Assert.True(second.Save());
        Assert.Equal(first.DataOf(save), second.DataOf(second.OnlySave()));

        // The due bills fall due again first, in their turn, and the running one keeps its time.
        second.Game.Frames(2, 0.1);
        Assert.Equal(["$19001", "$10923"], bills.Due.Select(b => b.Description));
        // The bill ran two frames before the save and two after the load. At 48 game seconds a
        // frame that allows up to 192 gone, with one second of slack, and at least one frame's
        // worth.
        Assert.InRange(bills.bills[0].Ramaining, 86400 - (4 * 48) - 1, 86400 - 48);
    }

    [Fact]
    public void A_game_saved_in_debt_dismisses_the_player_as_it_loads_and_again_once_it_runs()
    {
        using var first = Game();
        first.StartGame();
        first.Find<Funds>("funds").money = -40;
        Assert.True(first.Save());

        using var second = Game(first.Folder);
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        second.Game.Frames(2);
        // The event comes once as the load restores the negative balance and once more when the
        // scene runs, so a listener has to expect both.
        Assert.Equal(["-40 loading", "-40 running"], second.Find<DebtWatch>("funds").Heard);
    }
}
