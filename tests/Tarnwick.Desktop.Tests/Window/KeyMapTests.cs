/*
 * Checks how SDL's key codes become the engine's keys. The theory gives KeyMap.FromSdl a scancode,
 * the key's place, together with a keycode, what the layout prints there, and expects one engine
 * key. The fact sends every scancode alone through KeyMap.FromScancode and looks for engine keys
 * that none of them reaches. Only enum values are passed, so the tests start neither SDL nor a
 * window.
 */
using SDL;
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Input;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

public sealed class KeyMapTests
{
    /// <summary>
    /// Return and keypad Enter must stay two different keys. Print Screen has no engine key and
    /// gives Key.None rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_W, SDL_Keycode.SDLK_W, Key.W)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_1, SDL_Keycode.SDLK_1, Key.Digit1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_0, SDL_Keycode.SDLK_0, Key.Digit0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, SDL_Keycode.SDLK_RETURN, Key.Enter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_ENTER, SDL_Keycode.SDLK_KP_ENTER, Key.KeypadEnter)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_0, SDL_Keycode.SDLK_KP_0, Key.Keypad0)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RSHIFT, SDL_Keycode.SDLK_RSHIFT, Key.RightShift)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_GRAVE, SDL_Keycode.SDLK_GRAVE, Key.Backquote)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_APOSTROPHE, SDL_Keycode.SDLK_APOSTROPHE, Key.Quote)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F12, SDL_Keycode.SDLK_F12, Key.F12)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_PRINTSCREEN, SDL_Keycode.SDLK_PRINTSCREEN, Key.None)]

    // A French layout: the key in the place of Q prints A, and that is what the game is told.
    [InlineData(SDL_Scancode.SDL_SCANCODE_Q, SDL_Keycode.SDLK_A, Key.A)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_SEMICOLON, SDL_Keycode.SDLK_M, Key.M)]

    // A Cyrillic layout prints no Latin letter, so the key's place decides.
    [InlineData(SDL_Scancode.SDL_SCANCODE_F, (SDL_Keycode)0x0430, Key.F)]
    public void Keys_are_told_by_their_printed_letter_or_else_by_their_place(SDL_Scancode scancode, SDL_Keycode keycode, Key key)
    {
        Assert.Equal(key, KeyMap.FromSdl(scancode, keycode));
    }

    [Fact]
    public void Every_key_of_the_engine_comes_from_some_key_of_the_keyboard()
    {
        var reached = new HashSet<Key>();
        foreach (var scancode in Enum.GetValues<SDL_Scancode>())
        {
            reached.Add(KeyMap.FromScancode(scancode));
        }

        // Key.None is left out because it is the answer for a key without a counterpart.
        // Collecting the missing keys makes a failure name them, as when a key is added to the
        // engine but no scancode leads to it.
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !reached.Contains(k)).ToList();
        Assert.Empty(missing);
    }
}
