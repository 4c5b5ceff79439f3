using System.Diagnostics;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;

namespace Tarnwick.Benchmarks;

/// <summary>
/// The cost of the living block with every flat let, the advertisement's households moved in too, and no output: the
/// scene's camera and the interface's canvases off, and the looping ambience, which streams from its files, stopped
/// (what that streaming allocates is given apart as <c>sound_bytes</c>). A frame of the simulation at normal speed
/// over a whole game day, and the same house with ten times the people against it.
/// </summary>
internal static class Residents
{
    // A game day is three minutes of the game's clock.
    private const int DayFrames = 3 * 60 * 60;
    private const int CrowdFrames = 1200;
    private const int Crowd = 10;

    public static IEnumerable<(string Name, double Value)> Measure()
    {
        var (median, p99, bytes) = Day();
        yield return ("sim_ms", median);
        yield return ("sim_p99_ms", p99);
        yield return ("sim_bytes", bytes);
        yield return ("sound_bytes", SoundBytes());
        yield return ("crowd_ratio", CrowdRatio());
    }

    // Every frame of a game day, timed, and the bytes it allocated on the game's thread.
    private static (double Median, double P99, double Bytes) Day()
    {
        using var game = House();
        var times = new double[DayFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < DayFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Frames(1);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)DayFrames;
        Array.Sort(times);
        return (times[DayFrames / 2], times[(int)(DayFrames * 0.99)], bytes);
    }

    // The bytes a frame allocates more with the ambience's loops playing.
    private static double SoundBytes()
    {
        using var game = House(silent: false);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(CrowdFrames);
        var loud = GC.GetAllocatedBytesForCurrentThread() - before;
        Silence(game);
        game.Frames(60);
        before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(CrowdFrames);
        return (loud - (GC.GetAllocatedBytesForCurrentThread() - before)) / (double)CrowdFrames;
    }

    // The mean frame of the house with every person there ten times over, against the house as it is; both measured
    // over the same span of the same morning, so that the same things happen in them.
    private static double CrowdRatio()
    {
        double normal;
        using (var game = House())
        {
            normal = MeanFrame(game);
        }

        using (var game = House())
        {
            var walkers = 0;
            foreach (var npc in Npc.GetAllNpcs(game.World))
            {
                // Someone away on the bus has no agent to copy a walker from.
                if (npc.Object.GetComponent<NavAgent>() is not { IsActiveAndEnabled: true })
                {
                    continue;
                }

                walkers++;
                for (var copy = 1; copy < Crowd; copy++)
                {
                    var twin = game.World.Copy(npc.Object, npc.Object.Parent!);
                    twin.Position = npc.Object.Position + new Vector3(0.4f * (copy - (Crowd / 2)), 0, 0);
                }
            }

            game.Frames(2);
            var people = Npc.GetAllNpcs(game.World).Length;
            if (people < Crowd * walkers * 9 / 10)
            {
                throw new InvalidOperationException($"Only {people} people of the crowd of {Crowd * walkers} are up.");
            }

            return MeanFrame(game) / normal;
        }
    }

    private static double MeanFrame(GameHarness game)
    {
        var start = Stopwatch.GetTimestamp();
        game.Frames(CrowdFrames);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / CrowdFrames;
    }

    // The block, every flat let, the newcomers given a minute to come by bus, nothing drawn, mostly silent, and a few
    // seconds more for the pools and caches that a steady frame reuses.
    private static GameHarness House(bool silent = true)
    {
        var game = new GameHarness("block");
        FullHouse.LetEveryFlat(game);
        game.Seconds(60);
        foreach (var camera in game.World.FindObjectsOfType<Camera>())
        {
            camera.Enabled = false;
        }

        // The interface is drawn too: its canvases lay themselves out as they draw.
        foreach (var canvas in game.World.FindObjectsOfType<Canvas>())
        {
            canvas.Enabled = false;
        }

        if (silent)
        {
            Silence(game);
        }

        game.Seconds(5);
        return game;
    }

    private static void Silence(GameHarness game)
    {
        foreach (var source in game.World.FindObjectsOfType<AudioSource>(includeInactive: true))
        {
            if (source.Loop)
            {
                source.Stop();
            }
        }
    }
}
