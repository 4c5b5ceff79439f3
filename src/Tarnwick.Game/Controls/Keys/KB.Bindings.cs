using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Keys;

public static partial class KB
{
    /// <summary>The camera keys of one game: the map the settings store and the array the camera reads.</summary>
    private sealed class Bindings
    {
        private const int Count = 5;

        public Bindings()
        {
            for (var i = 0; i < Count; i++)
            {
                Keys[(KeyTypes)i] = s_Defaults[i];
                KeysArray[i] = s_Defaults[i];
            }
        }

        public Dictionary<KeyTypes, InputBinding> Keys { get; } = new();

        /// <summary>The same codes by <see cref="KeyTypes"/>; every change of <see cref="Keys"/> is mirrored here.</summary>
        public InputBinding[] KeysArray { get; } = new InputBinding[Count];

        public static Bindings Of(World world) => world.Service(static _ => new Bindings());

        public static Bindings Current() =>
            World.Current is { } world ? Of(world) : throw new InvalidOperationException("KB: no game is running.");

        public static bool IsType(KeyTypes type) => (uint)type < Count;

        /// <summary>The camera key other than <paramref name="except"/> that holds the code, or -1.</summary>
        public int HolderOf(InputBinding code, KeyTypes except)
        {
            for (var i = 0; i < Count; i++)
            {
                if (i != (int)except && KeysArray[i] == code)
                {
                    return i;
                }
            }

            return -1;
        }

        public void Set(KeyTypes type, InputBinding code)
        {
            Keys[type] = code;
            KeysArray[(int)type] = code;
        }

        /// <summary>
        /// Puts every pair of the map in place at once, or none: the result must bind each camera key to its own key
        /// code. Applied pair by pair, a swap would be refused halfway, each key still held by the other.
        /// </summary>
        public bool TryApply(IReadOnlyDictionary<KeyTypes, InputBinding> map)
        {
            Span<InputBinding> result = stackalloc InputBinding[Count];
            KeysArray.CopyTo(result);
            foreach (var (type, code) in map)
            {
                if (!IsType(type) || !IsKeyCode(code))
                {
                    return false;
                }

                result[(int)type] = code;
            }

            for (var i = 0; i < Count; i++)
            {
                for (var j = i + 1; j < Count; j++)
                {
                    if (result[i] == result[j])
                    {
                        return false;
                    }
                }
            }

            for (var i = 0; i < Count; i++)
            {
                Set((KeyTypes)i, result[i]);
            }

            return true;
        }
    }
}
