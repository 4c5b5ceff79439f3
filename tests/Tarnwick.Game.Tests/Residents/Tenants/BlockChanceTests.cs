using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

/// <summary>
/// The first day of the real block, once as it comes and once with Mr Hobb gone from it before it begins: alone in
/// his flat at the top of the house, he makes a random pick of what to do next several times a day, and none of them
/// may change what anyone else picks.
/// </summary>
public sealed class BlockChanceTests
{
    private const float Frame = 0.05f;

    [Fact]
    public void One_person_s_random_picks_leave_everyone_else_s_day_as_it_was()
    {
        var whole = Day(withHobb: true);
        var without = Day(withHobb: false);

        Assert.True(whole.Count > 60, $"the block is up and about: {string.Join("; ", whole)}");
        Assert.Equal(whole, without);
    }

    // Every start of an action, with its hour, of everyone but Mr Hobb, from half past five till the next morning.
    private static List<string> Day(bool withHobb)
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        var clock = TimeManager.instance!;
        var people = game.World.FindObjectsOfType<Npc>().ToList();
        var hobb = people.First(npc => npc.Object.Name == "hobb");
        if (!withHobb)
        {
            hobb.Object.SetActive(false);
        }

        var first = clock.DateTime.Date;
        clock.Ticks = first.AddHours(5.5).Ticks;
        var end = first.AddHours(29);
        var last = new Dictionary<Npc, string>();
        var seen = new List<string>();
        for (var frame = 0; frame < 3 * 180 / Frame && clock.DateTime < end; frame++)
        {
            if (!clock.speedUp)
            {
                clock.SpeedUp(true);
            }

            // A bill that falls due on the way stops the clock until it is paid.
            Waiting.PayDue(game);
            game.Clock.Advance(Frame);
            game.World.RunFrame();
            foreach (var npc in people)
            {
                if (npc == hobb || !npc.IsAlive)
                {
                    continue;
                }

                var now = npc.CurrentAction?.Name ?? "";
                if (now.Length > 0 && last.GetValueOrDefault(npc) != now)
                {
                    seen.Add($"{clock.DateTime:HH:mm} {npc.Object.Name} {now}");
                }

                last[npc] = now;
            }
        }

        Assert.True(clock.DateTime >= end, $"the clock stood at {clock.DateTime}");
        return seen;
    }
}
