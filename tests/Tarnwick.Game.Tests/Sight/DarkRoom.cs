/*
 * Builds a small world in which physics, the dark zone components and the renderer run together,
 * for tests that move a body in and out of the room. The constructor adds the systems first, then
 * the camera, zone and player, and runs one frame so that the components have started. Enter and
 * Leave only change the player's position; the zone reacts when frames run, so callers follow them
 * with Frames or Seconds.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Sight;

/// <summary>One dark room 3 × 3 × 2.5 with its zone, a camera to draw it and a player standing outside it.</summary>
internal sealed class DarkRoom : IDisposable
{
    public const double Frame = 0.02;

    public DarkRoom()
    {
        Game.World.AddSystem(new PhysicsSystem());
        Render = Game.World.AddSystem(new RenderSystem());
        var camera = Game.Object("camera");
        camera.Position = new Vector3(1.5f, 1.5f, -6);
        Renderer = camera.AddComponent<DarkZoneRenderer>();
        camera.AddComponent<Camera>();

        Zone = Game.Object("zone");
        Zone.AddComponent(new BoxCollider { Center = new Vector3(1.5f, 1.5f, 1.25f), Size = new Vector3(3, 3, 2.5f), IsTrigger = true });
        Darkness = Zone.AddComponent<Engine.Rendering.Darkness>();
        // The dark area reaches 0.02 past the room on each side, hence 3.04 for a width of 3.
        Darkness.Area = new Rect(-0.02f, -0.02f, 3.04f, 3.04f);
        Zone.AddComponent<DarkZoneController>();
        Rule = Zone.AddComponent<DarkZoneGameplay>();

        Player = Game.Object("player");
        Player.Tag = "Player";
        Player.Position = new Vector3(-3, 1, 1);
        Player.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 2, 0.5f) });
        Frames(1);
    }

    public TestWorld Game { get; } = new();

    public RenderSystem Render { get; }

    public DarkZoneRenderer Renderer { get; }

    public SceneObject Zone { get; }

    public Engine.Rendering.Darkness Darkness { get; }

    public DarkZoneGameplay Rule { get; }

    public SceneObject Player { get; }

    /// <summary>
    /// IsDark and IsLifted each require drawing, tag and layer to agree, so a zone switched only
    /// halfway is neither.
    /// </summary>
    public bool IsDark => Darkness.Enabled && Zone.Tag == DarkZoneGameplay.DarkTag && Zone.Layer == 0;

    public bool IsLifted => !Darkness.Enabled && Zone.Tag == DarkZoneGameplay.WatchedTag && Zone.Layer == PhysicsLayers.IgnoreRaycast;

    public DarkRoom Frames(int count)
    {
        Game.Frames(count, Frame);
        return this;
    }

    /// <summary>
    /// Rounding keeps a quotient that lands just under a whole number from losing a frame; 4.5
    /// seconds is 225 frames.
    /// </summary>
    public DarkRoom Seconds(double seconds) => Frames((int)Math.Round(seconds / Frame));

    public DarkRoom Enter()
    {
        Player.Position = new Vector3(1.5f, 1, 1);
        return this;
    }

    public DarkRoom Leave()
    {
        // The player's box is 0.5 wide, so it ends at x -2.75, well clear of the room that starts
        // at 0.
        Player.Position = new Vector3(-3, 1, 1);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
