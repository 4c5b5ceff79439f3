using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Keys;

public sealed partial class KeyBinder
{
    /// <summary>The one wait for a key of the running game.</summary>
    private sealed class Listening
    {
        /// <summary>The binder that waits, or none.</summary>
        public KeyBinder? Owner { get; set; }

        /// <summary>The frame in which the wait began.</summary>
        public long Since { get; set; }

        /// <summary>The frame in which the last wait ended.</summary>
        public long EndedAt { get; private set; } = -1;

        public void End(long frame)
        {
            Owner = null;
            EndedAt = frame;
        }

        public static Listening Of(World world) => world.Service(static _ => new Listening());
    }
}
