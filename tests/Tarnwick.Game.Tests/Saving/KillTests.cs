using System.Diagnostics;
using System.Globalization;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class KillTests
{
    /// <summary>
    /// A game that saves without pause is killed outright at a random moment, again and again over the same folder.
    /// Each time the next start finds every listed save whole and loadable, none older than the last save the killed
    /// game had finished, and no half-written file left over.
    /// </summary>
    [Fact]
    public void A_game_killed_at_random_moments_while_it_saves_always_leaves_saves_that_load()
    {
        var folder = TemporaryFolders.Create("tarnwick-killed-");
        var seed = Environment.TickCount;
        var random = new Random(seed);
        for (var round = 0; round < 6; round++)
        {
            var finished = SaveUntilKilled(folder, first: round * 100_000, savesBeforeKill: random.Next(1, 25), delay: random.Next(0, 40));
            Assert.True(finished >= 0, $"round {round} (seed {seed}): the game saved nothing before it was killed");

            using var next = new SaveGame(folder);
            Assert.Empty(Directory.GetFiles(next.SavesFolder, "*.tmp"));
            var counts = new List<int>();
            foreach (var save in next.Saves())
            {
                var result = next.Load(save);
                Assert.True(result.Succeeded, $"round {round} (seed {seed}): {result.Message}");
                var keeper = next.Find<Keeper>("flat-2");
                Assert.Equal("note " + keeper.Count + ".199", keeper.Notes![^1]);
                counts.Add(keeper.Count);
            }

            Assert.True(counts.Count > 0 && counts.Max() >= finished, $"round {round} (seed {seed}): the save of {finished} was lost; the saves hold {string.Join(", ", counts)}");
        }
    }

    /// <summary>Runs the saving game until it has finished some saves, kills it a moment later, and gives the last it finished.</summary>
    private static int SaveUntilKilled(string folder, int first, int savesBeforeKill, int delay)
    {
        var host = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { typeof(SaveHost).Assembly.Location, "save-loop", folder, first.ToString(CultureInfo.InvariantCulture) })
        {
            host.ArgumentList.Add(argument);
        }

        var last = -1;
        var saves = 0;
        using var enough = new ManualResetEventSlim();
        using var game = Process.Start(host)!;
        game.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && text.StartsWith("saved ", StringComparison.Ordinal))
            {
                Volatile.Write(ref last, int.Parse(text[6..], CultureInfo.InvariantCulture));
                if (Interlocked.Increment(ref saves) >= savesBeforeKill)
                {
                    enough.Set();
                }
            }
        };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(enough.Wait(TimeSpan.FromSeconds(60)), "the saving game did not get going");
            Thread.Sleep(delay);
        }
        finally
        {
            // SIGKILL: nothing of the game runs after it, no finally block and no flush.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        return Volatile.Read(ref last);
    }
}
