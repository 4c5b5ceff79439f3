using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Keys;

/// <summary>
/// The camera keys the player can rebind (drag, up, down, left, right), each bound to one keyboard key or mouse button
/// and no two to the same. The camera reads them only through <see cref="KC"/> and the tests beside it; the user
/// settings keep the whole map under "keys". The bindings belong to the running game.
/// </summary>
public static partial class KB
{
    /// <summary>The key code bound to a camera key.</summary>
    public static InputBinding KC(KeyTypes type) => Bindings.Current().KeysArray[(int)type];

    /// <summary>
    /// The map from camera key to key code itself, in the order of <see cref="KeyTypes"/>. Copy it to keep a state to
    /// go back to, and put a copy back with <see cref="Apply"/>.
    /// </summary>
    public static IReadOnlyDictionary<KeyTypes, InputBinding> keys => Bindings.Current().Keys;

    /// <summary>Whether the camera key's key or button is held down now.</summary>
    public static bool IsHeld(KeyTypes type) => IsHeld(CurrentInput(), KC(type));

    /// <summary>Whether the camera key's key or button went down this frame.</summary>
    public static bool WentDown(KeyTypes type) => WentDown(CurrentInput(), KC(type));

    /// <summary>Whether the camera key's key or button went up this frame.</summary>
    public static bool WentUp(KeyTypes type) => WentUp(CurrentInput(), KC(type));

    /// <summary>
    /// Binds a key code to a camera key, unless another camera key holds it: then nothing changes, without a message,
    /// so one key never does two things. Binding a camera key to the code it has is accepted. Codes that are no
    /// keyboard key or mouse button are refused too.
    /// </summary>
    /// <returns>Whether the code is now bound to the camera key.</returns>
    public static bool BindKey(KeyTypes type, InputBinding code)
    {
        var bindings = Bindings.Current();
        if (!Bindings.IsType(type) || !IsKeyCode(code) || bindings.HolderOf(code, type) >= 0)
        {
            return false;
        }

        bindings.Set(type, code);
        return true;
    }

    /// <inheritdoc cref="BindKey(KeyTypes, InputBinding)"/>
    public static bool BindKey(KeyTypes type, Key key) => BindKey(type, InputBinding.Of(key));

    /// <summary>Binds mouse button 0, 1 or 2 (see <see cref="MouseButtons"/>) as <see cref="BindKey(KeyTypes, InputBinding)"/> binds a key.</summary>
    public static bool BindMouse(KeyTypes type, int code) =>
        (uint)code < (uint)s_MouseButtons.Length && BindKey(type, s_MouseButtons[code]);

    /// <summary>
    /// Binds every pair of the map at once, or none when the result would bind two camera keys to one code or a camera
    /// key to something that is no key code. Camera keys the map leaves out keep their codes, so a swap of two keys
    /// goes through where binding pair by pair would refuse both.
    /// </summary>
    public static bool Apply(IReadOnlyDictionary<KeyTypes, InputBinding> map) => Bindings.Current().TryApply(map);

    /// <summary>Brings back the bindings of a new game.</summary>
    public static void ResetToDefaults()
    {
        var bindings = Bindings.Current();
        for (var i = 0; i < s_Defaults.Length; i++)
        {
            bindings.Set((KeyTypes)i, s_Defaults[i]);
        }
    }

    private static InputState CurrentInput() => World.Current?.Input ?? throw new InvalidOperationException("KB: no game is running.");

    private static bool IsHeld(InputState input, InputBinding code) =>
        code.Kind == BindingKind.Key ? input.Key(code.Key) : code.Kind == BindingKind.Mouse && input.Button(code.Mouse);

    private static bool WentDown(InputState input, InputBinding code) =>
        code.Kind == BindingKind.Key ? input.KeyDown(code.Key) : code.Kind == BindingKind.Mouse && input.ButtonDown(code.Mouse);

    private static bool WentUp(InputState input, InputBinding code) =>
        code.Kind == BindingKind.Key ? input.KeyUp(code.Key) : code.Kind == BindingKind.Mouse && input.ButtonUp(code.Mouse);
}
