/*
 * Checks that the bill window takes the right sums in the right order, and what follows from a
 * payment. Bills come in through the bill list or through Show, wait their turn and are paid by
 * the button or by Pay. The tests then compare the funds, the texts, the pause and the window
 * stack.
 */
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class BillWindowTests
{
    [Fact]
    public void Bills_due_and_charges_are_shown_in_turn_each_paid_once_under_one_pause()
    {
        using var scene = new WindowScene();
        var window = scene.Add<BillWindow>("bill_window");
        var money = scene.Funds.money;
        scene.Bills.AddBill(240, "Water rates", 0);
        scene.Frames(2);
        // The water rates are already on screen, so this charge has to wait behind them.
        window.Show("Treatment at the infirmary", 80);
        scene.Frames(1);
        Assert.Equal("Water rates", window.Reason.Text);
        Assert.True(window.Panel.ActiveSelf);

        // A double click pays the bill on screen, and the one behind it, once each.
        var pay = window.Panel.Find("card/pay")!;
        // The next bill must be on screen straight after the click, with no frame in between.
        scene.Click(pay);
        Assert.Equal(money - 240, scene.Funds.money);
        Assert.Equal(("Treatment at the infirmary", "80"), (window.Reason.Text, window.Money.Text));
        Assert.True(scene.Time.paused);

        scene.Click(pay);
        // Nothing is left to pay, so this extra call must take no money: the total stays 240 + 80
        // = 320.
        window.Pay();
        scene.Frames(1);
        Assert.Equal(money - 320, scene.Funds.money);
        Assert.False(window.Panel.ActiveSelf);
        // Two bills make one pause and one resume; the clock must not start between them.
        Assert.Equal([true, false], scene.PauseEdges);
        Assert.True(scene.Stack.IsEmpty());
    }

    [Fact]
    public void A_payment_into_debt_dismisses_the_landlord_once()
    {
        using var scene = new WindowScene();
        var window = scene.Add<BillWindow>("bill_window");
        var fired = scene.Add<FiredWindow>("fired_window");
        scene.Frames(1);

        // Paying this leaves -50, and the 30 behind it brings the funds to -80. Both payments end
        // in debt, yet the fired window must be the one on top.
        window.Show("A fine for an unlicensed eel", scene.Funds.money + 50);
        window.Show("Costs of the hearing", 30);
        scene.Frames(1);
        window.Pay();
        window.Pay();
        scene.Frames(1);

        Assert.True(fired.IsShown);
        Assert.Equal(Tarnwick.Game.Core.Localization.LC.T(fired.DebtMessage), fired.Message.Text);
        Assert.Equal(-80, scene.Funds.money);
        Assert.True(scene.Time.paused);
        Assert.Equal(fired.GetComponent<CloseableWindow>(), scene.Stack.GetTopWindow());
    }

    [Theory]
    [InlineData(ChaptersSettings.Chapters.Main, "$771")]
    [InlineData(ChaptersSettings.Chapters.Gloamrest, "$772")]
    public void The_receiver_line_is_the_chapters_own(ChaptersSettings.Chapters chapter, string key)
    {
        using var scene = new WindowScene();
        new ChaptersSettings { Name = "chapters" }.Enable(scene.World);
        ChaptersSettings.In(scene.World)!.CurrentChapter = chapter;
        var window = scene.Add<BillWindow>("bill_window");
        window.Show("Water rates", 40);
        scene.Frames(1);

        Assert.Equal(LC.T(key), window.Receiver!.Text);
        // If both keys gave the same text, the check above could not tell the chapters apart.
        Assert.NotEqual(LC.T("$771"), LC.T("$772"));
    }
}
