using System.Diagnostics;
using Tarnwick.Engine.Platform;

namespace Tarnwick.Desktop.Platform;

/// <summary>Real time from the system's high-resolution counter.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long m_Start = Stopwatch.GetTimestamp();

    public double Now => (double)(Stopwatch.GetTimestamp() - m_Start) / Stopwatch.Frequency;
}
