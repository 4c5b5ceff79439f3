namespace Tarnwick.Engine.Rendering;

/// <summary>Something drawn over the world in screen space, such as an interface canvas. Lower orders draw first.</summary>
public interface IScreenLayer
{
    int SortOrder { get; }

    void Draw(DrawList list);
}
