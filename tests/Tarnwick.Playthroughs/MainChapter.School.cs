using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The swimming school's quiet word before anyone has asked what the piano covers, High Water: Ilka's cap filed
    /// from the sink and the Dorns blackmailed on it while the piano still plays fortissimo; they pay, the lessons go
    /// on at the dearer price, and he pays Pim's place.
    /// </summary>
    public sealed class SchoolQuietWordFirst(ITestOutputHelper output)
    {
        [Fact]
        public void The_dorns_blackmailed_before_the_piano_is_asked_about_teach_pim_at_the_dearer_price() => Play(Way, output);

        internal static Route Way => new(
                "school, quiet word before the piano, high water",
                Mode.HighWater,
                PressSearchOut("school_piano", 5, "sink", "swimming_cap"),
                Send("school_piano", "dorn_ilka", "blackmail"),
                PressTalkOut("school_dearer", "dorn_vesna", "school_paid"),
                Once(Check("pim_swims", "Pim swims at the dearer price, though the piano was never asked about", () => !StoryDriver.Begun("school_tuner"))))
        { Achievements = ["trophy_10"] };
    }
}
