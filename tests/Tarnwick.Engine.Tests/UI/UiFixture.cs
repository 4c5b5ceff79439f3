using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Testing;

namespace Tarnwick.Engine.Tests.UI;

/// <summary>
/// A world with an event system and one canvas of 800 × 600 canvas pixels on a screen of that size, text measured
/// at half the font size per character, and a pointer driven by real input events.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    private readonly List<IScreenLayer> m_Layers = new();

    public UiFixture(float advance = 0.5f)
    {
        Game.World.SetService<ITextMeasure>(new FixedWidthTextMeasure(advance));
        Events = Game.World.AddSystem(new EventSystem());
        var root = Game.Object("canvas");
        root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(800, 600) });
        Canvas = root.AddComponent<Canvas>();
        List.ScreenSize = new Vector2(800, 600);
        Canvas.RefreshLayout(List.ScreenSize);
    }

    public TestWorld Game { get; } = new();

    public EventSystem Events { get; }

    public Canvas Canvas { get; }

    public DrawList List { get; } = new();

    public World World => Game.World;

    /// <summary>An object with a rectangle under a parent (the canvas when none), anchored at its lower-left corner.</summary>
    public UiRect Rect(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = new SceneObject(World, name);
        obj.SetParent(parent ?? Canvas.Object);
        var rect = obj.AddComponent<UiRect>();
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return rect;
    }

    /// <summary>A rectangle with a plain graphic that the pointer hits.</summary>
    public UiRect Box(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var rect = Rect(name, x, y, width, height, parent);
        rect.Object.AddComponent<UiRectangle>();
        return rect;
    }

    public T Add<T>(UiRect rect, T component)
        where T : Component
    {
        rect.Object.AddComponent(component);
        return component;
    }

    public void Layout() => Canvas.RefreshLayout(List.ScreenSize);

    public UiFixture Move(float x, float y) => Push(InputEvent.MouseMove(new Vector2(x, y)));

    public UiFixture Down(float x, float y, MouseButton button = MouseButton.Left) => Push(InputEvent.MouseDown(button, new Vector2(x, y)));

    public UiFixture Up(float x, float y, MouseButton button = MouseButton.Left) => Push(InputEvent.MouseUp(button, new Vector2(x, y)));

    public UiFixture Wheel(float y) => Push(InputEvent.Wheel(new Vector2(0, y)));

    public UiFixture Key(Key key) => Push(InputEvent.KeyDown(key)).Push(InputEvent.KeyUp(key));

    public UiFixture Push(InputEvent e)
    {
        Game.Input.Push(e);
        return this;
    }

    /// <summary>A press and a release at one point, in one frame.</summary>
    public void Click(float x, float y)
    {
        Down(x, y).Up(x, y);
        Frame();
    }

    public void Frame(int count = 1, double seconds = 1.0 / 60) => Game.Frames(count, seconds);

    /// <summary>Draws every canvas in sort order, as the renderer's screen layers are drawn.</summary>
    public DrawList Draw()
    {
        List.Clear();
        m_Layers.Clear();
        World.FindObjectsOfType(m_Layers);
        m_Layers.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var layer in m_Layers)
        {
            layer.Draw(List);
        }

        return List;
    }

    public void Dispose() => Game.Dispose();
}
