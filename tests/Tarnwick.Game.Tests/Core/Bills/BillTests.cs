/*
 * Checks the life of a bill in BillChecker and what it does to the funds. AddBill puts a bill with
 * a time limit into bills; when the time runs out it moves to the Due queue, which Charge joins
 * directly. PayBill accepts a bill from either place, takes the money and refuses it from then on.
 * CoreGame starts with 1000 money and runs 48 game seconds a frame, which the expected numbers
 * rest on.
 */
using Tarnwick.Game.Core.Bills;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Bills;

public sealed class BillTests
{
    [Fact]
    public void A_bill_falls_due_on_the_frame_after_its_time_runs_out()
    {
        using var game = new CoreGame();
        var bill = game.Bills.AddBill(100, "$1", 86400);

        // 86400 game seconds at 48 a frame: three real minutes.
        game.Frames(1800);
        Assert.Contains(bill, game.Bills.bills);
        Assert.True(bill.Ramaining <= 0);
        game.Frames(1);
        Assert.Equal([bill], game.Bills.Due);
        Assert.Empty(game.Bills.bills);
        // Falling due takes no money; that waits for PayBill.
        Assert.Equal(1000, game.Funds.money);
    }

    [Fact]
    public void Deadlines_stand_still_while_the_game_is_paused()
    {
        using var game = new CoreGame();
        var bill = game.Bills.AddBill(100, "$1", 480);
        game.Clock.Pause(true);
        game.Frames(100);
        Assert.Equal(480, bill.Ramaining);
        game.Clock.Pause(false);
        // 480 game seconds last 10 frames of 48, and one more frame moves the bill to Due.
        game.Frames(11);
        Assert.Equal([bill], game.Bills.Due);
    }

    [Fact]
    public void Bills_due_together_wait_in_turn_and_each_is_charged_once()
    {
        using var game = new CoreGame();
        var announced = new List<string>();
        game.Bills.BillAddedEvent += b => announced.Add(b.Description);
        var first = game.Bills.AddBill(100, "$1", 0);
        var second = game.Bills.AddBill(40, "$2", 0);
        game.Frames(1);
        Assert.Equal([first], game.Bills.Due);
        var treatment = game.Bills.Charge(150, "$10923");
        game.Frames(1);
        // One bill moves to Due per frame, so the treatment charged between the two frames stands
        // ahead of the second bill. Charge does not raise BillAddedEvent, which is why announced
        // holds just two entries.
        Assert.Equal([first, treatment, second], game.Bills.Due);
        Assert.Equal(["$1", "$2"], announced);

        var charged = new List<int>();
        game.Funds.ChangeMoneyEvent += charged.Add;
        while (game.Bills.CurrentDue is { } due)
        {
            Assert.True(game.Bills.PayBill(due));
            // The second call has to be refused, or the bill would be charged twice: 1000 - 100 -
            // 150 - 40 leaves 710.
            Assert.False(game.Bills.PayBill(due));
        }

        Assert.Equal([-100, -150, -40], charged);
        Assert.Equal(710, game.Funds.money);
    }

    [Fact]
    public void Paying_into_debt_charges_once_even_when_the_dismissal_pays_again()
    {
        using var game = new CoreGame();
        game.Funds.money = 30;
        var bill = game.Bills.Charge(100, "$1");

        // The dismissal closes the open windows, and a bill window pays as it closes.
        var dismissals = 0;
        game.Funds.MoneyBelowZeroEvent += _ =>
        {
            dismissals++;
            // This call runs inside the outer PayBill. The bill must already count as paid when
            // the funds raise the event, or money would fall past -70 and the event would come
            // again.
            game.Bills.PayBill(bill);
        };

        Assert.True(game.Bills.PayBill(bill));
        Assert.Equal(-70, game.Funds.money);
        Assert.Equal(1, dismissals);
        Assert.Empty(game.Bills.Due);
    }

    [Fact]
    public void A_bill_paid_from_the_notebook_never_falls_due()
    {
        using var game = new CoreGame();
        var bill = game.Bills.AddBill(60, "$1", 480);
        var notebook = new List<string>();
        // Subscribed after AddBill, so the one report expected is the removal caused by paying.
        game.Bills.bills.ChangedEventT += (kind, items) => notebook.Add($"{kind} {items.Length}");
        Assert.True(game.Bills.PayBill(bill));
        game.Frames(20);
        Assert.Empty(game.Bills.Due);
        Assert.Equal(940, game.Funds.money);
        Assert.Equal(["Removed 1"], notebook);
    }

    [Fact]
    public void A_bill_never_given_is_refused()
    {
        using var game = new CoreGame();
        Assert.False(game.Bills.PayBill(new BillChecker.Bill { Money = 5 }));
        Assert.Equal(1000, game.Funds.money);
    }
}
