/*
 * Gives the drawing tests their common setup as extension methods on TestWorld, and ways to read a
 * DrawList back as plain lists. A test normally calls Drawing first, then Camera and Picture to
 * fill the world, runs frames, and compares PicturesDrawn or Kinds with what it expects.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;

namespace Tarnwick.Engine.Tests.Rendering;

/// <summary>Small builders for drawing tests: a camera in front of the block and things to see.</summary>
internal static class Scenery
{
    /// <summary>A picture 100 by 200 units with its origin at its foot, like a prop.</summary>
    public static Picture Prop(string name = "prop") => new() { Name = name, File = $"art/{name}.svg", Bounds = new Rect(-50, 0, 100, 200) };

    /// <summary>
    /// Adds the system without a renderer and fixes the screen size, so projected positions do not
    /// depend on the machine.
    /// </summary>
    public static RenderSystem Drawing(this TestWorld game, Vector2? screen = null)
    {
        var system = game.World.AddSystem(new RenderSystem());
        system.ScreenSize = screen ?? new Vector2(1280, 720);
        return system;
    }

    /// <summary>
    /// The camera is left unturned, looking along +z, which is why tests place it at a negative z.
    /// A second call adds another camera and does not replace the first.
    /// </summary>
    public static Camera Camera(this TestWorld game, Vector3 at, float fieldOfView = 40)
    {
        var obj = game.Object("camera");
        obj.LocalPosition = at;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    public static PictureRenderer Picture(this TestWorld game, string name, Vector3 at, int order = 0, SceneObject? parent = null)
    {
        var obj = game.Object(name);
        // The parent is set before the position, so that the position counts in the parent's
        // space.
        obj.SetParent(parent);
        obj.LocalPosition = at;
        return obj.AddComponent(new PictureRenderer { Picture = Prop(name), Order = order }) as PictureRenderer ?? throw new InvalidOperationException();
    }

    /// <summary>The names of the pictures drawn, in drawing order.</summary>
    public static List<string> PicturesDrawn(this DrawList list)
    {
        var names = new List<string>();
        foreach (var c in list.Commands)
        {
            // Picture commands that carry no picture are passed over, so this list can be shorter
            // than the count of Picture entries in Kinds.
            if (c.Kind == DrawKind.Picture && c.Picture is not null)
            {
                names.Add(c.Picture.Name);
            }
        }

        return names;
    }

    public static List<DrawKind> Kinds(this DrawList list)
    {
        var kinds = new List<DrawKind>();
        foreach (var c in list.Commands)
        {
            kinds.Add(c.Kind);
        }

        return kinds;
    }
}
