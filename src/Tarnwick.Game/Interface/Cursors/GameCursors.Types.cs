namespace Tarnwick.Game.Interface.Cursors;

public sealed partial class GameCursors
{
    /// <summary>The kinds of pointer.</summary>
    public enum Types
    {
        /// <summary>The system's arrow, or the table's own.</summary>
        Default = 0,

        Hand = 1,

        /// <summary>While the camera is dragged.</summary>
        HandWrapped = 2,

        Evidence = 3,

        /// <summary>Over furniture that can be searched.</summary>
        Magnifier = 4,

        /// <summary>Over a tenant.</summary>
        Dialogue = 5,
    }
}
