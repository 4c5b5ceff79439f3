using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Platform;

/// <summary>
/// Everything a platform hands a game it starts: the program passes its window, devices and content; a test passes
/// a manual clock and scripted input and leaves the rest out.
/// </summary>
public sealed record GamePlatform
{
    public required IClock Clock { get; init; }

    public required IInputSource Input { get; init; }

    public required IContentSource Content { get; init; }

    public required Log Log { get; init; }

    /// <summary>The seed of the game's random source.</summary>
    public int Seed { get; init; }

    public IDisplay? Display { get; init; }

    public ISystemServices? System { get; init; }

    /// <summary>The sound device; null plays nothing.</summary>
    public IAudioOutput? Audio { get; init; }

    public IRumble? Rumble { get; init; }

    public IMouseCursor? Cursor { get; init; }

    /// <summary>What draws each frame's draw list; null in headless games.</summary>
    public IRenderer? Renderer { get; init; }

    /// <summary>
    /// A world on this platform: its display, system services and cursor as the world's services, the pads' motors
    /// behind its <see cref="InputMap"/>. Engine systems (drawing, sound) are the game's to add, in its order.
    /// </summary>
    public World CreateWorld()
    {
        var world = new World(Clock, Input, Seed, Log);
        world.SetService(this);
        world.SetService(Content);
        if (Display is not null)
        {
            world.SetService(Display);
        }

        if (System is not null)
        {
            world.SetService(System);
        }

        if (Cursor is not null)
        {
            world.SetService(Cursor);
        }

        InputMap.Of(world).Rumble = Rumble;
        return world;
    }
}
