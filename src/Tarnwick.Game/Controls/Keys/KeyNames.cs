using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Localization;

namespace Tarnwick.Game.Controls.Keys;

/// <summary>How a key or mouse button is written for the player: in the current language, as a keyboard labels it.</summary>
public static class KeyNames
{
    public static string Of(InputBinding code)
    {
        if (Localization.instance is null)
        {
            // Without the scene's string table the stored name is all there is to show.
            return KB.NameOf(code);
        }

        if (code.Kind == BindingKind.Mouse)
        {
            return code.Code switch
            {
                0 => Text(57, code),
                1 => Text(58, code),
                2 => Text(59, code),
                _ => KB.NameOf(code),
            };
        }

        return code.Key switch
        {
            Key.Left => Text(44, code),
            Key.Right => Text(45, code),
            Key.Up => Text(46, code),
            Key.Down => Text(47, code),
            Key.Space => Text(48, code),
            Key.Enter or Key.KeypadEnter => Text(49, code),
            Key.Escape => Text(50, code),
            Key.Tab => Text(51, code),
            Key.LeftShift or Key.RightShift => Text(52, code),
            Key.LeftControl or Key.RightControl => Text(53, code),
            Key.LeftAlt or Key.RightAlt => Text(54, code),
            Key.Backspace => Text(55, code),
            >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (code.Key - Key.Digit0))).ToString(),
            _ => KB.NameOf(code),
        };
    }

    private static string Text(int number, InputBinding code) => LC.T(number) is { Length: > 0 } text ? text : KB.NameOf(code);
}
