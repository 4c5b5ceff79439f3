using Tarnwick.Game.Controls.Gamepad;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class FloorChoiceTests
{
    // Buttons by floor number at their heights; the basement's button sits level with the ground floor's.
    private static readonly float[] s_Heights = [0, 40, 80, 120, 0];

    [Theory]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 0)]
    [InlineData(3, true, -1)]
    [InlineData(0, false, 4)]
    [InlineData(4, true, 0)]
    public void A_push_goes_to_the_nearest_button_that_way_and_stays_at_the_end(int selected, bool up, int next) =>
        Assert.Equal(next, FloorChoice.Next(s_Heights, selected, up));
}
