using NPCCallbacks;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Block;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Bus;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The block with every flat let: the house living through days at the speed toggle's ten times, and the police and
/// the ambulance called to it in every way they come, each call followed to its end.
/// </summary>
public sealed class Residents
{
    // What the tenants' repair of a stuck walk logs, each time it steps in.
    private const string NavigationRepair = "TRYING FIX";
    private const string PathRepair = "SetDestination FAILED";

    [Fact]
    public void The_full_house_lives_three_days_at_ten_times_speed_with_no_error_and_no_walk_repaired()
    {
        using var game = NewGame();
        var people = LetEveryFlat(game);
        game.ClickControl("hud/date_card/speed");
        Assert.True(TimeManager.instance!.speedUp, "the toggle speeds the game up");
        Assert.Equal(10, game.World.Time.TimeScale);

        var clock = TimeManager.instance!;
        var cycle = game.World.FindObjectOfType<DayCycle>()!;
        var bus = BusLineController.instance!;
        var firstDay = clock.day;
        var leftHome = new HashSet<Npc>();
        var rodeBus = new HashSet<Npc>();
        bool dayShot = false, nightShot = false, busShot = false;
        for (var frame = 0; clock.day < firstDay + 3 && frame < 3 * 1400; frame++)
        {
            game.Frames(1);
            foreach (var npc in people)
            {
                if (npc.IsAlive && npc.apartment is { } home && npc.CurrentApatment != home)
                {
                    leftHome.Add(npc);
                }
            }

            foreach (var away in bus.Away)
            {
                rodeBus.Add(away);
            }

            if (!dayShot && clock.DateTime.Hour == 12)
            {
                dayShot = Frame(game, "residents-day", s_House);
            }
            else if (!nightShot && cycle.Night > 0.95f && clock.DateTime.Hour >= 22)
            {
                nightShot = Frame(game, "residents-night", s_House);
            }
            else if (!busShot && bus.State == BusLineController.TripState.AtStop)
            {
                busShot = Frame(game, "residents-bus", s_Street);
            }
        }

        Assert.Equal(firstDay + 3, clock.day);
        Assert.True(dayShot && nightShot && busShot, $"seen by day {dayShot}, by night {nightShot}, the bus at its stop {busShot}");
        Assert.True(Repairs(game).Count == 0, string.Join("\n", Repairs(game)));
        foreach (var npc in people)
        {
            Assert.True(leftHome.Contains(npc), $"{npc.Data?.Name} left home at some time in three days");
        }

        Assert.NotEmpty(rodeBus);
    }

    // The framings of the screenshots: x, y of the lower-left corner, width and height in world units.
    private static readonly (float X, float Y, float Width, float Height) s_House = (-2.6f, -3.9f, 18f, 17f);
    private static readonly (float X, float Y, float Width, float Height) s_Street = (-24f, -2f, 40f, 12f);

    /// <summary>A new game from the main menu by pointer, in the mode of the lowest demands, with its block open.</summary>
    private static GameHarness NewGame()
    {
        var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        return game;
    }

    /// <summary>Lets every empty flat as <see cref="FullHouse"/> does; each newcomer waits for the bus where it stood.</summary>
    private static List<Npc> LetEveryFlat(GameHarness game)
    {
        var people = FullHouse.LetEveryFlat(game, (npc, at) =>
            Assert.True(Vector3.Distance(npc.Object.Position, at) < 0.01f, $"{npc.Data?.Name} waits for the bus where it stood, not at {npc.Object.Position}"));
        Assert.True(people.Count > 12, $"the full house has {people.Count} tenants");
        return people;
    }

    /// <summary>Lets the view go, frames a part of the block, draws a frame and takes it, then gives the view back.</summary>
    private static bool Frame(GameHarness game, string name, (float X, float Y, float Width, float Height) area)
    {
        var camera = game.World.FindObjectOfType<Camera>()!;
        var controller = RTSCameraController.instance!;
        var was = camera.Object.Position;
        controller.Enabled = false;
        var half = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        var back = MathF.Max(area.Height / 2 / half, area.Width / 2 / (half * 1280 / 720));
        camera.Object.Position = new Vector3(area.X + (area.Width / 2), area.Y + (area.Height / 2), -back);
        game.Frames(1).Shot(name);
        camera.Object.Position = was;
        controller.Enabled = true;
        return true;
    }

    private static List<string> Repairs(GameHarness game)
    {
        var found = new List<string>();
        foreach (var message in game.Log.Messages(LogLevel.Info))
        {
            if (message.Contains(NavigationRepair, StringComparison.Ordinal) || message.Contains(PathRepair, StringComparison.Ordinal))
            {
                found.Add(message);
            }
        }

        return found;
    }
}
