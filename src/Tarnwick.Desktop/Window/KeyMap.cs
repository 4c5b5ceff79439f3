/*
 * Turns an SDL key event's two codes, the key's place on the keyboard and what the layout makes of
 * it, into one engine key. FromSdl tries the layout's keycode first, for the letters A to Z and
 * then the digits 0 to 9, and hands whatever is left to FromScancode, a fixed table of places.
 * That table lists the letters and digits too, since a layout that prints neither on a key still
 * has to reach them. Both methods are pure functions with no shared state, and a key that neither
 * step knows comes out as Key.None rather than as an error.
 */
using SDL;
using Tarnwick.Engine.Input;

namespace Tarnwick.Desktop.Window;

/// <summary>SDL's keys to the engine's.</summary>
public static class KeyMap
{
    /// <summary>
    /// Letters and digits go by what the layout prints on the key, so a French A is <see cref="Key.A"/>; a layout
    /// without Latin letters, and every other key, goes by the key's place.
    /// </summary>
    public static Key FromSdl(SDL_Scancode scancode, SDL_Keycode keycode)
    {
        // As a plain number the keycode can be range-checked and subtracted from. SDL gives a
        // printable key the code point of its unshifted character, so A is 97, the small letter,
        // and 0 is 48.
        var code = (uint)keycode;
        // Only the 26 unaccented letters pass. An é (233) or a Cyrillic ф (1092) lies above Z
        // (122) and goes on to the table of places.
        if (code >= (uint)SDL_Keycode.SDLK_A && code <= (uint)SDL_Keycode.SDLK_Z)
        {
            // The offset is 0 to 25 here, so the cast cannot overflow. The sum needs Key.A to
            // Key.Z to be declared in alphabetical order with nothing between them; a member put
            // among them would shift the letters after it. On a French layout the key at the place
            // of Q sends 97, and 97 - 97 = 0 gives Key.A.
            return Key.A + (int)(code - (uint)SDL_Keycode.SDLK_A);
        }

        // Keypad digits have keycodes of their own, far above this range, so they fall through to
        // the table and stay apart from the top row as Key.Keypad0 to Key.Keypad9.
        if (code >= (uint)SDL_Keycode.SDLK_0 && code <= (uint)SDL_Keycode.SDLK_9)
        {
            // Key.Digit0 to Key.Digit9 must likewise be consecutive and ascending: keycode 55, the
            // digit 7, gives 55 - 48 = 7 and so Key.Digit7.
            return Key.Digit0 + (int)(code - (uint)SDL_Keycode.SDLK_0);
        }

        // Reached by function keys, arrows, modifiers, punctuation and the keypad, and by letter
        // or digit places whose keycode is something else. A Russian layout's ф sits at the place
        // of A and so becomes Key.A. Punctuation follows the place even where the layout prints
        // another sign there.
        return FromScancode(scancode);
    }

    /// <summary>The key at a place of the keyboard; <see cref="Key.None"/> for keys the game does not use.</summary>
    public static Key FromScancode(SDL_Scancode scancode) => scancode switch
    {
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_B => Key.B,
        SDL_Scancode.SDL_SCANCODE_C => Key.C,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_E => Key.E,
        SDL_Scancode.SDL_SCANCODE_F => Key.F,
        SDL_Scancode.SDL_SCANCODE_G => Key.G,
        SDL_Scancode.SDL_SCANCODE_H => Key.H,
        SDL_Scancode.SDL_SCANCODE_I => Key.I,
        SDL_Scancode.SDL_SCANCODE_J => Key.J,
        SDL_Scancode.SDL_SCANCODE_K => Key.K,
        SDL_Scancode.SDL_SCANCODE_L => Key.L,
        SDL_Scancode.SDL_SCANCODE_M => Key.M,
        SDL_Scancode.SDL_SCANCODE_N => Key.N,
        SDL_Scancode.SDL_SCANCODE_O => Key.O,
        SDL_Scancode.SDL_SCANCODE_P => Key.P,
        SDL_Scancode.SDL_SCANCODE_Q => Key.Q,
        SDL_Scancode.SDL_SCANCODE_R => Key.R,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_T => Key.T,
        SDL_Scancode.SDL_SCANCODE_U => Key.U,
        SDL_Scancode.SDL_SCANCODE_V => Key.V,
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_X => Key.X,
        SDL_Scancode.SDL_SCANCODE_Y => Key.Y,
        SDL_Scancode.SDL_SCANCODE_Z => Key.Z,
        SDL_Scancode.SDL_SCANCODE_0 => Key.Digit0,
        SDL_Scancode.SDL_SCANCODE_1 => Key.Digit1,
        SDL_Scancode.SDL_SCANCODE_2 => Key.Digit2,
        SDL_Scancode.SDL_SCANCODE_3 => Key.Digit3,
        SDL_Scancode.SDL_SCANCODE_4 => Key.Digit4,
        SDL_Scancode.SDL_SCANCODE_5 => Key.Digit5,
        SDL_Scancode.SDL_SCANCODE_6 => Key.Digit6,
        SDL_Scancode.SDL_SCANCODE_7 => Key.Digit7,
        SDL_Scancode.SDL_SCANCODE_8 => Key.Digit8,
        SDL_Scancode.SDL_SCANCODE_9 => Key.Digit9,
        SDL_Scancode.SDL_SCANCODE_F1 => Key.F1,
        SDL_Scancode.SDL_SCANCODE_F2 => Key.F2,
        SDL_Scancode.SDL_SCANCODE_F3 => Key.F3,
        SDL_Scancode.SDL_SCANCODE_F4 => Key.F4,
        SDL_Scancode.SDL_SCANCODE_F5 => Key.F5,
        SDL_Scancode.SDL_SCANCODE_F6 => Key.F6,
        SDL_Scancode.SDL_SCANCODE_F7 => Key.F7,
        SDL_Scancode.SDL_SCANCODE_F8 => Key.F8,
        SDL_Scancode.SDL_SCANCODE_F9 => Key.F9,
        SDL_Scancode.SDL_SCANCODE_F10 => Key.F10,
        SDL_Scancode.SDL_SCANCODE_F11 => Key.F11,
        SDL_Scancode.SDL_SCANCODE_F12 => Key.F12,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_RETURN => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_INSERT => Key.Insert,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        SDL_Scancode.SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_Scancode.SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_Scancode.SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_Scancode.SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_Scancode.SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_Scancode.SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_Scancode.SDL_SCANCODE_RALT => Key.RightAlt,
        SDL_Scancode.SDL_SCANCODE_MINUS => Key.Minus,
        SDL_Scancode.SDL_SCANCODE_EQUALS => Key.Equals,
        SDL_Scancode.SDL_SCANCODE_LEFTBRACKET => Key.LeftBracket,
        SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET => Key.RightBracket,
        SDL_Scancode.SDL_SCANCODE_SEMICOLON => Key.Semicolon,
        SDL_Scancode.SDL_SCANCODE_APOSTROPHE => Key.Quote,
        SDL_Scancode.SDL_SCANCODE_COMMA => Key.Comma,
        SDL_Scancode.SDL_SCANCODE_PERIOD => Key.Period,
        SDL_Scancode.SDL_SCANCODE_SLASH => Key.Slash,
        SDL_Scancode.SDL_SCANCODE_BACKSLASH => Key.Backslash,
        SDL_Scancode.SDL_SCANCODE_GRAVE => Key.Backquote,
        SDL_Scancode.SDL_SCANCODE_KP_0 => Key.Keypad0,
        SDL_Scancode.SDL_SCANCODE_KP_1 => Key.Keypad1,
        SDL_Scancode.SDL_SCANCODE_KP_2 => Key.Keypad2,
        SDL_Scancode.SDL_SCANCODE_KP_3 => Key.Keypad3,
        SDL_Scancode.SDL_SCANCODE_KP_4 => Key.Keypad4,
        SDL_Scancode.SDL_SCANCODE_KP_5 => Key.Keypad5,
        SDL_Scancode.SDL_SCANCODE_KP_6 => Key.Keypad6,
        SDL_Scancode.SDL_SCANCODE_KP_7 => Key.Keypad7,
        SDL_Scancode.SDL_SCANCODE_KP_8 => Key.Keypad8,
        SDL_Scancode.SDL_SCANCODE_KP_9 => Key.Keypad9,
        SDL_Scancode.SDL_SCANCODE_KP_PLUS => Key.KeypadPlus,
        SDL_Scancode.SDL_SCANCODE_KP_MINUS => Key.KeypadMinus,
        SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.KeypadEnter,
        _ => Key.None,
    };
}
