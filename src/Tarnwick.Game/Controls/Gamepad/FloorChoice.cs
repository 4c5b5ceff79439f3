namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Which floor button a push of the stick moves the floor chooser to.</summary>
public static class FloorChoice
{
    /// <summary>
    /// Among the other buttons level with or above the selected one (up) or level with or below it (down), the one
    /// nearest in height; -1 when there is none, so the selection stays.
    /// </summary>
    public static int Next(IReadOnlyList<float> heights, int selected, bool up)
    {
        var from = heights[selected];
        var best = -1;
        var bestDifference = float.MaxValue;
        for (var i = 0; i < heights.Count; i++)
        {
            if (i == selected || (up ? heights[i] < from : heights[i] > from))
            {
                continue;
            }

            var difference = MathF.Abs(heights[i] - from);
            if (difference < bestDifference)
            {
                best = i;
                bestDifference = difference;
            }
        }

        return best;
    }
}
