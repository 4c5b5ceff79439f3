using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Testing;

/// <summary>
/// The real game with its real content on a manual clock, driven by input events at screen positions. A logged error
/// that the test did not expect fails it when the harness is disposed; <see cref="Shot"/> draws the last frame through
/// the real renderer into TARNWICK_SHOTS when that is set.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 60;

    /// <summary>
    /// The most frames one game may run: thirty game days at normal speed, far beyond any route. A wait whose end never
    /// comes fails here, by name, instead of holding up every test after it.
    /// </summary>
    public const int MostFrames = 30 * 60 * 60 * 24 / 8;

    private readonly SkiaRenderer m_Renderer;
    private readonly bool m_OwnsData;

    /// <summary>
    /// Starts the game at a scene. With <paramref name="dataFolder"/> the game keeps its settings and saves there and
    /// the folder outlives the harness, so that a later game over it starts as the player left this one.
    /// </summary>
    /// <param name="services">The store side the game runs with; none when null.</param>
    /// <param name="content">What the game reads; the repository's content folder when null.</param>
    /// <param name="saveFiles">The files saves are written through; the disk when null.</param>
    public GameHarness(string firstScene = GameHost.FirstScene, int seed = 1, string? dataFolder = null, PlatformServices? services = null, IContentSource? content = null, ISaveFileSystem? saveFiles = null)
    {
        System = new TestSystem(dataFolder);
        m_OwnsData = dataFolder is null;
        var log = new Log();
        log.AddSink(Log);
        var library = content is null ? SharedContent.Repository(log) : null;
        Content = content ?? library!.Source;
        m_Renderer = new SkiaRenderer(Content, log);
        var platform = new GamePlatform
        {
            Clock = Clock,
            Input = Input,
            Content = Content,
            TextMeasure = m_Renderer,
            Display = Display,
            System = System,
            SaveFiles = saveFiles,
            Log = log,
            Seed = seed,
            Services = services,
        };
        if (library is null)
        {
            World = GameHost.Start(platform, firstScene);
        }
        else
        {
            World = GameHost.CreateWorld(platform, library);
            World.LoadScene(firstScene);
        }

        Frames(2);
        if (!World.Scenes.Any(s => s.Name == firstScene))
        {
            Frames(60);
        }

        // A menu takes no input for its first half second; the tests start where a player could first click.
        for (var i = 0; i < 120 && World.GetSystem<EventSystem>() is { Enabled: false }; i++)
        {
            Frames(1);
        }
    }

    public ManualClock Clock { get; } = new();

    public ScriptedInput Input { get; } = new();

    public LogRecorder Log { get; } = new();

    public TestDisplay Display { get; } = new();

    public TestSystem System { get; }

    public IContentSource Content { get; }

    public World World { get; }

    public RenderSystem Render => World.GetSystem<RenderSystem>()!;

    /// <summary>Called after each frame the harness runs: a playthrough's look at every frame (a new day's screenshot).</summary>
    public Action<GameHarness>? AfterFrame { get; set; }

    /// <summary>The frames this game has run so far.</summary>
    public long FramesRun { get; private set; }

    public GameHarness Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (++FramesRun > MostFrames)
            {
                throw new PlayFailure($"the game ran {MostFrames} frames, thirty days at normal speed: something waited for what never came");
            }

            Clock.Advance(FrameTime);
            World.RunFrame();
            AfterFrame?.Invoke(this);
        }

        return this;
    }

    /// <summary>Runs frames for a span of game-clock seconds at normal speed.</summary>
    public GameHarness Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Moves the mouse to a screen point (pixels, y up) and clicks there, press and release a frame apart.</summary>
    public GameHarness Click(Vector2 at)
    {
        InputGestures.Click(Input, at, () => Frames(1));
        return this;
    }

    /// <summary>Presses the left button at one screen point, moves to another over a number of frames and lets go there.</summary>
    public GameHarness Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Input.Push(InputEvent.MouseMove(from));
        Frames(1);
        Input.Push(InputEvent.MouseDown(MouseButton.Left, from));
        Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            Input.Push(InputEvent.MouseMove(Vector2.Lerp(from, to, i / (float)steps)));
            Frames(1);
        }

        Input.Push(InputEvent.MouseUp(MouseButton.Left, to));
        return Frames(1);
    }

    /// <summary>Turns the mouse wheel at a screen point, a notch a frame (positive notches turn it away from the player).</summary>
    public GameHarness Wheel(Vector2 at, int notches)
    {
        Input.Push(InputEvent.MouseMove(at));
        Frames(1);
        for (var i = 0; i < Math.Abs(notches); i++)
        {
            Input.Push(InputEvent.Wheel(new Vector2(0, Math.Sign(notches))));
            Frames(1);
        }

        return this;
    }

    /// <summary>Where a world point is on the screen, through the scene's camera.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var camera = World.FindObjectOfType<Camera>() ?? throw new InvalidOperationException("The scene has no camera.");
        var point = camera.WorldToScreen(world);
        return point.Z > 0 ? new Vector2(point.X, point.Y) : throw new InvalidOperationException($"{world} is behind the camera.");
    }

    /// <summary>Clicks the world point where it shows on the screen.</summary>
    public GameHarness ClickWorld(Vector3 world) => Click(ScreenPoint(world));

    /// <summary>Put before the name of each screenshot, so that playthroughs running side by side keep theirs apart.</summary>
    public string ShotPrefix { get; set; } = "";

    /// <summary>Draws the last frame through the real renderer into TARNWICK_SHOTS/NAME.png, when that is set.</summary>
    public GameHarness Shot(string name)
    {
        if (Screenshots.Folder is { } folder)
        {
            SkiaScreenshot.Save(m_Renderer, Render.List, Path.Combine(folder, ShotPrefix + name + ".png"));
        }

        return this;
    }

    public void Dispose()
    {
        World.Shutdown();
        m_Renderer.Dispose();
        try
        {
            if (m_OwnsData)
            {
                Directory.Delete(System.DataFolder, recursive: true);
            }
        }
        catch (IOException)
        {
        }

        Log.AssertNoUnexpectedErrors();
    }
}
