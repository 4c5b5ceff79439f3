/*
 * Runs the whole program in its own process and judges it from outside. The first three tests use
 * ProgramRun with a chosen environment and look at exit codes, error lines and the log, so they
 * need no display. The two window tests use RealProgram on a real display and check the window's
 * geometry and a screenshot of it.
 */
using System.Diagnostics;
using Tarnwick.Desktop.Startup;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>The program as a player starts it: the ways it refuses to start, and the window it opens.</summary>
public sealed class ProgramTests
{
    /// <summary>
    /// An upper limit, not a delay: a wait ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_fails()
    {
        // The driver variable is removed as well as both displays, since a driver named in the
        // surrounding environment could let SDL start without a display.
        using var run = new ProgramRun(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = null });

        Assert.Equal(ProgramGuard.CannotStart, run.Exit(Patience));
        // Exit has already waited for the error stream to end, so a second line could not arrive
        // after this count.
        var line = Assert.Single(run.Errors);
        Assert.StartsWith("Tarnwick cannot start: no display", line, StringComparison.Ordinal);
        Assert.Contains("no display", run.ReadLog(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_option_is_refused_before_anything_opens()
    {
        // The misspelt option is the input under test and must stay misspelt.
        using var run = new ProgramRun(new Dictionary<string, string?>(), "--fulscreen");

        Assert.Equal(Program.BadOptions, run.Exit(Patience));
        Assert.Contains(run.Errors, e => e.Contains("--fulscreen", StringComparison.Ordinal));
    }

    [Fact]
    public void The_offscreen_video_driver_runs_the_game_with_no_X_server()
    {
        using var run = new ProgramRun(new Dictionary<string, string?> { ["DISPLAY"] = null, ["SDL_VIDEO_DRIVER"] = "offscreen" });

        Assert.True(run.WaitForLog("Window: 1280x720", Patience), run.Describe());
        // The log line only shows that the window was made. Another second of running lets a fault
        // in the first frames show as an exit or an error line.
        Thread.Sleep(1000);
        Assert.False(run.HasExited, run.Describe());
        Assert.DoesNotContain(" ERR ", run.ReadLog(), StringComparison.Ordinal);
    }

    [WindowFact]
    public void On_a_display_the_window_opens_titled_at_its_size_and_is_drawn()
    {
        using var program = RealProgram.Start("--windowed", "--content", Path.Combine(RealProgram.RepositoryRoot(), "content"));
        program.WaitForWindow(Patience);
        var (_, _, width, height) = program.Geometry();
        Assert.Equal((1280, 720), (width, height));

        // A window that never drew is one colour; on a loaded machine the first frames take a while.
        var shot = Path.Combine(program.DataDir, "window.png");
        var deadline = DateTime.UtcNow + Patience;
        // Takes a picture every half second until one has more than 8 colours or the deadline
        // passes. The deadline starts after the window has appeared, so a slow start does not use
        // up the time for drawing.
        do
        {
            Thread.Sleep(500);
            program.Screenshot(shot);
        }
        while (Screenshots.ColourCount(shot) <= 8 && DateTime.UtcNow < deadline);

        // Kept before the assertion, so a failing run leaves its picture too.
        Screenshots.Keep(shot, "desktop-window");
        Assert.True(Screenshots.ColourCount(shot) > 8, "The window shows almost nothing.");
        Assert.False(program.HasExited, string.Join("\n", program.Output));
    }

    [WindowFact]
    public void Full_screen_covers_the_whole_display_even_with_no_window_manager()
    {
        using var program = RealProgram.Start("--fullscreen", "--content", Path.Combine(RealProgram.RepositoryRoot(), "content"));
        program.WaitForWindow(Patience);

        var (x, y, width, height) = program.Geometry();

        Assert.Equal((0, 0), (x, y));
        Assert.Equal(DisplaySize(), (width, height));
    }

    /// <summary>
    /// Asks xdotool, which must be installed, for the display's size. An answer such as "1920 1080"
    /// is split at the space, and trimming takes off the line end before the numbers are parsed.
    /// </summary>
    private static (int Width, int Height) DisplaySize()
    {
        var info = new ProcessStartInfo("xdotool", "getdisplaygeometry") { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(info)!;
        var parts = process.StandardOutput.ReadToEnd().Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        process.WaitForExit();
        return (int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
