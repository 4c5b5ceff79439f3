using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Sight;

/// <summary>
/// The camera over a block 20 wide and 16 high (y −4 to 12) with a basement box 8 × 4 at its foot, on a phone-sized
/// screen of 1280 × 720, looking from 10 units in front of the building at (0, 3).
/// </summary>
internal sealed class CameraRig : IDisposable
{
    public const double Frame = 1.0 / 60;

    public CameraRig(TestDisplay? display = null, Action<RTSCameraController>? tune = null, TestWorld? world = null)
    {
        Game = world ?? new TestWorld();
        Display = display ?? new TestDisplay(1280, 720, 440);
        Game.World.SetService<IDisplay>(Display);
        Game.World.AddSystem(new RenderSystem());
        Events = Game.World.AddSystem(new EventSystem { DragThreshold = 10 });
        var rig = Game.Object("camera_rig");
        Anchor = Game.Object("basement_anchor");
        Anchor.Position = new Vector3(0, -2, 0);
        var lens = Game.Object("camera");
        lens.SetParent(rig);
        lens.LocalPosition = new Vector3(0, 3, -10);
        Lens = lens.AddComponent<Camera>();
        Lens.FieldOfView = 40;
        Camera = new RTSCameraController
        {
            Box = new Rect(-10, -4, 20, 16),
            LockBox = new Rect(-4, -4, 8, 4),
            ZMax = -4,
            ZMinLock = -7,
            ZMaxLock = -3,
            SmoothTime = 0.05f,
            LockAnchor = Anchor,
        };
        tune?.Invoke(Camera);
        rig.AddComponent(Camera);
        Frames(1);
    }

    public TestWorld Game { get; }

    public TestDisplay Display { get; }

    public EventSystem Events { get; }

    public SceneObject Anchor { get; }

    public Camera Lens { get; }

    public RTSCameraController Camera { get; }

    public ScriptedInput Input => Game.Input;

    public Vector3 Position => Lens.Object.LocalPosition;

    public CameraRig Frames(int count)
    {
        Game.Frames(count, Frame);
        return this;
    }

    /// <summary>Runs a second and a half, long enough for the camera to come to rest.</summary>
    public CameraRig Settle() => Frames(90);

    public CameraRig Hold(Key key)
    {
        Input.Push(InputEvent.KeyDown(key));
        return this;
    }

    public CameraRig Let(Key key)
    {
        Input.Push(InputEvent.KeyUp(key));
        return this;
    }

    /// <summary>Presses the primary button at one point and moves to the next, one frame a step, then releases.</summary>
    public CameraRig Drag(params Vector2[] path)
    {
        Input.Push(InputEvent.MouseMove(path[0]));
        Input.Push(InputEvent.MouseDown(MouseButton.Left, path[0]));
        Frames(1);
        for (var i = 1; i < path.Length; i++)
        {
            Input.Push(InputEvent.MouseMove(path[i]));
            Frames(1);
        }

        Input.Push(InputEvent.MouseUp(MouseButton.Left, path[^1]));
        return Frames(1);
    }

    public CameraRig Wheel(Vector2 at, float notches)
    {
        Input.Push(InputEvent.MouseMove(at));
        Input.Push(InputEvent.Wheel(new Vector2(0, notches)));
        return Frames(1);
    }

    /// <summary>Where the ray through a screen point meets the front of the building (z 0) as the camera stands now.</summary>
    public Vector2 WorldUnder(Vector2 screen)
    {
        var hit = Lens.ScreenToWorldOnPlane(screen, 0)!.Value;
        return new Vector2(hit.X, hit.Y);
    }

    public void Dispose() => Game.Dispose();
}
