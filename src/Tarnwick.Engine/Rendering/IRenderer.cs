namespace Tarnwick.Engine.Rendering;

/// <summary>Draws a frame's draw list to the screen or to an image.</summary>
public interface IRenderer : ITextMeasure
{
    void Render(DrawList list);
}
