/*
 * Checks how Funds changes money and state points, which events it raises and what it adds to the
 * daily sums. A test sets the balances on a CoreGame, attaches listeners, performs an operation
 * and compares balances, event values and sums. The money events differ: ChangeMoneyEvent tells a
 * real change, MoneyWrittenEvent tells the difference on a write even when it is zero, and
 * MoneyBelowZeroEvent tells the balance.
 */
using Tarnwick.Game.Core.Money;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Money;

public sealed class FundsTests
{
    /// <summary>
    /// Public because the theory, a public method, takes it as a parameter.
    /// </summary>
    public enum Operation
    {
        QuestMoney,
        QuestSP,
        DialogueSP,
        StatePoints,
        BuyMoney,
        BuyPoints,
        SetMoney,
        ReportMoney,
        NpcSale,
    }

    /// <summary>
    /// Keeps the values of the four events in separate lists. Create it after the starting balances
    /// are set, or those writes are recorded too.
    /// </summary>
    private sealed class Heard
    {
        public Heard(Funds funds)
        {
            funds.ChangeMoneyEvent += v => Money.Add(v);
            funds.ChangeStatePointsEvent += v => Points.Add(v);
            funds.MoneyWrittenEvent += v => Written.Add(v);
            funds.MoneyBelowZeroEvent += v => BelowZero.Add(v);
        }

        public List<int> Money { get; } = new();

        public List<int> Points { get; } = new();

        public List<int> Written { get; } = new();

        public List<int> BelowZero { get; } = new();
    }

    // The events heard are written "money|points|written|below zero", each a list of values.
    [Theory]
    [InlineData(Operation.QuestMoney, 30, 0, -50, -20, 0, "-50||-50|-20", 0, 50)]
    [InlineData(Operation.QuestMoney, 30, 0, 40, 70, 0, "40||40|", 40, 0)]
    [InlineData(Operation.DialogueSP, 0, 4, -10, 0, 0, "|-10||", 0, 0)]
    [InlineData(Operation.StatePoints, 0, 4, 0, 0, 4, "|||", 0, 0)]
    [InlineData(Operation.QuestSP, 0, 4, 0, 0, 4, "|||", 0, 0)]
    [InlineData(Operation.BuyMoney, 99, 0, 100, 99, 0, "|||", 0, 0)]
    [InlineData(Operation.BuyMoney, 100, 0, 100, 0, 0, "-100||-100|", 0, 0)]
    [InlineData(Operation.BuyPoints, 0, 50, 50, 0, 0, "|-50||", 0, 0)]
    [InlineData(Operation.BuyPoints, 500, 49, 50, 500, 49, "|||", 0, 0)]
    [InlineData(Operation.SetMoney, 30, 0, 30, 30, 0, "||0|", 0, 0)]
    [InlineData(Operation.SetMoney, -5, 0, -5, -5, 0, "||0|-5", 0, 0)]
    [InlineData(Operation.ReportMoney, 10, 0, -25, -15, 0, "-25||-25|-15", 0, 25)]
    [InlineData(Operation.NpcSale, 10, 0, 25, 35, 0, "25||25|", 25, 0)]
    public void Changes_of_money_and_state_points_are_told_and_counted(
        Operation operation, int money, int points, int value, int moneyAfter, int pointsAfter, string told, int profit, int costs)
    {
        using var game = new CoreGame();
        var funds = game.Funds;
        funds.money = money;
        funds.statePoints = points;
        var heard = new Heard(funds);

        Action act = operation switch
        {
            Operation.QuestMoney => () => funds.AddQuestMoney(value),
            Operation.QuestSP => () => funds.AddQuestSP(value),
            Operation.DialogueSP => () => funds.AddDialogueSP(value),
            Operation.StatePoints => () => funds.AddStatePoints(value),
            Operation.BuyMoney => () => funds.Buy(value, CurrencyInShop.Money),
            Operation.BuyPoints => () => funds.Buy(value, CurrencyInShop.StatePoints),
            Operation.SetMoney => () => funds.money = value,
            Operation.ReportMoney => () => funds.AddReportMoney(value),
            _ => () => funds.AddNpcSaleMoney(value),
        };
        act();

        Assert.Equal((moneyAfter, pointsAfter), (funds.money, funds.statePoints));
        Assert.Equal(told, $"{string.Join(",", heard.Money)}|{string.Join(",", heard.Points)}|{string.Join(",", heard.Written)}|{string.Join(",", heard.BelowZero)}");
        Assert.Equal(profit, funds.dailyProfitMoney);
        Assert.Equal(costs, funds.dailyCostsMoney);
    }

    [Fact]
    public void State_points_are_never_below_zero_and_the_requested_change_is_told()
    {
        using var game = new CoreGame();
        var funds = game.Funds;
        funds.statePoints = 4;
        var heard = new Heard(funds);
        funds.AddDialogueSP(-10);
        // Already at 0, so the balance stays and -3 is told. A direct write is not counted, which
        // leaves the day's costs at the 10 requested above, though there were just 4 points to
        // take.
        funds.statePoints = -3;
        Assert.Equal(0, funds.statePoints);
        Assert.Equal([-10, -3], heard.Points);
        Assert.Equal(10, funds.dailyCostsSP);
    }

    [Fact]
    public void A_repair_that_cannot_be_paid_still_answers_and_counts_nothing()
    {
        using var game = new CoreGame();
        game.Funds.money = 50;
        var answers = new List<bool>();
        // 80 is more than the 50 held, so the answer is false and nothing is taken. The callback
        // must still be called, since the caller waits on it for the result.
        game.Funds.BuyRepair(80, answers.Add);
        game.Funds.BuyRepair(30, answers.Add);
        Assert.Equal([false, true], answers);
        Assert.Equal(20, game.Funds.money);
        Assert.Equal(30, game.Funds.dailyCostsMoney);
    }

    [Fact]
    public void A_new_game_starts_with_the_settings_money_and_a_day_start_clears_todays_sums()
    {
        // The settings are tuned before the managers are added, so Funds finds these values when
        // it starts.
        using var game = new CoreGame(s =>
        {
            s.initalMoney = 700;
            s.initialStatePoints = 40;
        });
        Assert.Equal((700, 40), (game.Funds.money, game.Funds.statePoints));

        game.Funds.AddQuestMoney(100);
        game.Funds.AddQuestMoney(-30);
        game.Funds.AddDossierSP(5);
        game.Funds.BuyFurniture(20, CurrencyInShop.StatePoints);
        Assert.Equal((100, 30, 5, 20), (game.Funds.dailyProfitMoney, game.Funds.dailyCostsMoney, game.Funds.dailyProfitSP, game.Funds.dailyCostsSP));

        // A whole day passes one day start whatever the hour at the beginning. It clears the four
        // sums but not the balances: 700 + 100 - 30 = 770 and 40 + 5 - 20 = 25.
        game.GameSeconds(86400);
        Assert.Equal(2, game.Clock.day);
        Assert.Equal((0, 0, 0, 0), (game.Funds.dailyProfitMoney, game.Funds.dailyCostsMoney, game.Funds.dailyProfitSP, game.Funds.dailyCostsSP));
        Assert.Equal((770, 25), (game.Funds.money, game.Funds.statePoints));
    }
}
