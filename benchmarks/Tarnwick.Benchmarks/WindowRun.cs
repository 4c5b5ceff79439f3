using System.Diagnostics;
using System.Globalization;
using Tarnwick.Testing;

namespace Tarnwick.Benchmarks;

/// <summary>
/// The program as play.sh builds and opens it (compiled ahead of time for this machine), in a window on the X display (software GL on a virtual screen): the time from
/// the process's start to its first frame on screen, from the click on Continue to the block's first frame behind no
/// load screen, the peak resident memory in the block, and the processor the process uses in the block and while its
/// window is minimised, in cores (processor seconds per second). The program times nothing itself: the figures are
/// read from the times of the lines it logs.
/// </summary>
internal static class WindowRun
{
    // Seconds the processor use is counted over; the kernel counts it in hundredths.
    private const double CpuSpan = 5;
    private const double TicksPerSecond = 100;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static IEnumerable<(string Name, double Value)> Measure(string dataFolder)
    {
        if (RealProgram.Display is null)
        {
            Console.Error.WriteLine("No X display: start_ms, load_ms, memory_mb and the cpu figures need one (Xvfb will do).");
            yield break;
        }

        var (continueX, continueY) = ContinuePoint(dataFolder);
        var info = new ProcessStartInfo(BuildProgram()) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])["--windowed", "--data-dir", dataFolder])
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var log = new ProgramLog(Path.Combine(dataFolder, "tarnwick.log"));
        var started = DateTime.Now;
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The program did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) Console.Error.WriteLine("Tarnwick: " + line); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            yield return ("start_ms", (log.WaitFor("First frame shown", started, process) - started).TotalMilliseconds);

            // The logos play out by themselves; the menu takes no input for its first moments.
            log.WaitFor("\"menu_main\" is shown", started, process);
            Thread.Sleep(1500);
            var window = Xdotool("search", "--onlyvisible", "--name", "^Tarnwick$").Split('\n')[0];
            Xdotool("mousemove", "--window", window, Text(continueX), Text(continueY));
            Thread.Sleep(300);

            // On a loaded machine the menu's first half second can outlast the wait above: a click it drops is made
            // again, and the load is timed from the last click before it began.
            var clicks = new List<DateTime>();
            for (var tries = 0; tries < 10; tries++)
            {
                clicks.Add(DateTime.Now);
                Xdotool("click", "1");
                if (log.Saw("loading the newest save", clicks[0], TimeSpan.FromSeconds(2), process))
                {
                    break;
                }
            }

            var began = log.WaitFor("loading the newest save", clicks[0], process);
            var clicked = clicks.LastOrDefault(c => c <= began, clicks[0]);
            yield return ("load_ms", (log.WaitFor("the save of \"block\" is shown", clicked, process) - clicked).TotalMilliseconds);

            Thread.Sleep(5000);
            yield return ("block_cpu", Cores(process));
            yield return ("memory_mb", PeakResident(process) / 1024.0);

            // Without a window manager a minimised window is only unmapped, which the game takes as minimised.
            Xdotool("windowunmap", window);
            log.WaitFor("Minimised: paused.", clicked, process);
            Thread.Sleep(1000);
            yield return ("minimised_cpu", Cores(process));
            Xdotool("windowmap", window);
            log.WaitFor("Restored: running.", clicked, process);
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }

            if (log.Errors() is { Count: > 0 } errors)
            {
                Console.Error.WriteLine("The program logged errors:\n" + string.Join("\n", errors));
            }
        }
    }

    /// <summary>Builds the program with play.sh's own build and gives its path.</summary>
    private static string BuildProgram()
    {
        var root = RealProgram.RepositoryRoot();
        using var build = Process.Start(new ProcessStartInfo("bash", [Path.Combine(root, "tools", "build-program.sh")]) { UseShellExecute = false })
            ?? throw new InvalidOperationException("The program's build did not start.");
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"The program's build failed (exit {build.ExitCode}).");
        }

        return Path.Combine(root, "artifacts", "play", "Tarnwick");
    }

    // Where Continue is in a window of the harness's size, which the program's window has too; y down from the top.
    private static (int X, int Y) ContinuePoint(string dataFolder)
    {
        using var game = new GameHarness("menu_main", dataFolder: dataFolder);
        game.WaitForScene("menu_main");
        var point = MenuDriver.ControlPoint(game, "menu/buttons/continue");
        return ((int)point.X, (int)(game.Display.Size.Y - point.Y));
    }

    private static double Cores(Process process)
    {
        var before = ProcessorTicks(process);
        var wall = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(CpuSpan));
        var after = ProcessorTicks(process);
        return (after - before) / TicksPerSecond / wall.Elapsed.TotalSeconds;
    }

    // User and system time of all the process's threads, fields 14 and 15 of its stat line (after the name's bracket).
    private static long ProcessorTicks(Process process)
    {
        var stat = File.ReadAllText($"/proc/{process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    // The high-water mark of the resident set, in kilobytes.
    private static long PeakResident(Process process)
    {
        foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException("The process's status has no peak resident size.");
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    /// <summary>The program's log file, read as it grows; each line starts with the time of day it was logged.</summary>
    private sealed class ProgramLog(string path)
    {
        /// <summary>The time of the first line at or after a time that contains the text.</summary>
        public DateTime WaitFor(string text, DateTime since, Process process)
        {
            var until = DateTime.UtcNow + Patience;
            while (DateTime.UtcNow < until && !process.HasExited)
            {
                foreach (var line in Lines())
                {
                    if (line.Contains(text, StringComparison.Ordinal) && Time(line, since) is { } at && at >= since.AddMilliseconds(-5))
                    {
                        return at;
                    }
                }

                Thread.Sleep(50);
            }

            throw new TimeoutException($"The program logged no \"{text}\".\n{string.Join("\n", Lines())}");
        }

        /// <summary>Whether the text is logged at or after the time within the span.</summary>
        public bool Saw(string text, DateTime since, TimeSpan span, Process process)
        {
            var until = DateTime.UtcNow + span;
            while (DateTime.UtcNow < until && !process.HasExited)
            {
                if (Lines().Any(line => line.Contains(text, StringComparison.Ordinal) && Time(line, since) is { } at && at >= since.AddMilliseconds(-5)))
                {
                    return true;
                }

                Thread.Sleep(50);
            }

            return false;
        }

        public List<string> Errors() => Lines().Where(l => l.Contains(" ERR ", StringComparison.Ordinal)).ToList();

        private List<string> Lines()
        {
            try
            {
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return new StreamReader(stream).ReadToEnd().Split('\n').ToList();
            }
            catch (IOException)
            {
                return [];
            }
        }

        // The line's time of day on the day of the given time, or the day after when it is earlier (past midnight).
        private static DateTime? Time(string line, DateTime day)
        {
            if (line.Length < 12 || !TimeSpan.TryParseExact(line[..12], @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture, out var time))
            {
                return null;
            }

            var at = day.Date + time;
            return at < day.AddHours(-12) ? at.AddDays(1) : at;
        }
    }
}
