/*
 * Holds one entry of the Duty array: its day, 1 unless set, and its money and trust amounts.
 */
namespace Tarnwick.Game.Core.Tuning;

public sealed partial class DutySettings
{
    /// <summary>The duty of one game day.</summary>
    public sealed class DailyDuty
    {
        public int Day { get; set; } = 1;

        public int Money { get; set; }

        public int TrustAward { get; set; }

        public int TrustPenalty { get; set; }
    }
}
