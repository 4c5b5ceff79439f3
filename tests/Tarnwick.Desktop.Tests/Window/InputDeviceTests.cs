/*
 * Tests what InputMap knows about devices: the kind of input used last, the pads present, the
 * active one, and where rumble goes. The constructor subscribes to the map's three change events
 * before any input arrives, so the lists and the counter hold the full sequence of announcements.
 * The tests queue events through Frame and compare both the current state and that record.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class InputDeviceTests : IDisposable
{
    private readonly TestWorld m_Game = new();
    private readonly InputMap m_Map;
    private readonly List<InputType> m_Types = new();
    private readonly List<InputDevice?> m_Actives = new();
    private int m_DeviceChanges;

    public InputDeviceTests()
    {
        m_Map = InputMap.Of(m_Game.World);
        m_Map.LastInputTypeChanged += m_Types.Add;
        m_Map.ActiveDeviceChanged += m_Actives.Add;
        m_Map.DevicesChanged += () => m_DeviceChanges++;
    }

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// The last row is a mouse press whose id marks it as coming from touch, so it must count as
    /// touch and not as mouse.
    /// </summary>
    public static TheoryData<InputEvent, InputType> Kinds => new()
    {
        { Pads.Down(1, PadButton.East), InputType.Pad },
        { Pads.Axis(1, PadAxis.RightY, -0.8f), InputType.Pad },
        { new InputEvent(InputEventKind.TouchDown) { Id = 4 }, InputType.Touch },
        { InputEvent.MouseDown(MouseButton.Left, Vector2.One) with { Id = InputMap.TouchMouseId }, InputType.Touch },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_last_input_type_follows_the_last_control_used_and_is_announced_once(InputEvent used, InputType type)
    {
        // Adding a pad must not change the input type by itself, or the list checked below would
        // have an entry too many.
        Frame(Pads.Added(1, "pad"));

        // The same event twice in one frame must give a single announcement.
        Frame(used, used);
        Assert.Equal(type, m_Map.LastInputType);
        Assert.Equal([type], m_Types);

        Frame(InputEvent.MouseMove(new Vector2(5, 5)));
        Assert.Equal(InputType.MouseKeyboard, m_Map.LastInputType);
        Assert.Equal([type, InputType.MouseKeyboard], m_Types);
    }

    [Fact]
    public void A_stick_resting_off_centre_does_not_take_the_input_type_from_the_mouse()
    {
        Frame(Pads.Added(1, "pad"), InputEvent.KeyDown(Key.W), Pads.Axis(1, PadAxis.LeftX, 0.12f));

        Assert.Equal(InputType.MouseKeyboard, m_Map.LastInputType);
        // Mouse and keyboard is also the type at the start, so the key press announces nothing,
        // and a push of 0.12 is too weak to count.
        Assert.Empty(m_Types);
    }

    [Fact]
    public void Pads_are_known_by_name_and_the_one_used_last_becomes_the_active_device()
    {
        Frame(Pads.Added(7, "Wireless Pad"), Pads.Added(9, "Arcade Stick"));
        Assert.Equal(["Wireless Pad", "Arcade Stick"], m_Map.Pads.Select(p => p.Name));
        Assert.Equal(7, m_Map.ActiveDevice!.Id);
        // Two pads added in one frame raise one change event. The first becomes active without
        // being used.
        Assert.Equal(1, m_DeviceChanges);

        Frame(Pads.Down(9, PadButton.South));
        Assert.Equal("Arcade Stick", m_Map.ActiveDevice!.Name);

        Frame(Pads.Removed(9));
        Assert.Equal(7, m_Map.ActiveDevice!.Id);

        Frame(Pads.Removed(7));
        Assert.Null(m_Map.ActiveDevice);
        // The -1 stands for the null that is announced when the last pad leaves.
        Assert.Equal([7L, 9L, 7L, -1L], m_Actives.Select(d => d?.Id ?? -1));
        // One for the frame with both arrivals and one for each removal; switching the active pad
        // by a button press does not count.
        Assert.Equal(3, m_DeviceChanges);
    }

    [Fact]
    public void A_map_made_after_a_pad_came_still_knows_it()
    {
        // Needs a world of its own, since the constructor has already made a map for the shared
        // one.
        using var game = new TestWorld();
        game.Input.Push(Pads.Added(3, "Late Pad"));
        game.Input.Push(Pads.Down(3, PadButton.North));
        game.Frames();

        var map = InputMap.Of(game.World);
        var action = map.AddSet("late").Add("Look", InputBinding.Of(PadButton.North));

        Assert.Equal("Late Pad", map.ActiveDevice!.Name);
        // North has been down since before the map existed, so it is let go and pressed again to
        // make a new press.
        game.Input.Push(Pads.Up(3, PadButton.North));
        game.Input.Push(Pads.Down(3, PadButton.North));
        game.Frames();
        Assert.True(action.WasPressed);
    }

    [Fact]
    public void Rumble_goes_to_the_active_pad_with_its_strengths_kept_in_range()
    {
        var motors = new RecordingRumble();
        m_Map.Rumble = motors;
        // With no pad present the request is dropped without an error.
        m_Map.Vibrate(0.5f, 0.3f);
        Assert.Empty(motors.Requests);

        Frame(Pads.Added(1, "one"), Pads.Added(2, "two"), Pads.Down(2, PadButton.West));
        // One strength drives both motors: 1.5 is cut to 1, and the second argument is the
        // seconds.
        m_Map.Vibrate(1.5f, 0.3f);
        // A pad given explicitly is used even though pad 2 is active. Here the motors have
        // separate strengths, and -1 is raised to 0.
        m_Map.Vibrate(m_Map.Pads[0], -1, 0.25f, 2);
        // Stopping reaches the motors as a request of zero strength and zero time for the active
        // pad.
        m_Map.StopVibration();

        Assert.Equal([(2L, 1f, 1f, 0.3f), (1L, 0f, 0.25f, 2f), (2L, 0f, 0f, 0f)], motors.Requests);
    }

    private void Frame(params InputEvent[] events)
    {
        foreach (var e in events)
        {
            m_Game.Input.Push(e);
        }

        m_Game.Frames();
    }

    /// <summary>
    /// Stands in for the motors and keeps the requests in order, as they arrive after the map has
    /// limited them.
    /// </summary>
    private sealed class RecordingRumble : IRumble
    {
        public List<(long Pad, float Low, float High, float Seconds)> Requests { get; } = new();

        public void Rumble(long pad, float low, float high, float seconds) => Requests.Add((pad, low, high, seconds));
    }
}
