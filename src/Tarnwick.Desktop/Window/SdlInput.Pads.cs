/*
 * Opens and closes gamepads as SDL reports them, turns their events into the engine's input
 * events, and drives their rumble motors. Translate passes pad events to TranslatePad, which
 * appends to the shared m_Pending list that Poll hands over. A pad has to be added before Rumble
 * can reach it, because the motor call needs the handle kept in m_Pads.
 */
using SDL;
using Tarnwick.Engine.Input;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

public sealed unsafe partial class SdlInput : IRumble
{
    /// <summary>
    /// Open SDL handles by instance id, widened from 32 bits to match InputEvent.Id. Each entry is
    /// owned here and closed on removal or in ClosePads.
    /// </summary>
    private readonly Dictionary<long, IntPtr> m_Pads = new();

    public void Rumble(long pad, float low, float high, float seconds)
    {
        // An id that was never opened or is already unplugged is ignored, so callers need not
        // track removals.
        if (!m_Pads.TryGetValue(pad, out var gamepad))
        {
            return;
        }

        // SDL takes whole milliseconds in 32 bits; "until stopped" is as long as that allows.
        var ms = seconds <= 0 ? 0u : (uint)Math.Min(uint.MaxValue, Math.Ceiling(seconds * 1000.0));
        SDL_RumbleGamepad((SDL_Gamepad*)gamepad, Motor(low), Motor(high), ms);
    }

    /// <summary>
    /// Clamps to 0..1 before scaling, so the cast cannot wrap; 0.5 gives 32767.5, which rounds to
    /// 32768.
    /// </summary>
    private static ushort Motor(float strength) => (ushort)MathF.Round(Math.Clamp(strength, 0, 1) * ushort.MaxValue);

    private void TranslatePad(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                var id = (long)(uint)e.gdevice.which;
                // A repeated report of an open pad would otherwise open a second handle and
                // announce it twice.
                if (m_Pads.ContainsKey(id))
                {
                    break;
                }

                var gamepad = SDL_OpenGamepad(e.gdevice.which);
                // A pad that cannot be opened gets no entry and no PadAdded event.
                if (gamepad is null)
                {
                    break;
                }

                m_Pads[id] = (IntPtr)gamepad;
                m_Pending.Add(new InputEvent(InputEventKind.PadAdded) { Id = id, Text = SDL_GetGamepadName(gamepad) ?? "" });
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                var gone = (long)(uint)e.gdevice.which;
                // Reports removal just for pads that were announced, keeping PadAdded and
                // PadRemoved paired.
                if (m_Pads.Remove(gone, out var closed))
                {
                    SDL_CloseGamepad((SDL_Gamepad*)closed);
                    m_Pending.Add(new InputEvent(InputEventKind.PadRemoved) { Id = gone });
                }

                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (PadMap.Button((SDL_GamepadButton)e.gbutton.button) is { } button)
                {
                    var kind = e.gbutton.down ? InputEventKind.PadDown : InputEventKind.PadUp;
                    m_Pending.Add(new InputEvent(kind) { Id = (long)(uint)e.gbutton.which, PadButton = button });
                }

                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                if (PadMap.Axis((SDL_GamepadAxis)e.gaxis.axis) is { } axis)
                {
                    m_Pending.Add(new InputEvent(InputEventKind.PadAxisMoved)
                    {
                        Id = (long)(uint)e.gaxis.which,
                        PadAxis = axis,
                        Value = PadMap.AxisValue(axis, e.gaxis.value),
                    });
                }

                break;
        }
    }

    private void ClosePads()
    {
        foreach (var gamepad in m_Pads.Values)
        {
            SDL_CloseGamepad((SDL_Gamepad*)gamepad);
        }

        m_Pads.Clear();
    }
}
