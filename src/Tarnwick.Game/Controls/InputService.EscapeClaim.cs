using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls;

public static partial class InputService
{
    /// <summary>The last frame whose Escape press was taken.</summary>
    private sealed class EscapeClaim
    {
        public long Frame { get; set; } = -1;

        public static EscapeClaim Of(World world) => world.Service(static _ => new EscapeClaim());
    }
}
