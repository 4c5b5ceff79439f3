using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The harness's own moves on a quiet chapter: Mr Bunce's stock bought from and sold to through his talk, a camera
    /// from the shop fitted in a lived-in flat; the story then runs out as the do-nothing route's does.
    /// </summary>
    public sealed class TradesAndACamera(ITestOutputHelper output)
    {
        [Fact]
        public void A_bucket_from_Bunce_sold_back_and_a_camera_in_flat_one_on_low_water() => Play(Way, output);

        internal static Route Way => new(
                "trades, low water",
                Mode.LowWater,
                BuyFrom(Day(4), "Fat_Dealer", "bucket", "What have you got?"),
                SellTo(Day(5), "Fat_Dealer", "bucket", "Do you buy as well?"),
                Buy(Day(5), "camera_1"),
                FitCamera(Day(5), 1));
    }
}
