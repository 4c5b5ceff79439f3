using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>
/// A room of the block built in code: floor, ceiling, back and side walls in perspective, a few props, a lamp's
/// glow kept to its wall, a line of text, the room under darkness with a spy camera's cone cut out, and the screen's finish.
/// </summary>
internal static class RoomDemo
{
    public static readonly Color Paper = new(0.961f, 0.918f, 0.816f);
    public static readonly Color Walnut = new(0.478f, 0.306f, 0.204f);
    public static readonly Color Rose = new(0.867f, 0.604f, 0.545f);
    public static readonly Color Slate = new(0.247f, 0.455f, 0.482f);
    public static readonly Color Mustard = new(0.878f, 0.635f, 0.196f);

    /// <param name="cameraX">Where the camera stands along the block; the room's middle is at 0.</param>
    /// <param name="ownVanishingPoint">Whether the room is drawn from its own vanishing point in its middle.</param>
    public static RenderSystem Build(TestWorld game, FolderContent content, bool dark, float cameraX = 0, bool ownVanishingPoint = false)
    {
        var system = game.World.AddSystem(new RenderSystem());
        system.ScreenSize = new Vector2(1280, 720);

        var camera = game.Object("camera");
        camera.LocalPosition = new Vector3(cameraX, 1.6f, -7.5f);
        camera.AddComponent<Camera>().FieldOfView = 40;
        var room = game.Object("room");
        room.LocalPosition = new Vector3(0, 1.6f, 0);
        if (ownVanishingPoint)
        {
            room.AddComponent<VanishingPoint>();
        }

        // The room: 6 wide, 3 high, 4 deep, its front face on z = 0.
        Quad(game, "floor", new Vector3(-3, 0, 0), new Vector3(90, 0, 0), new Vector2(6, 4), Walnut);
        Quad(game, "ceiling", new Vector3(-3, 3, 0), new Vector3(90, 0, 0), new Vector2(6, 4), Paper * new Color(0.85f, 0.85f, 0.85f));
        Quad(game, "back", new Vector3(-3, 0, 4), Vector3.Zero, new Vector2(6, 3), Rose);
        Quad(game, "left", new Vector3(-3, 0, 0), new Vector3(0, -90, 0), new Vector2(4, 3), Rose * new Color(0.8f, 0.8f, 0.8f));
        Quad(game, "right", new Vector3(3, 0, 0), new Vector3(0, -90, 0), new Vector2(4, 3), Rose * new Color(0.8f, 0.8f, 0.8f));

        // A rug lying on the floor, a window and a clock on the back wall, a notebook standing on the floor.
        var rug = Quad(game, "rug", new Vector3(-1.2f, 0.01f, 1.2f), new Vector3(90, 0, 0), new Vector2(2.4f, 1.6f), Color.White);
        rug.GetComponent<QuadRenderer>()!.Picture = TestPictures.Load(content, "ui/panel_enamel");
        Picture(game, content, "window", "ui/window", new Vector3(-1.2f, 1.9f, 3.99f), 0.006f);
        Picture(game, content, "clock", "ui/clock_face", new Vector3(1.4f, 2.2f, 3.99f), 0.007f);
        Picture(game, content, "notebook", "ui/notebook", new Vector3(1.6f, 0.35f, 2.5f), 0.012f);

        // The lamp's light: a glow over the back wall, added to what is under it and kept to the wall by a mask.
        var wall = game.Object("wall light");
        wall.SetParent(game.World.FindByName("room"));
        wall.Position = new Vector3(-3, 0, 3.98f);
        wall.AddComponent(new Mask2D { Area = new Rect(0, 0, 6, 3) });
        var glow = game.Object("glow");
        glow.SetParent(wall);
        glow.Position = new Vector3(0.2f, 2.3f, 3.98f);
        glow.AddComponent(new PictureRenderer
        {
            Picture = TestPictures.Load(content, "ui/glow"),
            UnitScale = 0.03f,
            Tint = new Color(0.984f, 0.851f, 0.498f, 0.6f),
            Blend = BlendMode.Screen,
        });

        var label = game.Object("label");
        label.SetParent(game.World.FindByName("room"));
        label.Position = new Vector3(-2.7f, 2.6f, 3.98f);
        label.AddComponent(new WorldText { Text = "2 \u00b7 TUTTLE", Font = FontRole.Heading, Size = 0.22f, Color = Paper });

        if (dark)
        {
            var zone = game.Object("dark");
            zone.LocalPosition = new Vector3(-3, 0, 0);
            // A little larger than the room, so that no lit hairline shows along its edges.
            zone.AddComponent(new Darkness { Area = new Rect(-0.02f, -0.02f, 6.04f, 3.04f) });

            // A spy camera high in the right front corner, its cone reaching down across the room to the floor.
            var cone = game.Object("cone");
            cone.LocalPosition = new Vector3(2.9f, 2.9f, 0);
            cone.AddComponent(new LightShape { Points = [new(0, 0), new(-4.6f, -2.9f), new(-1.2f, -2.9f)] });
        }

        game.Object("finish").AddComponent<ScreenEffects>();
        return system;
    }

    private static SceneObject Quad(TestWorld game, string name, Vector3 at, Vector3 turn, Vector2 size, Color color)
    {
        var obj = game.Object(name);
        obj.SetParent(game.World.FindByName("room"));
        obj.Position = at;
        obj.LocalEulerAngles = turn;
        obj.AddComponent(new QuadRenderer { Size = size, Color = color });
        return obj;
    }

    private static void Picture(TestWorld game, FolderContent content, string name, string picture, Vector3 at, float scale)
    {
        var obj = game.Object(name);
        obj.SetParent(game.World.FindByName("room"));
        obj.Position = at;
        obj.AddComponent(new PictureRenderer { Picture = TestPictures.Load(content, picture), UnitScale = scale });
    }
}
