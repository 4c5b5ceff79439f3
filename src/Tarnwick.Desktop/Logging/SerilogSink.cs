using Serilog.Events;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Desktop.Logging;

/// <summary>Passes the engine's log to a Serilog logger: the log file, and the console once the window is up.</summary>
public sealed class SerilogSink : ILogSink
{
    private readonly Serilog.ILogger m_Logger;

    public SerilogSink(Serilog.ILogger logger) => m_Logger = logger;

    public void Write(LogLevel level, string message, Exception? exception) =>
        // The message is text already; as a template its braces would be read as holes.
        m_Logger.Write(ToSerilog(level), exception, "{Message:l}", message);

    public static LogEventLevel ToSerilog(LogLevel level) => level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };
}
