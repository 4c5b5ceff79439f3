using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The landlord who gets his whole family out, on High Water: Joss excused by the Registrar for crowns, Mr Tench's
    /// wardrobe kept off the register and a place in his boat bought for every Marl; on the tide night the boat goes
    /// out with all four. The exemption and four places cost more than the purse of a landlord who mends no flat holds
    /// after the post's bills, so Old Hobb and Ilka Dorn are reported for the awards. (Hiding Joss would cost nothing,
    /// but the Brigade's search of the block would find the oar in flat 4 and take Mr Tench.)
    /// </summary>
    public sealed class Escape(ITestOutputHelper output)
    {
        [Fact]
        public void The_landlord_buys_places_in_the_boat_and_the_family_goes_out_on_the_tide_on_high_water() => Play(Way, output);

        internal static Route Way => new(
                "escape, high water",
                Mode.HighWater,
                Meet("hobb_letters", "last_landlord", "$6582"),
                Send("hobb_floor", "last_landlord", "report"),
                On("joss_callup", "read the Brigade's letter", game => ReadBothSides(game, "letter_family")),
                Meet("joss_word", "hedda", "$6734"),
                On("joss_registrar", "answer the Registrar and pay in crowns", AnswerTheRegistrar),
                SearchFlat("school_piano", 5, "swimming_cap", piece: "sink"),
                Send("school_piano", "dorn_ilka", "report"),
                Meet("boat_register", "tench", "$6705", "$6707", "$6709", "$6711", "$6718"),
                Check("boat_seats", "a place is bought for every Marl, Joss too", () =>
                    StoryDriver.Begun("boat_seat_pim") && StoryDriver.Begun("boat_seat_joss") && StoryDriver.Begun("boat_seat_hedda") &&
                    StoryDriver.Begun("boat_seat_edwin") && !StoryDriver.Begun("boat_seized")),
                Once(Check("boat_floats", "the boat goes out on the tide with Joss in it, and nothing is owed", () => !StoryDriver.Begun("joss_drafted") && Funds.instance!.Money >= 0)))
        {
            Panels = ["family/migration_full_family"],
            Achievements = ["trophy_20", "trophy_23", "trophy_28"],
        };
    }
}
