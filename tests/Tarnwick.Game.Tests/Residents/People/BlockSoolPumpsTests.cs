using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>
/// Evert Sool of the real block goes to the pumps every morning, whatever the day before left him doing: the routes
/// that search his flat while he is out count on it. A walk that brings him home late in the evening, or a cat who
/// keeps him waiting in the morning, is how a day at home used to come about.
/// </summary>
public sealed class BlockSoolPumpsTests
{
    private const float Frame = 0.05f;

    [Fact]
    public void Sool_sets_out_for_the_pumps_on_each_of_four_mornings()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        var clock = TimeManager.instance!;
        var sool = game.World.FindByName("sool")!.GetComponent<Npc>()!;
        var first = clock.DateTime.Date;
        clock.Ticks = first.AddHours(5.5).Ticks;
        var end = first.AddDays(3).AddHours(14);
        var mornings = new SortedSet<int>();
        var done = new List<string>();
        var last = "";

        // A game day is three real minutes; the fast clock, which the game stops each morning, is set on again as a
        // waiting player does.
        for (var frame = 0; frame < 4 * 180 / Frame && clock.DateTime < end; frame++)
        {
            if (!clock.speedUp)
            {
                clock.SpeedUp(true);
            }

            // A bill that falls due on the way stops the clock until it is paid.
            Waiting.PayDue(game);

            game.Clock.Advance(Frame);
            game.World.RunFrame();
            var now = sool.CurrentAction?.Name ?? "";
            if (now != last && now.Length > 0)
            {
                done.Add($"{clock.DateTime:d HH:mm} {now}");
                if (now == "sool_to_the_pumps")
                {
                    mornings.Add((clock.DateTime.Date - first).Days);
                }
            }

            last = now;
        }

        Assert.True(clock.DateTime >= end, $"the clock stood at {clock.DateTime} under {Tarnwick.Game.Interface.Windows.CloseableWindowsStack.instance?.GetTopWindow()?.Object.Path}");
        Assert.True(mornings.SetEquals([0, 1, 2, 3]), $"he set out on the mornings of days {string.Join(", ", mornings)} only: {string.Join("; ", done)}");
    }
}
