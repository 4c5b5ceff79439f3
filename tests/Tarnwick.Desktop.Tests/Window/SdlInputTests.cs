/*
 * Feeds hand-made events into SDL's own queue and checks what SdlInput.Poll makes of them. The
 * constructor starts SDL without video and empties the queue; each test then pushes events, polls,
 * and compares the engine events in m_Events. Warps of the pointer are announced with ExpectWarp
 * before their motion is pushed. One test passes the events on to a TestWorld, to see their effect
 * on the game's choice of input type. SDL is shared by the whole process, so Dispose shuts it down
 * after each test.
 */
using System.Runtime.InteropServices;
using SDL;
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Input;
using Tarnwick.Testing;
using Xunit;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>SDL's real event queue through the pump, fed by hand: no display is needed.</summary>
[Collection("SDL")]
public sealed class SdlInputTests : IDisposable
{
    // A window of 640 by 360 units drawn at twice that: a high-density screen.
    private static readonly ScreenSpace s_Space = new(new Vector2(640, 360), new Vector2(1280, 720));

    private readonly SdlInput m_Input = new(() => s_Space);
    /// <summary>
    /// Poll adds to this list and does not clear it, so a test can read the events of several polls
    /// together. Frame and Drain clear it themselves.
    /// </summary>
    private readonly List<InputEvent> m_Events = new();

    public SdlInputTests()
    {
        // Starting SDL can queue events of its own, for instance for a connected pad, so the queue
        // is drained before a test pushes anything.
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_EVENTS | SDL_InitFlags.SDL_INIT_GAMEPAD), SDL_GetError());
        Drain();
    }

    public void Dispose()
    {
        // The input is closed first, while SDL is still running, so that anything it does on
        // closing still finds the library there.
        m_Input.Dispose();
        SDL_Quit();
    }

    [Fact]
    public void Keys_mouse_wheel_and_fingers_arrive_in_order_as_pixels_from_the_bottom_left()
    {
        // Nine events go in and seven come out: the key's repeat and the press of button 4 are
        // dropped.
        PushKey(SDL_Scancode.SDL_SCANCODE_W, SDL_Keycode.SDLK_W, down: true, repeat: false);
        PushKey(SDL_Scancode.SDL_SCANCODE_W, SDL_Keycode.SDLK_W, down: true, repeat: true);
        // At twice the pixels, (100, 100) becomes 100 * 2 = 200 and (360 - 100) * 2 = 520.
        Push(new SDL_Event { button = new SDL_MouseButtonEvent { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = 1, down = true, x = 100, y = 100 } });
        Push(new SDL_Event { button = new SDL_MouseButtonEvent { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, button = 3, down = false, x = 100, y = 100 } });
        Push(new SDL_Event { button = new SDL_MouseButtonEvent { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = 4, down = true, x = 1, y = 1 } });
        // A motion that SDL makes from a touch still arrives, but carries TouchMouseId so it can
        // be told from a real mouse.
        Push(new SDL_Event { motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, which = SDL_TOUCH_MOUSEID, x = 10, y = 20 } });
        // A flipped wheel reports its direction reversed, so 2 must arrive as -2.
        Push(new SDL_Event { wheel = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, y = 2, direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED } });
        // Fingers come as fractions of the window: 0.5 * 1280 = 640 across, and (1 - 0.25) * 720 =
        // 540 up.
        Push(new SDL_Event { tfinger = new SDL_TouchFingerEvent { type = SDL_EventType.SDL_EVENT_FINGER_DOWN, x = 0.5f, y = 0.25f, pressure = 0.7f } });
        PushKey(SDL_Scancode.SDL_SCANCODE_W, SDL_Keycode.SDLK_W, down: false, repeat: false);

        m_Input.Poll(m_Events);

        Assert.Equal(
            [
                InputEvent.KeyDown(Key.W),
                InputEvent.MouseDown(MouseButton.Left, new Vector2(200, 520)),
                InputEvent.MouseUp(MouseButton.Right, new Vector2(200, 520)),
                InputEvent.MouseMove(new Vector2(20, 680)) with { Id = InputMap.TouchMouseId },
                InputEvent.Wheel(new Vector2(0, -2)),
                new InputEvent(InputEventKind.TouchDown) { Position = new Vector2(640, 540), Value = 0.7f },
                InputEvent.KeyUp(Key.W),
            ],
            m_Events);
    }

    /// <summary>
    /// Each row holds the motions pushed after a warp to (320, 180) is announced, then those that
    /// should arrive, both in window units.
    /// </summary>
    public static TheoryData<(float X, float Y)[], (float X, float Y)[]> Warps => new()
    {
        // The warp's own motion, exact or rounded to a whole unit by the system, is dropped.
        { [(320, 180)], [] },
        { [(320.4f, 179.6f)], [] },
        // The player's motion queued before the warp's still arrives; the warp's, after it, does not.
        { [(400, 100), (320, 180)], [(400, 100)] },
        // Only one motion is the warp's: the player coming back to the centre afterwards is the player's.
        { [(320, 180), (330, 185), (320, 180)], [(330, 185), (320, 180)] },
    };

    [Theory]
    [MemberData(nameof(Warps))]
    public void The_motion_of_the_programs_own_warp_is_dropped_and_the_players_arrives(
        (float X, float Y)[] motions, (float X, float Y)[] arrived)
    {
        // No pointer is moved here. The call only tells the input which motion to expect, so it
        // has to come before the poll that meets that motion.
        m_Input.ExpectWarp(320, 180);
        foreach (var (x, y) in motions)
        {
            PushMotion(x, y);
        }

        m_Input.Poll(m_Events);

        Assert.Equal(arrived.Select(p => s_Space.FromWindow(p.X, p.Y)), m_Events.Select(e => e.Position));
    }

    [Fact]
    public void A_warp_holding_the_hidden_pointer_keeps_the_pad_the_input_until_the_player_moves_the_mouse()
    {
        using var game = new TestWorld();
        var map = InputMap.Of(game.World);
        game.Input.Push(Pads.Added(1, "pad"));
        game.Input.Push(Pads.Down(1, PadButton.South));
        game.Frames();
        Assert.Equal(InputType.Pad, map.LastInputType);

        // A warp's motion that slipped through would count as use of the mouse and take the input
        // away from the pad. The later motion to (322, 181) is the player's, both because it lies
        // off the centre and because the expected one has already been used up.
        m_Input.ExpectWarp(320, 180);
        PushMotion(320, 180);
        Frame(game);
        Assert.Equal(InputType.Pad, map.LastInputType);

        PushMotion(322, 181);
        Frame(game);
        Assert.Equal(InputType.MouseKeyboard, map.LastInputType);
    }

    [Fact]
    public void Minimising_and_closing_the_window_reach_the_game_once_each()
    {
        // SDL may tell of one change in two events. Minimised and hidden must give one engine
        // event, restored and shown one, and the close request and quit one.
        PushWindow(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        PushWindow(SDL_EventType.SDL_EVENT_WINDOW_HIDDEN);
        m_Input.Poll(m_Events);
        Assert.True(m_Input.IsMinimized);

        PushWindow(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        PushWindow(SDL_EventType.SDL_EVENT_WINDOW_SHOWN);
        PushWindow(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
        Push(new SDL_Event { quit = new SDL_QuitEvent { type = SDL_EventType.SDL_EVENT_QUIT } });
        m_Input.Poll(m_Events);

        Assert.False(m_Input.IsMinimized);
        Assert.True(m_Input.QuitRequested);
        // The list holds the events of both polls, so this also shows that nothing was sent twice
        // across them.
        Assert.Equal([InputEventKind.WindowMinimized, InputEventKind.WindowRestored, InputEventKind.Quit], m_Events.Select(e => e.Kind));
    }

    private static void PushKey(SDL_Scancode scancode, SDL_Keycode keycode, bool down, bool repeat) =>
        Push(new SDL_Event
        {
            key = new SDL_KeyboardEvent
            {
                type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
                scancode = scancode,
                key = keycode,
                down = down,
                repeat = repeat,
            },
        });

    /// <summary>
    /// The mouse's id is left at zero, so the motion counts as a real mouse's and not as one made
    /// from a touch.
    /// </summary>
    private static void PushMotion(float x, float y) =>
        Push(new SDL_Event { motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = x, y = y } });

    /// <summary>
    /// One turn of a game loop: poll, hand the events to the game, then let it run. The list is
    /// cleared in between, or the next turn would push the same events again.
    /// </summary>
    private void Frame(TestWorld game)
    {
        m_Input.Poll(m_Events);
        foreach (var e in m_Events)
        {
            game.Input.Push(e);
        }

        m_Events.Clear();
        game.Frames();
    }

    private static void PushWindow(SDL_EventType type) => Push(new SDL_Event { window = new SDL_WindowEvent { type = type } });

    /// <summary>
    /// A push that SDL refuses fails here with SDL's own error, instead of later as a missing
    /// event.
    /// </summary>
    private static void Push(SDL_Event e) => Assert.True(PushEvent(ref e), SDL_GetError());

    // The bindings take a pointer; a reference reaches the same function without unsafe code.
    [DllImport("SDL3", EntryPoint = "SDL_PushEvent", CallingConvention = CallingConvention.Cdecl)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static extern bool PushEvent(ref SDL_Event e);

    /// <summary>
    /// Polling empties SDL's queue into the list, and clearing the list then throws those events
    /// away.
    /// </summary>
    private void Drain()
    {
        m_Input.Poll(m_Events);
        m_Events.Clear();
    }
}
