using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>
/// Two game days of the real block at ten times speed: no walk ever needs the navigation repair and nothing is logged
/// as an error. Long steps are where a waypoint off the floor, a cut passage or a wrong distance test shows first.
/// </summary>
public sealed class BlockFastDaysTests
{
    private const float Frame = 0.05f;

    [Fact]
    public void Two_fast_days_need_no_navigation_repair()
    {
        var game = new GameHarness("block");
        try
        {
            var clock = TimeManager.instance!;
            clock.Ticks = clock.DateTime.Date.AddHours(5.5).Ticks;
            clock.SpeedUp(true);
            var end = clock.DateTime.AddDays(2);

            // Flat 4 is mended and let as soon as it can be, so that those who answer the advertisement come by bus
            // and live the two days too.
            var empty = new List<Apartment> { Apartment.Find(4)! };
            foreach (var flat in empty)
            {
                Assert.True(flat.TryRepair());
            }

            // A game day is three real minutes, so two at ten times speed are 36 seconds; the bound only stops a
            // clock that does not run.
            for (var frame = 0; frame < 60 / Frame && clock.DateTime < end; frame++)
            {
                // The game stops the fast clock each morning and for a new errand; the waiting player starts it again.
                if (!clock.speedUp)
                {
                    clock.SpeedUp(true);
                }

                game.Clock.Advance(Frame);
                game.World.RunFrame();
                LetWhatCanBeLet(empty);
            }

            Assert.Empty(empty);

            Assert.True(clock.DateTime >= end, $"the clock stood at {clock.DateTime}");
            var repairs = new List<string>();
            foreach (var message in game.Log.Messages(LogLevel.Info))
            {
                if (message.Contains("TRYING FIX", StringComparison.Ordinal) ||
                    message.Contains("SetDestination FAILED", StringComparison.Ordinal))
                {
                    repairs.Add(message);
                }
            }

            Assert.True(repairs.Count == 0, string.Join("\n", repairs));
            Assert.Empty(game.Log.UnexpectedErrors());
        }
        finally
        {
            game.Dispose();
        }
    }

    private static void LetWhatCanBeLet(List<Apartment> empty)
    {
        var ads = NPCRespawnController.instance!;
        for (var i = empty.Count - 1; i >= 0; i--)
        {
            if (empty[i].CanRent && ads.ads.Count > 0 && ads.RentTo(ads.ads[0], empty[i]))
            {
                empty.RemoveAt(i);
            }
        }
    }
}
