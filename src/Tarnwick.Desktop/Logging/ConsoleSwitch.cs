using Serilog.Core;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Desktop.Logging;

/// <summary>A console sink that stays silent until it is switched on.</summary>
internal sealed class ConsoleSwitch(Logger console) : ILogSink
{
    private readonly SerilogSink m_Sink = new(console);

    public bool On { get; set; }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        if (On)
        {
            m_Sink.Write(level, message, exception);
        }
    }
}
