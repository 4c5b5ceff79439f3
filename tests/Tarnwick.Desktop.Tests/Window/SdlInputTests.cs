using System.Runtime.InteropServices;
using SDL;
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Input;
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
    private readonly List<InputEvent> m_Events = new();

    public SdlInputTests()
    {
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_EVENTS | SDL_InitFlags.SDL_INIT_GAMEPAD), SDL_GetError());
        Drain();
    }

    public void Dispose()
    {
        m_Input.Dispose();
        SDL_Quit();
    }

    [Fact]
    public void Keys_mouse_wheel_and_fingers_arrive_in_order_as_pixels_from_the_bottom_left()
    {
        PushKey(SDL_Scancode.SDL_SCANCODE_W, SDL_Keycode.SDLK_W, down: true, repeat: false);
        PushKey(SDL_Scancode.SDL_SCANCODE_W, SDL_Keycode.SDLK_W, down: true, repeat: true);
        Push(new SDL_Event { button = new SDL_MouseButtonEvent { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = 1, down = true, x = 100, y = 100 } });
        Push(new SDL_Event { button = new SDL_MouseButtonEvent { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, button = 3, down = false, x = 100, y = 100 } });
        Push(new SDL_Event { button = new SDL_MouseButtonEvent { type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, button = 4, down = true, x = 1, y = 1 } });
        Push(new SDL_Event { motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, which = SDL_TOUCH_MOUSEID, x = 10, y = 20 } });
        Push(new SDL_Event { wheel = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, y = 2, direction = SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED } });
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

    [Fact]
    public void Minimising_and_closing_the_window_reach_the_game_once_each()
    {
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

    private static void PushWindow(SDL_EventType type) => Push(new SDL_Event { window = new SDL_WindowEvent { type = type } });

    private static void Push(SDL_Event e) => Assert.True(PushEvent(ref e), SDL_GetError());

    // The bindings take a pointer; a reference reaches the same function without unsafe code.
    [DllImport("SDL3", EntryPoint = "SDL_PushEvent", CallingConvention = CallingConvention.Cdecl)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static extern bool PushEvent(ref SDL_Event e);

    private void Drain()
    {
        m_Input.Poll(m_Events);
        m_Events.Clear();
    }
}
