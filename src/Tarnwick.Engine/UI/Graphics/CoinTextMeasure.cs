using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Measures text in which every "$" is drawn as a coin picture a little smaller than the font size, so that lines wrap
/// and align by what is drawn rather than by the font's own sign.
/// </summary>
internal sealed class CoinTextMeasure(ITextMeasure inner) : ITextMeasure
{
    public const char Sign = '$';

    /// <summary>The coin's side as a fraction of the font size; it also takes that much room in the line.</summary>
    public const float Side = 0.9f;

    public ITextMeasure Inner { get; } = inner;

    public float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text)
    {
        var width = 0f;
        while (true)
        {
            var sign = text.IndexOf(Sign);
            if (sign < 0)
            {
                return width + Inner.MeasureWidth(font, size, text);
            }

            width += Inner.MeasureWidth(font, size, text[..sign]) + (size * Side);
            text = text[(sign + 1)..];
        }
    }

    public FontMetrics Metrics(FontRole font, float size) => Inner.Metrics(font, size);
}
