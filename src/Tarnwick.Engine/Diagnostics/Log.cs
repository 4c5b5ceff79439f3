namespace Tarnwick.Engine.Diagnostics;

/// <summary>The log of one running game. Sinks decide where entries go: a file, the console, a test's list.</summary>
public sealed class Log
{
    private readonly List<ILogSink> m_Sinks = new();
    private readonly Lock m_Lock = new();

    public void AddSink(ILogSink sink)
    {
        lock (m_Lock)
        {
            m_Sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (m_Lock)
        {
            m_Sinks.Remove(sink);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message, null);

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message) => Write(LogLevel.Error, message, null);

    public void Error(string message, Exception exception) => Write(LogLevel.Error, message, exception);

    // The save writer logs from its own thread, so sinks are called under the lock.
    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (m_Lock)
        {
            foreach (var sink in m_Sinks)
            {
                sink.Write(level, message, exception);
            }
        }
    }
}
