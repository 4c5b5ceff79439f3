using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Core.Bills;

public sealed partial class BillChecker
{
    /// <summary>One bill: the amount, the reason, the time given to pay and what is left of it. Saved field by field.</summary>
    [SavedType]
    public sealed class Bill
    {
        /// <summary>The amount in crowns.</summary>
        public int Money;

        /// <summary>The reason, a string-table key.</summary>
        public string Description = "";

        /// <summary>The game seconds given to pay.</summary>
        public float Time;

        /// <summary>The game seconds left; at 0 or below the bill is due on the next frame.</summary>
        public float Ramaining;

        /// <summary>Whether the player has seen the bill.</summary>
        public bool Shown;
    }
}
