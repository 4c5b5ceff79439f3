using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Controls;

/// <summary>A game with an interface: an 800 × 600 screen at scale 1, so canvas and screen pixels agree.</summary>
internal sealed class Panel : IDisposable
{
    public Panel()
    {
        Game.World.SetService<IDisplay>(new TestDisplay(800, 600));
        Game.World.SetService<ITextMeasure>(new FixedWidthTextMeasure(0.5f));
        Events = Game.World.AddSystem(new EventSystem());
        Root = Game.Object("canvas");
        Root.AddComponent<Canvas>();
    }

    public TestWorld Game { get; } = new();

    public EventSystem Events { get; }

    public SceneObject Root { get; }

    /// <summary>A button whose lower-left corner is at a screen point.</summary>
    public Button Button(string name, Vector2 at, SceneObject? parent = null, float width = 100, float height = 40)
    {
        var obj = new SceneObject(Game.World, name);
        obj.SetParent(parent ?? Root);
        obj.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, at, new Vector2(width, height));
        obj.AddComponent<UiRectangle>();
        return obj.AddComponent<Button>();
    }

    /// <summary>Clicks the middle of an interface object as the player would.</summary>
    public void Click(SceneObject obj)
    {
        var at = obj.GetComponent<UiRect>()!.ScreenBounds.Center;
        Game.Input.Push(Engine.Input.InputEvent.MouseMove(at));
        Game.Input.Push(Engine.Input.InputEvent.MouseDown(Engine.Input.MouseButton.Left, at));
        Game.Input.Push(Engine.Input.InputEvent.MouseUp(Engine.Input.MouseButton.Left, at));
        Game.Frames();
    }

    public void Dispose() => Game.Dispose();
}
