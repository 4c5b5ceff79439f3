/*
 * Raises a bill in a ToastStage that has the game's bills, clicks the toast it brings, and checks
 * that the toast leaves and the notebook opens at its accounts page.
 */
using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Toasts;

public sealed class BillToastTests
{
    [Fact]
    public void A_click_on_a_new_bill_toast_hides_it_and_opens_the_accounts_page()
    {
        using var stage = new ToastStage(bills: true);
        stage.Bills!.AddBill(60, "Coal for the boiler", 86400);
        stage.Seconds(1);
        Assert.Equal(Popup.State.Visible, stage.Toast.CurrentState);

        stage.ClickCard();

        Assert.Equal(Popup.State.Hide, stage.Toast.CurrentState);
        Assert.True(stage.Book.Shown);
        Assert.Equal("accounts", stage.SelectedPage());
    }
}
