using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Desktop.Demo;

/// <summary>
/// A stand-in for the game until it can build its world from a platform: one screen that shows the logo and what
/// the input is doing, so the window, the drawing, the pointer, the pads and the action sets can be seen at work.
/// </summary>
public static class DemoGame
{
    public static World Create(GamePlatform platform)
    {
        var world = platform.CreateWorld();
        world.AddSystem(new RenderSystem(platform.Renderer));
        world.AddSystem(new AudioSystem(platform.Audio, platform.Content));

        var actions = InputMap.Of(world).AddSet("demo");
        actions.Add("Ping", InputBinding.Of(Key.Space), InputBinding.Of(MouseButton.Left), InputBinding.Of(PadButton.South));
        actions.Add("Leave", InputBinding.Of(Key.Escape), InputBinding.Of(PadButton.Start));

        var scene = world.CreateScene("demo");
        var screen = world.CreateObject("screen", scene).AddComponent<DemoScreen>();
        screen.Logo = PictureFile.Load(platform.Content, "art/logo/icon.svg") ?? PictureFile.Load(platform.Content, "art/ui/rosette.svg");
        if (platform.Cursor is { } cursor && PictureFile.Load(platform.Content, "art/cursors/default.svg") is { } arrow)
        {
            // The arrow's tip, in the picture's own units (y up).
            cursor.Set(arrow, new Vector2(1.5f, -1.5f));
        }

        return world;
    }
}
