using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Core.Hosting;

/// <summary>
/// What the game is given by the program that runs it: the desktop window, or a test's manual clock and script.
/// Only these change between the real game and its tests.
/// </summary>
public sealed class GamePlatform
{
    public required IClock Clock { get; init; }

    public required IInputSource Input { get; init; }

    public required IContentSource Content { get; init; }

    /// <summary>Draws each frame; null draws nothing (text is then measured by <see cref="TextMeasure"/>).</summary>
    public IRenderer? Renderer { get; init; }

    /// <summary>Measures text when there is no renderer.</summary>
    public ITextMeasure? TextMeasure { get; init; }

    public IDisplay? Display { get; init; }

    public ISystemServices? System { get; init; }

    /// <summary>The files saves and settings are written through; the disk when null.</summary>
    public ISaveFileSystem? SaveFiles { get; init; }

    /// <summary>The sound device; null plays silently.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>The store side: sign-in, achievements, the desktop store; null has none of them.</summary>
    public PlatformServices? Services { get; init; }

    public Log Log { get; init; } = new();

    public int Seed { get; init; } = Environment.TickCount;
}
