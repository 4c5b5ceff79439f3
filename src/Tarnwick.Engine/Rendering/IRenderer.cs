namespace Tarnwick.Engine.Rendering;

/// <summary>Draws a frame's draw list to the screen or to an image.</summary>
public interface IRenderer : ITextMeasure
{
    void Render(DrawList list);

    /// <summary>
    /// Begins whatever the list needs before it can be drawn whole and fast (its pictures parsed, their images made at
    /// the scales it draws them), drawing nothing; true when all of it is ready.
    /// </summary>
    bool Prepare(DrawList list);

    /// <summary>Begins reading a picture that a frame will soon draw, so that the frame finds it ready.</summary>
    void Preload(Picture picture);

    /// <summary>
    /// Keeps what is made for drawing a picture however long it goes undrawn: for what must come up at once when it
    /// is next shown, such as the load screen.
    /// </summary>
    void Keep(Picture picture);
}
