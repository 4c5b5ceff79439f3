/*
 * Checks when a press and release on a UI element reach BaseBehaviour.OnClick. Scene lays out a
 * canvas with one rectangle carrying a Clickable, which stores the position of each click it
 * receives. The tests push mouse events into the world's input and run frames so that the event
 * system handles them, then count the stored clicks.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Base;

public sealed class ClickTests
{
    private sealed class Clickable : BaseBehaviour
    {
        public List<Vector3> Clicks { get; } = new();

        public override void OnClick(Vector3 worldPosition) => Clicks.Add(worldPosition);
    }

    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Game.World.SetService<ITextMeasure>(new FixedWidthTextMeasure(0.5f));
            // The threshold is set here so that the 9 and 10 pixel cases of the theory do not
            // depend on a default.
            Events = Game.World.AddSystem(new EventSystem { DragThreshold = 10 });
            var root = Game.Object("canvas");
            root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(800, 600) });
            var canvas = root.AddComponent<Canvas>();
            // The size given equals the scaler's reference resolution, so the layout is not scaled
            // and the tests can use the rectangle's own coordinates as pointer positions.
            canvas.RefreshLayout(new Vector2(800, 600));
            var box = new Tarnwick.Engine.Scenes.SceneObject(Game.World, "door");
            box.SetParent(root);
            box.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
            box.AddComponent<UiRectangle>();
            Target = box.AddComponent<Clickable>();
            Game.Frames(1);
        }

        public TestWorld Game { get; } = new();

        public EventSystem Events { get; }

        public Clickable Target { get; }

        /// <summary>
        /// Press and release go into separate frames, and the move before the release lets the
        /// event system see how far the pointer travelled.
        /// </summary>
        public void Press(MouseButton button, Vector2 at, Vector2 releaseAt)
        {
            Game.Input.Push(InputEvent.MouseMove(at));
            Game.Input.Push(InputEvent.MouseDown(button, at));
            Game.Frames(1);
            Game.Input.Push(InputEvent.MouseMove(releaseAt));
            Game.Input.Push(InputEvent.MouseUp(button, releaseAt));
            Game.Frames(1);
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The drag threshold is exclusive for clicks: 9 pixels still click, while 10 reach it and
    /// count as a drag. At x = 160 the pointer is still over the door, so the distance and not the
    /// target decides. Right and middle buttons do not click even without movement.
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Left, 0, 1)]
    [InlineData(MouseButton.Left, 9, 1)]
    [InlineData(MouseButton.Left, 10, 0)]
    [InlineData(MouseButton.Right, 0, 0)]
    [InlineData(MouseButton.Middle, 0, 0)]
    public void A_short_press_and_release_of_the_left_button_is_one_click(MouseButton button, float moved, int clicks)
    {
        using var scene = new Scene();
        scene.Press(button, new Vector2(150, 150), new Vector2(150 + moved, 150));
        Assert.Equal(clicks, scene.Target.Clicks.Count);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_clicks()
    {
        using var scene = new Scene();
        scene.Game.Input.Push(InputEvent.MouseMove(new Vector2(150, 150)));
        scene.Game.Input.Push(InputEvent.MouseDown(MouseButton.Left, new Vector2(150, 150)));
        scene.Game.Input.Push(InputEvent.MouseUp(MouseButton.Left, new Vector2(150, 150)));
        // Move, press and release wait in the queue together, so this single frame has to handle
        // them in the order pushed.
        scene.Game.Frames(1);
        Assert.Single(scene.Target.Clicks);
    }
}
