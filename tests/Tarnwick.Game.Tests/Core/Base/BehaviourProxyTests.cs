/*
 * Checks which pointer and trigger events BehaviourProxy raises for the collider on its own
 * object. Scene builds a world with physics, an event system, a camera and a trigger box, and
 * writes the proxy's events as words into Heard in the order they come. A test then pushes input
 * or moves a second collider, runs frames and compares the joined words, so a missing, extra or
 * misplaced event fails it.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Base;

public sealed class BehaviourProxyTests
{
    // A box in the middle of the screen, seen by a camera ten units in front of it, with its proxy's events written down.
    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Game.World.SetService<IDisplay>(new TestDisplay());
            var physics = Game.World.AddSystem(new PhysicsSystem());
            // The raycaster searches the physics system, so that system has to be made first.
            Game.World.AddSystem(new EventSystem()).AddRaycaster(new PointerRaycaster(physics));
            var camera = Game.Object("camera");
            camera.Position = new Vector3(0, 1, -10);
            camera.AddComponent<Camera>();
            var box = Game.Object("box");
            box.Position = new Vector3(0, 1, 0);
            box.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
            Proxy = box.AddComponent<BehaviourProxy>();
            Proxy.MouseUpAsButtonEvent += () => Heard.Add("up");
            Proxy.MouseEnterEvent += () => Heard.Add("enter");
            Proxy.MouseExitEvent += () => Heard.Add("exit");
            Proxy.TriggerEnterEvent += c => Heard.Add($"in {c.Object.Name}");
            Proxy.TriggerExitEvent += c => Heard.Add($"out {c.Object.Name}");
            Game.Frames(1);
        }

        public TestWorld Game { get; } = new();

        public BehaviourProxy Proxy { get; }

        public List<string> Heard { get; } = new();

        public static Vector2 Middle => new(640, 360);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The pointer enters the box in the pressing frame, so "enter" comes first in the four cases.
    /// Moved 30 pixels, it is still over the box and "up" follows; moved 600, it has left, so
    /// "exit" is heard instead. A right button release gives no "up".
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Left, 0, "enter up")]
    [InlineData(MouseButton.Left, 30, "enter up")]
    [InlineData(MouseButton.Left, 600, "enter exit")]
    [InlineData(MouseButton.Right, 0, "enter")]
    public void A_release_over_the_pressed_collider_is_told_however_far_the_pointer_went(MouseButton button, float moved, string heard)
    {
        using var scene = new Scene();
        scene.Game.Input.Push(InputEvent.MouseMove(Scene.Middle));
        scene.Game.Input.Push(InputEvent.MouseDown(button, Scene.Middle));
        scene.Game.Frames(1);
        var release = Scene.Middle + new Vector2(moved, 0);
        scene.Game.Input.Push(InputEvent.MouseMove(release));
        scene.Game.Input.Push(InputEvent.MouseUp(button, release));
        scene.Game.Frames(1);
        Assert.Equal(heard, string.Join(" ", scene.Heard));
    }

    [Fact]
    public void Colliders_coming_into_and_leaving_the_volume_are_told()
    {
        using var scene = new Scene();
        var walker = scene.Game.Object("walker");
        walker.Position = new Vector3(-5, 1, 0);
        walker.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 2, 0.4f) });
        scene.Game.Frames(2, 0.02);
        // The box spans x from -1 to 1 and the walker is 0.4 wide, so it is clear outside at -5
        // and well inside at 0. No pointer input is pushed, which leaves Heard with trigger words
        // alone.
        walker.Position = new Vector3(0, 1, 0);
        scene.Game.Frames(2, 0.02);
        walker.Position = new Vector3(-5, 1, 0);
        scene.Game.Frames(2, 0.02);
        Assert.Equal("in walker out walker", string.Join(" ", scene.Heard));
    }
}
