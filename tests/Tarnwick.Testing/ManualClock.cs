using Tarnwick.Engine.Platform;

namespace Tarnwick.Testing;

/// <summary>A clock that moves only when the test says.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; set; }

    public void Advance(double seconds) => Now += seconds;
}
