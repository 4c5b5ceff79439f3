using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>
/// A game day of the real block with the people of its occupied flats: they get up, go out on their errands and come
/// back, and the scheduler never meets a place it cannot find.
/// </summary>
public sealed class BlockDayTests
{
    private const float Frame = 0.05f;

    [Fact]
    public void Through_a_day_everyone_gets_up_goes_out_and_comes_home()
    {
        using var game = new GameHarness("block");
        var clock = TimeManager.instance!;
        clock.Ticks = clock.DateTime.Date.AddHours(5.5).Ticks;

        // The tenants of the occupied flats, as the scene holds them.
        var people = new List<Npc>();
        foreach (var npc in game.World.FindObjectsOfType<Npc>())
        {
            if (npc.Settler && npc.apartment is not null)
            {
                people.Add(npc);
            }
        }

        Assert.Equal(12, people.Count);

        var wentOut = new bool[people.Count];
        var cameBack = new bool[people.Count];
        var dayDone = new HashSet<string>[people.Count];
        for (var i = 0; i < people.Count; i++)
        {
            dayDone[i] = new HashSet<string>();
        }

        // From half past five to the small hours of the next day: a game day is three real minutes.
        for (var frame = 0; frame < 200 / Frame; frame++)
        {
            game.Clock.Advance(Frame);
            game.World.RunFrame();
            for (var i = 0; i < people.Count; i++)
            {
                var npc = people[i];
                var away = !npc.IsVisible() || !AtHome(npc);
                wentOut[i] |= away;
                cameBack[i] |= wentOut[i] && !away;
                if (npc.CurrentAction is { } action && npc.Busy)
                {
                    dayDone[i].Add(action.Name);
                }
            }
        }

        Assert.Empty(game.Log.UnexpectedErrors());
        for (var i = 0; i < people.Count; i++)
        {
            var name = people[i].Data!.Name;
            Assert.True(wentOut[i], $"{name} never left home; did [{string.Join(", ", dayDone[i])}]");
            Assert.True(cameBack[i], $"{name} never came home; did [{string.Join(", ", dayDone[i])}]");
            Assert.True(dayDone[i].Count >= 4, $"{name} did only [{string.Join(", ", dayDone[i])}]");
        }

        // The game's end destroys people in the middle of their actions, and ending one asks the figure, no longer
        // active, for its sound source.
        game.Log.Expect("has no Audio Soure");
    }

    /// <summary>Whether the person stands inside its flat's two rooms.</summary>
    private static bool AtHome(Npc npc)
    {
        var flat = npc.apartment!.Object.Position;
        var at = npc.Object.Position;
        return at.X >= flat.X && at.X <= flat.X + 6 && at.Y >= flat.Y - 0.5f && at.Y <= flat.Y + 2.5f;
    }
}
