using System.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Benchmarks;

/// <summary>The engine's budgets, measured against plain code doing the same work.</summary>
public static class Budgets
{
    private const int Components = 5000;

    /// <summary>The groups of budgets by name, in the order they are measured: all of them when none is named.</summary>
    public static IEnumerable<(string Name, double Value)> Measure(IReadOnlyCollection<string> groups)
    {
        bool Wanted(string group) => groups.Count == 0 || groups.Contains(group);
        if (Wanted("engine"))
        {
            var (ratio, bytes) = StepFrame();
            yield return ("step_ratio", ratio);
            yield return ("step_bytes", bytes);
            yield return ("draw_ms", BlockDrawing.MedianMilliseconds());
        }

        if (Wanted("house"))
        {
            foreach (var figure in Residents.Measure())
            {
                yield return figure;
            }
        }

        if (!Wanted("program"))
        {
            yield break;
        }

        // The save of the full house is the one the program then continues.
        var data = Directory.CreateTempSubdirectory("tarnwick-budgets-").FullName;
        try
        {
            yield return ("save_ms", Saving.MainThreadMilliseconds(data));
            foreach (var figure in WindowRun.Measure(data))
            {
                yield return figure;
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// A frame of the world with 5,000 stepping components against a bare loop calling the same objects. The best of
    /// many rounds of each is compared, so a noisy machine slows both alike.
    /// </summary>
    private static (double Ratio, long Bytes) StepFrame()
    {
        var clock = new FrameClock();
        var world = new World(clock, new NoInput(), 1);
        var scene = world.CreateScene("bench");
        var steppers = new Stepper[Components];
        for (var i = 0; i < Components; i++)
        {
            steppers[i] = world.CreateObject($"o{i}", scene).AddComponent<Stepper>();
        }

        for (var i = 0; i < 200; i++)
        {
            clock.Now += 1.0 / 60;
            world.RunFrame();
            Bare(steppers);
        }

        var frameBest = double.MaxValue;
        var bareBest = double.MaxValue;
        long bytes = 0;
        for (var round = 0; round < 300; round++)
        {
            clock.Now += 1.0 / 60;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.RunFrame();
            var frame = Stopwatch.GetTimestamp() - start;
            bytes = Math.Max(bytes, GC.GetAllocatedBytesForCurrentThread() - before);

            start = Stopwatch.GetTimestamp();
            Bare(steppers);
            var bare = Stopwatch.GetTimestamp() - start;
            frameBest = Math.Min(frameBest, frame);
            bareBest = Math.Min(bareBest, bare);
        }

        world.Shutdown();
        return (frameBest / bareBest, bytes);
    }

    private static void Bare(IStep[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            items[i].Step();
        }
    }

    private sealed class FrameClock : IClock
    {
        public double Now { get; set; }
    }

    private sealed class NoInput : IInputSource
    {
        public void Poll(List<InputEvent> into)
        {
        }
    }
}
