using Tarnwick.Engine.Audio;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class SilentOutputTests
{
    [Fact]
    public void Without_a_device_samples_drain_at_the_rate_a_device_would_play_them()
    {
        var clock = new ManualClock();
        var output = new SilentOutput(clock, 48000, 2);

        output.Submit(new float[4800 * 2]);
        Assert.Equal(4800, output.QueuedFrames);

        clock.Advance(0.05);
        Assert.Equal(2400, output.QueuedFrames);

        // Submitted after it ran dry, a block queues from now, not from when the last one ended.
        clock.Advance(1);
        Assert.Equal(0, output.QueuedFrames);
        output.Submit(new float[480 * 2]);
        Assert.Equal(480, output.QueuedFrames);
    }
}
