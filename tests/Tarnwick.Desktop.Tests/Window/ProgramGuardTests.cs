/*
 * Checks what ProgramGuard makes of a failing run, and how ProgramLog keeps its files. The guard
 * turns an exception into an exit code and one line on the error writer; an unexpected fault also
 * leaves its stack trace in the log. Each test writes real log files into a temporary directory of
 * its own, which Dispose deletes.
 */
using Tarnwick.Desktop.Logging;
using Tarnwick.Desktop.Startup;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class ProgramGuardTests : IDisposable
{
    private readonly DirectoryInfo m_Data = Directory.CreateTempSubdirectory("tarnwick-data-");

    public void Dispose() => m_Data.Delete(recursive: true);

    [Fact]
    public void A_fault_leaves_its_trace_in_the_log_file_and_ends_with_a_failure_code()
    {
        var errors = new StringWriter();
        string path;
        int code;
        // The log is closed before its file is read, so the test sees what a finished run leaves
        // behind.
        using (var log = new ProgramLog(m_Data.FullName))
        {
            path = log.FilePath;
            code = ProgramGuard.Run(() => Explode(), log, errors);
        }

        Assert.Equal(ProgramGuard.Crashed, code);
        var text = File.ReadAllText(path);
        Assert.Contains("the boiler burst", text, StringComparison.Ordinal);
        // The exception's message does not hold the method's name, so finding it shows that the
        // stack trace was written too.
        Assert.Contains(nameof(Explode), text, StringComparison.Ordinal);
        Assert.Single(Lines(errors));
    }

    [Fact]
    public void A_machine_that_cannot_run_the_game_says_why_in_one_line()
    {
        var errors = new StringWriter();
        using var log = new ProgramLog(m_Data.FullName);

        var code = ProgramGuard.Run(() => throw new StartupException("no display to open a window on"), log, errors);

        Assert.Equal(ProgramGuard.CannotStart, code);
        // The guard puts its own words before the exception's message and a full stop after it.
        Assert.Equal(["Tarnwick cannot start: no display to open a window on."], Lines(errors));
    }

    [Fact]
    public void Each_run_has_its_own_log_and_the_one_before_is_kept()
    {
        // The first log must be closed before the second opens in the same directory, as two runs
        // in turn would do.
        using (var first = new ProgramLog(m_Data.FullName))
        {
            first.Log.Info("first run");
        }

        using (var second = new ProgramLog(m_Data.FullName))
        {
            second.Log.Info("second run");
        }

        Assert.DoesNotContain("first run", File.ReadAllText(Path.Combine(m_Data.FullName, ProgramLog.FileName)), StringComparison.Ordinal);
        Assert.Contains("first run", File.ReadAllText(Path.Combine(m_Data.FullName, "tarnwick-previous.log")), StringComparison.Ordinal);
    }

    private static int Explode() => throw new InvalidOperationException("the boiler burst");

    /// <summary>
    /// Trimming removes the carriage return of a Windows line end, and the empty piece after the
    /// last line is dropped, so counts are of real lines.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
