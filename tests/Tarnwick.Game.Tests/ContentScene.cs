using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests;

/// <summary>
/// A game over the repository's content on a manual clock and scripted input, drawn through the real renderer for
/// screenshots: the ground that the window and display fixtures build their scenes on.
/// </summary>
internal abstract class ContentScene<TSelf> : IDisposable
    where TSelf : ContentScene<TSelf>
{
    public const float FrameTime = 1f / 60;

    private readonly SkiaRenderer m_Renderer;

    /// <param name="system">The operating system of the game, with its data folder; none when null.</param>
    protected ContentScene(TestDisplay display, int seed, Tarnwick.Engine.Platform.ISystemServices? system = null)
    {
        Display = display;
        var log = new Tarnwick.Engine.Diagnostics.Log();
        log.AddSink(Log);
        Content = SharedContent.Repository(log);
        var source = Content.Source;
        m_Renderer = new SkiaRenderer(source, log);
        var platform = new GamePlatform
        {
            Clock = Clock,
            Input = Input,
            Content = source,
            TextMeasure = m_Renderer,
            Display = Display,
            System = system,
            Log = log,
            Seed = seed,
        };
        World = GameHost.CreateWorld(platform, Content);
    }

    public ManualClock Clock { get; } = new();

    public ScriptedInput Input { get; } = new();

    public LogRecorder Log { get; } = new();

    public TestDisplay Display { get; }

    public ContentLibrary Content { get; }

    public World World { get; }

    /// <summary>The renderer the shots are drawn with, which also measures the texts.</summary>
    protected SkiaRenderer Renderer => m_Renderer;

    public TSelf Frames(int count = 1, float seconds = FrameTime)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(seconds);
            World.RunFrame();
        }

        return (TSelf)this;
    }

    /// <summary>Runs frames for a span of real seconds.</summary>
    public TSelf Seconds(float seconds) => Frames((int)MathF.Ceiling((seconds - 0.0001f) / FrameTime));

    /// <summary>One press of a key: down in one frame, up in the next.</summary>
    public TSelf Press(Key key)
    {
        InputGestures.Press(Input, key, () => Frames(1));
        return (TSelf)this;
    }

    /// <summary>Moves the mouse to a screen point (pixels, y up) and clicks there, press and release a frame apart.</summary>
    public TSelf Click(Vector2 at)
    {
        InputGestures.Click(Input, at, () => Frames(1));
        return (TSelf)this;
    }

    /// <summary>Draws the last frame through the real renderer into the shots folder and gives the file.</summary>
    public string Shot(string name)
    {
        var folder = Screenshots.Folder ?? Path.Combine(AppContext.BaseDirectory, "shots");
        var path = Path.Combine(folder, name + ".png");
        SkiaScreenshot.Save(m_Renderer, World.GetSystem<RenderSystem>()!.List, path);
        return path;
    }

    public void Dispose()
    {
        World.Shutdown();
        m_Renderer.Dispose();
        Log.AssertNoUnexpectedErrors();
    }
}
