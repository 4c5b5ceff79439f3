using Tarnwick.Desktop.Logging;

namespace Tarnwick.Desktop.Startup;

/// <summary>
/// Runs the program so that every way it can end leaves a trace: a machine that cannot run it says why in one
/// line, and a fault puts its stack trace in the log and ends the process with a failure code.
/// </summary>
public static class ProgramGuard
{
    public const int Crashed = 1;
    public const int CannotStart = 3;

    public static int Run(Func<int> program, ProgramLog log, TextWriter errors)
    {
        try
        {
            return program();
        }
        catch (StartupException e)
        {
            log.Log.Error($"Tarnwick cannot start: {e.Message}");
            errors.WriteLine($"Tarnwick cannot start: {e.Message}.");
            return CannotStart;
        }
        catch (Exception e)
        {
            log.Log.Error($"Tarnwick stopped: {e.Message}", e);
            errors.WriteLine($"Tarnwick stopped: {e.Message} (the log is {log.FilePath}).");
            return Crashed;
        }
    }
}
