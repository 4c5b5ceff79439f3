using Tarnwick.Game.Interface.Windows;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class BillWindowTests
{
    [Fact]
    public void Demands_are_shown_in_turn_each_paid_once_under_one_pause()
    {
        using var scene = new WindowScene();
        var window = scene.Add<BillWindow>("bill_window");
        var paid = new List<int>();
        window.OnPay.AddListener(paid.Add);

        window.Show("Water rates", 240);
        window.Show("Treatment at the infirmary", 80);
        scene.Frames(1);
        Assert.Equal("Water rates", window.Reason.Text);
        Assert.Equal(1, window.Waiting);

        var pay = window.Object.Find("card/pay")!;
        scene.Click(pay);
        Assert.Equal([240], paid);
        Assert.Equal("Treatment at the infirmary", window.Reason.Text);
        Assert.Equal("80", window.Money.Text);
        Assert.True(scene.GameClock.Paused);

        scene.Click(pay);
        window.Pay();
        Assert.Equal([240, 80], paid);
        Assert.False(window.Object.ActiveSelf);
        Assert.Equal((1, 1), (scene.GameClock.Pauses, scene.GameClock.Resumes));
        Assert.True(scene.Stack.IsEmpty());
    }
}
