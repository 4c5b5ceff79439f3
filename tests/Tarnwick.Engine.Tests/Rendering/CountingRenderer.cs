using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.Tests.Rendering;

/// <summary>
/// A renderer that only counts the frames handed to it, with text a fixed width per character; what it is asked to
/// make ready is kept, and it is ready when told so.
/// </summary>
internal sealed class CountingRenderer : IRenderer
{
    public int Frames { get; private set; }

    /// <summary>What <see cref="Prepare"/> answers.</summary>
    public bool Ready { get; set; } = true;

    /// <summary>The texts of the lists it was last asked to make ready, one frame's lists together.</summary>
    public List<string> Prepared { get; } = new();

    public void Render(DrawList list)
    {
        Frames++;
        Prepared.Clear();
    }

    public bool Prepare(DrawList list)
    {
        foreach (ref readonly var c in list.Commands)
        {
            Prepared.Add(c.Text ?? c.Kind.ToString());
        }

        return Ready;
    }

    public void Preload(Picture picture)
    {
    }

    public void Keep(Picture picture)
    {
    }

    public float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text) => text.Length * size / 2;

    public FontMetrics Metrics(FontRole font, float size) => new(size * 0.8f, size * 0.2f, size * 1.2f);
}
