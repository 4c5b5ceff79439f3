using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Interface.Rent;
using Tarnwick.Game.Residents.Bus;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Arrivals;

/// <summary>The bus line and the letting of flats in the real block.</summary>
public sealed class BlockArrivalsTests
{
    [Fact]
    public void In_Dry_Lane_the_bus_comes_out_from_behind_the_block_stops_at_the_stop_and_drives_off_to_the_left()
    {
        using var game = new GameHarness("block");
        var line = BusLineController.instance!;
        var bus = line.Bus!;
        var camera = RTSCameraController.instance!;
        camera.BasementUnlock();
        camera.SmoothToTarget(line.LeavePoint);
        game.Seconds(2);
        Assert.False(bus.ActiveSelf);

        line.CallBus();
        game.Seconds(1.5f);
        Assert.True(bus.ActiveSelf);
        Assert.True(bus.Position.X > 15, "the bus starts beyond the block");
        game.Seconds(2.5f).Shot("block-bus-coming");
        game.Seconds(3f).Shot("block-bus-at-the-stop");
        Assert.Equal(BusLineController.TripState.AtStop, line.State);
        Assert.InRange(game.ScreenPoint(line.LeavePoint.Position).X, 0, game.Display.Size.X);
        game.Seconds(8).Shot("block-bus-leaving");
        game.Seconds(5);

        Assert.False(bus.ActiveSelf);
        Assert.Equal(BusLineController.TripState.Idle, line.State);
    }

    [Fact]
    public void A_click_on_the_to_let_sign_of_a_flat_opens_the_rent_window_on_it()
    {
        using var game = new GameHarness("block");
        var flat = Apartment.Find(1)!;
        Assert.True(flat.CanRent);
        RTSCameraController.instance!.SmoothToTarget(flat.Object);
        game.Seconds(1.5f);

        var sign = flat.m_RentStripe!;
        Assert.True(sign.Object.ActiveInHierarchy);
        game.Click(sign.Rect.ScreenBounds.Center);
        game.Frames(2).Shot("block-rent-window");

        var window = game.World.FindObjectOfType<RentWindow>(includeInactive: true)!;
        Assert.True(window.Object.ActiveSelf);
        Assert.Same(flat, window.Apartment);
    }
}
