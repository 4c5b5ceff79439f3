using Serilog;
using Log = Tarnwick.Engine.Diagnostics.Log;
using Serilog.Core;
using Serilog.Events;

namespace Tarnwick.Desktop.Logging;

/// <summary>
/// The program's log: every entry goes to a file in the data folder; the console gets warnings and errors once
/// the window is up, so that a start that fails says so in one line and nothing more.
/// </summary>
public sealed class ProgramLog : IDisposable
{
    public const string FileName = "tarnwick.log";

    private readonly Logger m_File;
    private readonly Logger m_Console;
    private readonly ConsoleSwitch m_ConsoleSink;

    public ProgramLog(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        FilePath = Path.Combine(dataFolder, FileName);

        // The file holds one run; the run before is kept beside it for a report made after a restart.
        if (File.Exists(FilePath))
        {
            File.Move(FilePath, Path.Combine(dataFolder, "tarnwick-previous.log"), overwrite: true);
        }

        const string template = "{Timestamp:HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}";
        m_File = new LoggerConfiguration().MinimumLevel.Debug()
            .WriteTo.File(FilePath, outputTemplate: template, flushToDiskInterval: TimeSpan.FromSeconds(1))
            .CreateLogger();
        m_Console = new LoggerConfiguration().MinimumLevel.Warning()
            .WriteTo.Console(outputTemplate: "[{Level:u3}] {Message:l}{NewLine}{Exception}", standardErrorFromLevel: LogEventLevel.Warning)
            .CreateLogger();
        m_ConsoleSink = new ConsoleSwitch(m_Console);
        Log = new Log();
        Log.AddSink(new SerilogSink(m_File));
        Log.AddSink(m_ConsoleSink);
    }

    public Log Log { get; }

    public string FilePath { get; }

    /// <summary>Echoes warnings and errors to the console from now on.</summary>
    public void EchoToConsole() => m_ConsoleSink.On = true;

    public void Dispose()
    {
        m_File.Dispose();
        m_Console.Dispose();
    }
}
