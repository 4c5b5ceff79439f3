using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Measures every character as the same fraction of the font size. The toolkit falls back on it where the game has no
/// renderer (headless tests and tools), so layout stays deterministic there.
/// </summary>
public sealed class FixedWidthTextMeasure(float advance = 0.5f) : ITextMeasure
{
    public static readonly FixedWidthTextMeasure Default = new();

    /// <summary>The width of one character as a fraction of the font size.</summary>
    public float Advance { get; } = advance;

    public float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text) => text.Length * size * Advance;

    public FontMetrics Metrics(FontRole font, float size) => new(size * 0.8f, size * 0.2f, size * 1.2f);
}
