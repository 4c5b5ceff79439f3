namespace Tarnwick.Engine.Rendering;

/// <summary>Measures text the way the renderer will draw it, so that layout wraps and shrinks exactly.</summary>
public interface ITextMeasure
{
    float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text);

    FontMetrics Metrics(FontRole font, float size);
}
