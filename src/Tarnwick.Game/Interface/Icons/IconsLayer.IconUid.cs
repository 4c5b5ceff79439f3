using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Icons;

public sealed partial class IconsLayer
{
    /// <summary>
    /// The handle of one element on the layer. Handles are keys by identity; their numbers count up through the
    /// whole game, across scenes, and only tell handles apart in logs.
    /// </summary>
    public sealed class IconUid
    {
        /// <summary>Given when nothing was added; removing it does nothing.</summary>
        public static readonly IconUid Invalid = new(0);

        public IconUid(int uid) => Uid = uid;

        public int Uid { get; }

        /// <summary>A handle with the game's next number, 1 for the first.</summary>
        public static IconUid Next(World world) => new(++Counter.Of(world).Last);

        public override string ToString() => $"icon {Uid}";

        private sealed class Counter
        {
            public int Last;

            public static Counter Of(World world) => world.Service(static _ => new Counter());
        }
    }
}
