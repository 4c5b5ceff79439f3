/*
 * Checks pad rumble, both as a pattern of steps that plays when its object is enabled and as a
 * single timed rumble. The constructor puts a recording Motors object in place of the input map's
 * rumble output, so each request can be read back as a strength or "off". Tests move the game
 * clock with Seconds and compare the latest request and the whole list. Both kinds of rumble
 * follow game time, so a time scale of 0 holds them.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Controls;
using Tarnwick.Game.Controls.Gamepad;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class RumbleTests : IDisposable
{
    private const long Pad = 7;
    private readonly TestWorld m_Game = new();
    private readonly Motors m_Motors = new();

    public RumbleTests()
    {
        _ = InputService.Of(m_Game.World);
        InputMap.Of(m_Game.World).Rumble = m_Motors;
        m_Game.Input.PadAdded(Pad, "pad");
        m_Game.Frames();
    }

    [Fact]
    public void A_pattern_plays_its_steps_for_their_game_time_then_stops_and_a_pause_holds_it()
    {
        var pattern = Pattern((1, 0.2f), (0.5f, 0.4f));
        Assert.Equal("1", m_Motors.Now);
        Seconds(0.15f);
        Assert.Equal("1", m_Motors.Now);

        m_Game.World.Time.TimeScale = 0;
        Seconds(2);
        Assert.Equal("1", m_Motors.Now);
        m_Game.World.Time.TimeScale = 1;

        // The pause added nothing, so play time goes from 0.15 to 0.25 s, past the first step's
        // 0.2. The next 0.3 s reach 0.55, still short of the end at 0.6, and the last 0.1 s pass
        // it.
        Seconds(0.1f);
        Assert.Equal("0.5", m_Motors.Now);
        Assert.Equal(1, pattern.Current);
        Seconds(0.3f);
        Assert.Equal("0.5", m_Motors.Now);
        Seconds(0.1f);
        Assert.Equal("off", m_Motors.Now);
        // One request per step and one to stop: the strength is not sent again each frame.
        Assert.Equal(["1", "0.5", "off"], m_Motors.Requests);
    }

    [Fact]
    public void Disabling_a_pattern_stops_the_rumble_at_once_and_for_good_and_enabling_it_starts_over()
    {
        var pattern = Pattern((1, 0.2f), (0.5f, 0.4f));
        Seconds(0.3f);
        pattern.Object.SetActive(false);
        // No frame has run since the object was disabled, so the stop must come from disabling
        // itself.
        Assert.Equal("off", m_Motors.Now);
        Seconds(1);
        Assert.Equal(["1", "0.5", "off"], m_Motors.Requests);

        pattern.Object.SetActive(true);
        Assert.Equal(0, pattern.Current);
        Assert.Equal("1", m_Motors.Now);
    }

    [Fact]
    public void An_empty_pattern_only_stops_the_rumble()
    {
        Pattern();
        Assert.Equal(["off"], m_Motors.Requests);
    }

    [Fact]
    public void A_timed_rumble_runs_on_the_game_clock_and_a_new_one_replaces_the_running_one()
    {
        var vibration = m_Game.Object("pad").AddComponent<GamepadVibration>();
        vibration.Intensity = 0.8f;
        vibration.VibrateDuration(0.3f);
        m_Game.World.Time.TimeScale = 0;
        Seconds(1);
        Assert.Equal("0.8", m_Motors.Now);
        m_Game.World.Time.TimeScale = 1;
        Seconds(0.2f);
        // Restarts the rumble 0.2 s into its 0.3 s. After another 0.2 s the first would have
        // ended, but the second has 0.1 s left and goes off during the next 0.15 s. The single
        // "off" in the list shows that the replaced rumble sent no stop of its own.
        vibration.VibrateDuration(0.3f);
        Seconds(0.2f);
        Assert.Equal("0.8", m_Motors.Now);
        Seconds(0.15f);
        Assert.Equal("off", m_Motors.Now);
        Assert.Equal(["0.8", "0.8", "off"], m_Motors.Requests);
    }

    [Fact]
    public void Rumble_goes_to_the_pad_used_last()
    {
        m_Game.Input.PadAdded(9, "other");
        // Connecting pad 9 is not enough to make it the target; pressing a button on it makes it
        // the pad used last.
        m_Game.Input.PadButton(9, PadButton.South);
        m_Game.Frames();
        m_Game.Object("pad").AddComponent<GamepadVibration>().Vibrate();
        Assert.Equal(9, m_Motors.LastPad);
    }

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// The object is kept inactive until its steps are added, because the pattern starts on being
    /// enabled and would otherwise find an empty list.
    /// </summary>
    private VibrateOnEnable Pattern(params (float Intensity, float Duration)[] steps)
    {
        var obj = m_Game.Object("rumble");
        obj.SetActive(false);
        obj.AddComponent<GamepadVibration>();
        var pattern = obj.AddComponent<VibrateOnEnable>();
        foreach (var (intensity, duration) in steps)
        {
            pattern.Settings.Add(new VibrateSettings(intensity, duration));
        }

        obj.SetActive(true);
        return pattern;
    }

    private void Seconds(float seconds)
    {
        // Runs frames of 0.05 s, so 0.15 gives three. The small margin keeps rounding in the float
        // sum from adding one frame too many.
        for (var t = 0f; t < seconds - 0.0001f; t += 0.05f)
        {
            m_Game.Frames(1, 0.05);
        }
    }

    /// <summary>The pad's motors: each request as its strength, or "off".</summary>
    private sealed class Motors : IRumble
    {
        public List<string> Requests { get; } = new();

        public long LastPad { get; private set; } = -1;

        /// <summary>
        /// The latest request stands for the current state of the motors, and "none" means that
        /// nothing was requested yet.
        /// </summary>
        public string Now => Requests.Count > 0 ? Requests[^1] : "none";

        public void Rumble(long pad, float low, float high, float seconds)
        {
            // Both motors are expected to get the same strength, which is why one number per
            // request is enough. The duration passed in is not recorded.
            Assert.Equal(low, high);
            LastPad = pad;
            Requests.Add(low == 0 ? "off" : low.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
