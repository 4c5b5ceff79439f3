using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.Tests.Rendering;

/// <summary>A renderer that only counts the frames handed to it, with text a fixed width per character.</summary>
internal sealed class CountingRenderer : IRenderer
{
    public int Frames { get; private set; }

    public void Render(DrawList list) => Frames++;

    public float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text) => text.Length * size / 2;

    public FontMetrics Metrics(FontRole font, float size) => new(size * 0.8f, size * 0.2f, size * 1.2f);
}
