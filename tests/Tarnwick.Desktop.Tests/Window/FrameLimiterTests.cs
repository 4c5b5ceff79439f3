/*
 * Tests the pacing of FrameLimiter on a manual clock, with the sleep passed in as a delegate, so
 * no real time passes.
 */
using Tarnwick.Desktop.Loop;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class FrameLimiterTests
{
    [Fact]
    public void Quick_frames_wait_for_their_turn_so_the_rate_holds()
    {
        var clock = new ManualClock();
        var slept = new List<TimeSpan>();
        var limiter = new FrameLimiter(clock, t =>
        {
            slept.Add(t);
            // Sleeping has to move the clock, or the limiter would see no time pass while it
            // waits.
            clock.Advance(t.TotalSeconds);
        })
        { MaxRate = 100 };

        // Frames that take 2 ms each: ten of them must still span 0.1 s.
        limiter.Wait();
        for (var i = 0; i < 10; i++)
        {
            clock.Advance(0.002);
            limiter.Wait();
        }

        Assert.Equal(0.1, clock.Now, 6);
        // At 100 frames a second a turn is 10 ms; 2 ms are spent, so 8 ms remain.
        Assert.All(slept, t => Assert.Equal(0.008, t.TotalSeconds, 6));
    }

    [Fact]
    public void A_slow_frame_is_not_followed_by_a_burst_of_quick_ones()
    {
        var clock = new ManualClock();
        var limiter = new FrameLimiter(clock, t => clock.Advance(t.TotalSeconds)) { MaxRate = 100 };
        limiter.Wait();

        clock.Advance(0.5);
        // Book returns the wait without sleeping. The late frame restarts the schedule from now,
        // so 1 ms later 9 ms of the next turn remain.
        Assert.Equal(0, limiter.Book());
        clock.Advance(0.001);
        Assert.Equal(0.009, limiter.Book(), 6);
    }

    [Fact]
    public void Without_a_cap_no_frame_waits()
    {
        var clock = new ManualClock();
        // Throws if it is called at all, so even a sleep of zero length would fail the test.
        var limiter = new FrameLimiter(clock, _ => throw new InvalidOperationException("slept")) { MaxRate = 0 };

        for (var i = 0; i < 5; i++)
        {
            limiter.Wait();
        }
    }
}
