using System.Diagnostics.CodeAnalysis;
using Tarnwick.Engine.Input;

namespace Tarnwick.Game.Controls.Keys;

public static partial class KB
{
    private const string MousePrefix = "Mouse";

    private static readonly string[] s_MouseNames = ["Mouse0", "Mouse1", "Mouse2"];

    private static readonly InputBinding[] s_MouseButtons =
    [
        InputBinding.Of(MouseButton.Left),
        InputBinding.Of(MouseButton.Right),
        InputBinding.Of(MouseButton.Middle),
    ];

    private static readonly InputBinding[] s_Defaults =
    [
        InputBinding.Of(MouseButton.Left),
        InputBinding.Of(Key.W),
        InputBinding.Of(Key.S),
        InputBinding.Of(Key.A),
        InputBinding.Of(Key.D),
    ];

    /// <summary>The key codes of mouse buttons 0, 1 and 2: Mouse0 (left), Mouse1 (right), Mouse2 (middle).</summary>
    public static IReadOnlyList<InputBinding> MouseButtons => s_MouseButtons;

    /// <summary>What each camera key is bound to in a new game: drag Mouse0, up W, down S, left A, right D.</summary>
    public static IReadOnlyList<InputBinding> Defaults => s_Defaults;

    /// <summary>Whether a camera key can be bound to the code: a keyboard key, or mouse button 0, 1 or 2.</summary>
    public static bool IsKeyCode(InputBinding code) => code.Kind switch
    {
        BindingKind.Key => code.Key != Key.None && Enum.IsDefined(code.Key),
        BindingKind.Mouse => (uint)code.Code < (uint)s_MouseButtons.Length,
        _ => false,
    };

    /// <summary>
    /// The name a key code is shown and stored by: the key's name ("W", "Up") or "Mouse" and the button number
    /// ("Mouse0"). Empty for anything a camera key cannot hold.
    /// </summary>
    public static string NameOf(InputBinding code)
    {
        if (!IsKeyCode(code))
        {
            return "";
        }

        return code.Kind == BindingKind.Mouse ? s_MouseNames[code.Code] : code.Key.ToString();
    }

    /// <summary>Reads a name written by <see cref="NameOf"/>; false for any other text.</summary>
    public static bool TryParseCode([NotNullWhen(true)] string? name, out InputBinding code)
    {
        code = default;
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        if (name.Length == MousePrefix.Length + 1 && name.StartsWith(MousePrefix, StringComparison.Ordinal))
        {
            var number = name[^1] - '0';
            if ((uint)number >= (uint)s_MouseButtons.Length)
            {
                return false;
            }

            code = s_MouseButtons[number];
            return true;
        }

        // Names only: a number would parse as a key too and make the settings file unreadable by eye.
        if (!char.IsLetter(name[0]) || !Enum.TryParse(name, false, out Key key))
        {
            return false;
        }

        code = InputBinding.Of(key);
        return IsKeyCode(code);
    }

    private static bool TryParseType(string name, out KeyTypes type) =>
        Enum.TryParse(name, false, out type) && char.IsLetter(name[0]) && Enum.IsDefined(type);
}
