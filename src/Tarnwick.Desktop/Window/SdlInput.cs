using SDL;
using Tarnwick.Engine.Input;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

/// <summary>
/// SDL's event queue as the engine's input: keys, text, mouse, wheel, fingers, pads and the window's own events,
/// in the order they happened. Positions become drawable pixels counted from the bottom-left.
/// </summary>
public sealed unsafe partial class SdlInput : IInputSource, IDisposable
{
    private readonly Func<ScreenSpace> m_Space;
    private readonly List<InputEvent> m_Pending = new();
    private Vector2? m_Warp;

    /// <param name="space">The window's sizes at the moment of an event, for turning its positions into pixels.</param>
    public SdlInput(Func<ScreenSpace> space) => m_Space = space;

    /// <summary>Set once the player closed the window or the system asked the program to end.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the window is minimised, as its events said.</summary>
    public bool IsMinimized { get; private set; }

    public void Poll(List<InputEvent> into)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Translate(e);
        }

        into.AddRange(m_Pending);
        m_Pending.Clear();
    }

    /// <summary>
    /// Sleeps on the event queue while the window is minimised, keeping what arrives for the next frame; returns
    /// once it is restored or the program is asked to end, by its window or by <paramref name="ending"/>.
    /// </summary>
    public void WaitWhileMinimized(Func<bool> ending)
    {
        SDL_Event e;
        while (IsMinimized && !QuitRequested && !ending())
        {
            if (SDL_WaitEventTimeout(&e, 500))
            {
                Translate(e);
            }
        }
    }

    /// <summary>
    /// The program moved the pointer to (x, y), in window units. The motion that reports it is not the player's and
    /// is dropped, so a hidden pointer held still does not make the mouse the input again.
    /// </summary>
    public void ExpectWarp(float x, float y) => m_Warp = new Vector2(x, y);

    public void Dispose() => ClosePads();

    // A warp's motion can come after motion of the player's that was already queued, so the mark waits for it. The
    // system may round the target to a whole unit.
    private bool IsWarp(float x, float y)
    {
        if (m_Warp is not { } warp || MathF.Abs(warp.X - x) > 1 || MathF.Abs(warp.Y - y) > 1)
        {
            return false;
        }

        m_Warp = null;
        return true;
    }

    private void Translate(in SDL_Event e)
    {
        var space = m_Space();
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                // Held keys repeat; the engine wants the press once.
                if (e.key.repeat)
                {
                    break;
                }

                var key = KeyMap.FromSdl(e.key.scancode, e.key.key);
                if (key != Key.None)
                {
                    m_Pending.Add(e.key.down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key));
                }

                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (SDL3.PtrToStringUTF8(e.text.text) is { Length: > 0 } text)
                {
                    m_Pending.Add(new InputEvent(InputEventKind.Text) { Text = text });
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (IsWarp(e.motion.x, e.motion.y))
                {
                    break;
                }

                m_Pending.Add(new InputEvent(InputEventKind.MouseMove)
                {
                    Position = space.FromWindow(e.motion.x, e.motion.y),
                    Id = MouseId(e.motion.which),
                });
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (MouseButtonOf(e.button.button) is { } button)
                {
                    var kind = e.button.down ? InputEventKind.MouseDown : InputEventKind.MouseUp;
                    m_Pending.Add(new InputEvent(kind)
                    {
                        Button = button,
                        Position = space.FromWindow(e.button.x, e.button.y),
                        Id = MouseId(e.button.which),
                    });
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                m_Pending.Add(InputEvent.Wheel(new Vector2(e.wheel.x, e.wheel.y) * flip));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                m_Pending.Add(new InputEvent(FingerKind((SDL_EventType)e.type))
                {
                    Id = (long)(ulong)e.tfinger.fingerID,
                    Position = space.FromNormalized(e.tfinger.x, e.tfinger.y),
                    Value = e.tfinger.pressure,
                });
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                TranslatePad(e);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                m_Pending.Add(new InputEvent(InputEventKind.WindowResized) { Position = new Vector2(e.window.data1, e.window.data2) });
                break;
            // Without a window manager (a bare X server) a minimised window is only hidden.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                if (!IsMinimized)
                {
                    IsMinimized = true;
                    m_Pending.Add(new InputEvent(InputEventKind.WindowMinimized));
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                if (IsMinimized)
                {
                    IsMinimized = false;
                    m_Pending.Add(new InputEvent(InputEventKind.WindowRestored));
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                m_Pending.Add(new InputEvent(InputEventKind.PointerLeft));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER:
                m_Pending.Add(new InputEvent(InputEventKind.PointerEntered));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                m_Pending.Add(new InputEvent(InputEventKind.WindowFocusGained));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                m_Pending.Add(new InputEvent(InputEventKind.WindowFocusLost));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
            case SDL_EventType.SDL_EVENT_QUIT:
                if (!QuitRequested)
                {
                    QuitRequested = true;
                    m_Pending.Add(new InputEvent(InputEventKind.Quit));
                }

                break;
        }
    }

    private static MouseButton? MouseButtonOf(byte button) => button switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };

    // Mouse events that SDL makes from a finger carry their own id, so the last input type stays touch.
    private static long MouseId(SDL_MouseID which) => which == SDL_TOUCH_MOUSEID ? InputMap.TouchMouseId : 0;

    private static InputEventKind FingerKind(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_FINGER_DOWN => InputEventKind.TouchDown,
        SDL_EventType.SDL_EVENT_FINGER_MOTION => InputEventKind.TouchMove,
        _ => InputEventKind.TouchUp,
    };
}
