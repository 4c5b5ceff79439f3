/*
 * Parses a number with a one-letter unit into seconds; anything else is reported at its node and
 * yields the default.
 */
using System.Globalization;
using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Tests.Content.Kit;

/// <summary>Reads itself: "90s" or "2m".</summary>
public readonly record struct Duration(float Seconds) : IContentValue<Duration>
{
    public static Duration ReadContent(ContentNode node, ContentReader reader)
    {
        // Length above 1 leaves at least one character before the unit.
        if (node is ContentScalar { Text.Length: > 1 } text && float.TryParse(text.Text[..^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount))
        {
            switch (text.Text[^1])
            {
                case 's':
                    return new Duration(amount);
                case 'm':
                    // Minutes become seconds: 2m gives 2 * 60 = 120.
                    return new Duration(amount * 60);
            }
        }

        reader.Error(node, $"{node.Describe()} is not a duration such as 90s or 2m");
        return default;
    }
}
