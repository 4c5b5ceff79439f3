using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The landlord who gets his family out, on High Water: Mr Tench's wardrobe kept off the register and places in
    /// his boat bought for Pim, Hedda and himself, as many as the money allows without a report, a quiet word or a
    /// sale (Joss went to the Brigade on the morning the boat was first spoken of); on the tide night the boat goes
    /// out with them.
    /// </summary>
    public sealed class Escape(ITestOutputHelper output)
    {
        [Fact]
        public void The_landlord_buys_places_in_the_boat_and_the_family_goes_out_on_the_tide_on_high_water() => Play(Way, output);

        internal static Route Way => new(
                "escape, high water",
                Mode.HighWater,
                Meet("boat_register", "tench", "$6705", "$6709", "$6711", "$6718"),
                Check("boat_seats", "places for Pim, Hedda and the landlord are bought, and none for Joss", () =>
                    StoryDriver.Begun("boat_seat_pim") && StoryDriver.Begun("boat_seat_hedda") && StoryDriver.Begun("boat_seat_edwin") &&
                    !StoryDriver.Begun("boat_seat_joss") && !StoryDriver.Begun("boat_seized")),
                Once(Check("boat_floats", "the boat goes out on the tide, with Joss on the dyke", () => StoryDriver.Begun("joss_drafted") && Funds.instance!.Money >= 0)))
        {
            Panels = ["family/migration_wife_and_daughter"],
            Achievements = ["trophy_28"],
        };
    }
}
