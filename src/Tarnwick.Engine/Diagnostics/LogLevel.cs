namespace Tarnwick.Engine.Diagnostics;

/// <summary>How serious a log entry is.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
