using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Game.Interface.Cursors;

public sealed partial class GameCursors
{
    /// <summary>One entry of the table: the kind, its picture and the point of the picture that clicks.</summary>
    public sealed class Cursor
    {
        public Types Type { get; init; }

        /// <summary>The pointer picture; none shows the system's arrow.</summary>
        public Picture? Texture { get; init; }

        /// <summary>The point that clicks, in the picture's units (y up).</summary>
        public Vector2 Hotspot { get; init; }

        public void Apply(IMouseCursor? pointer)
        {
            if (pointer is null)
            {
                return;
            }

            if (Texture is null)
            {
                pointer.Reset();
            }
            else
            {
                pointer.Set(Texture, Hotspot);
            }
        }
    }
}
