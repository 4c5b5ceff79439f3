using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Rent;
using Tarnwick.Game.Residents.Bus;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Arrivals;

/// <summary>The bus line and the letting of flats in the real block.</summary>
public sealed class BlockArrivalsTests
{
    // The block with its people; the cat's skeleton lacks some of the poses his actions ask for.
    private static GameHarness Block()
    {
        var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        return game;
    }

    [Fact]
    public void In_Dry_Lane_the_bus_comes_out_from_behind_the_block_stops_at_the_stop_and_drives_off_to_the_left()
    {
        using var game = Block();
        var line = BusLineController.instance!;
        var bus = line.Bus!;
        var camera = RTSCameraController.instance!;
        camera.BasementUnlock();
        camera.SmoothToTarget(line.LeavePoint);

        // The morning's first bus may be on its way already: the look is taken of the next.
        for (var i = 0; i < 60 * 60 && line.InProgress; i++)
        {
            game.Frames(1);
        }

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
    }

    [Fact]
    public void Flat_4_repaired_and_let_to_Ansel_Tench_sees_him_come_by_bus()
    {
        using var game = Block();
        var flat = Apartment.Find(4)!;
        var tench = game.World.FindByName("tench", includeInactive: true)!.GetComponent<Npc>()!;
        var line = BusLineController.instance!;
        Assert.True(flat.TryRepair());
        game.Seconds(13);
        RTSCameraController.instance!.BasementUnlock();
        RTSCameraController.instance!.SmoothToTarget(flat.Object);
        game.Seconds(1.5f);

        // The view glides to the flat slowly; the player drags its middle into view to click its sign.
        PlayerDriver.Bring(game, flat.Object.Position + new Vector3(3, 1.5f, 0));
        game.Click(flat.m_RentStripe!.Rect.ScreenBounds.Center);
        game.Frames(2).Shot("block-letting-flat-4");
        var window = game.World.FindObjectOfType<RentWindow>()!;
        Assert.Equal("tench", window.CurrentAd!.Data[0].Name);
        game.Click(window.RentButton.Rect.ScreenBounds.Center);
        game.Frames(2);

        Assert.Same(flat, tench.apartment);
        Assert.Equal([tench], flat.roomers);
        Assert.True(tench.IsPaused() && tench.Settler);
        RTSCameraController.instance!.SmoothToTarget(line.LeavePoint);
        for (var i = 0; i < 60 * 20 && tench.IsPaused(); i++)
        {
            game.Frames(1);
        }

        // He gets out where the bus lets its passengers out, and goes about his day from there.
        Assert.False(tench.IsPaused());
        Assert.True(tench.IsVisible());
        Assert.True(Vector3.Distance(tench.Object.Position, line.LeavePoint.Position) < 0.5f, $"Tench got out at {tench.Object.Position}");
        game.Seconds(1).Shot("block-tench-arrives");
        Assert.False(flat.CanRent);

        // Off the bus, his first way is home to his new flat's door.
        Assert.Equal("go_home", tench.CurrentAction?.Name);
        for (var i = 0; i < 60 * 30 && tench.CurrentApatment != flat; i++)
        {
            game.Frames(1);
        }

        Assert.Same(flat, tench.CurrentApatment);
    }

    // Its ruin holds the only furniture of a derelict flat; a mended one is let furnished, so that what a newcomer
    // brings (the Veers' letter, Mr Haan's clock) lies where a search finds it.
    [Fact]
    public void Flat_6_mended_from_its_ruin_is_let_with_furniture_a_search_can_open()
    {
        using var game = Block();
        var flat = Apartment.Find(6)!;
        Assert.True(flat.IsBroken);
        Assert.True(flat.TryRepair());
        game.Seconds(18);

        Assert.True(flat.repaired && flat.CanRent);
        var props = flat.GetProps();
        Assert.Contains(props, prop => prop.m_Settings?.Name == "chest" && prop.Object.ActiveInHierarchy);
        Assert.Contains(props, prop => prop.m_Settings?.Name == "bed" && prop.Object.ActiveInHierarchy);
        Assert.DoesNotContain(props, prop => prop.m_Settings?.Name is "bed_frame" or "sheet_chair");
    }

    [Fact]
    public void Through_a_game_day_everyone_the_bus_takes_to_work_it_brings_back_to_Dry_Lane()
    {
        using var game = Block();
        var clock = TimeManager.instance!;
        clock.Ticks = clock.DateTime.Date.AddHours(5.5).Ticks;
        var line = BusLineController.instance!;
        var taken = new List<Npc>();
        var back = new List<Npc>();

        // A game day is three real minutes.
        for (var frame = 0; frame < 200 / 0.05f; frame++)
        {
            game.Clock.Advance(0.05f);
            game.World.RunFrame();
            foreach (var npc in line.Away)
            {
                if (!taken.Contains(npc))
                {
                    taken.Add(npc);
                }
            }

            foreach (var npc in taken)
            {
                if (!back.Contains(npc) && !line.Away.Contains(npc) && npc.IsVisible() && !npc.IsPaused() &&
                    Vector3.Distance(npc.Object.Position, line.LeavePoint.Position) < 0.5f)
                {
                    back.Add(npc);
                }
            }
        }

        Assert.True(taken.Count >= 2, $"the bus took only {taken.Count} to work");
        Assert.All(taken, npc => Assert.Contains(npc, back));
        Assert.Empty(line.Away);
        Assert.Empty(line.Waiting);
    }
}
