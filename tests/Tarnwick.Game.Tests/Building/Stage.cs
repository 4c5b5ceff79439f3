using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Flats;

/// <summary>
/// The real game with the real content and one more scene, written by the test: flats built from the block's own
/// templates and art, drawn through the real renderer when TARNWICK_SHOTS is set. Frames are a sixtieth of a second.
/// </summary>
internal sealed class Stage : IDisposable
{
    private const string SceneName = "flats_stage";
    private readonly SkiaRenderer m_Renderer;

    public Stage(string scene)
    {
        var log = new Log();
        log.AddSink(Log);
        var content = new Overlay(new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content")), $"{SceneName}.scene.yaml", scene);
        m_Renderer = new SkiaRenderer(content, log);
        World = GameHost.Start(new GamePlatform
        {
            Clock = Clock,
            Input = new ScriptedInput(),
            Content = content,
            TextMeasure = m_Renderer,
            Display = new TestDisplay(),
            System = new TestSystem(null),
            Log = log,
            Seed = 1,
        }, SceneName);
        for (var i = 0; i < 120 && World.FindObjectOfType<Camera>() is null; i++)
        {
            Frames(1);
        }

        Frames(2);
    }

    public ManualClock Clock { get; } = new();

    public LogRecorder Log { get; } = new();

    public World World { get; }

    public T Find<T>(string name)
        where T : Component => World.FindByName(name, includeInactive: true)?.GetComponent<T>() ?? throw new ArgumentException(name);

    public Stage Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(1.0 / 60);
            World.RunFrame();
        }

        return this;
    }

    public Stage Seconds(double seconds) => Frames((int)Math.Ceiling(seconds * 60));

    public Stage Shot(string name)
    {
        if (Screenshots.Folder is { } folder)
        {
            SkiaScreenshot.Save(m_Renderer, World.GetSystem<RenderSystem>()!.List, Path.Combine(folder, name + ".png"));
        }

        return this;
    }

    public void Dispose()
    {
        World.Shutdown();
        m_Renderer.Dispose();
        Log.AssertNoUnexpectedErrors();
    }

    // The content folder with one file more.
    private sealed class Overlay(IContentSource inner, string path, string text) : IContentSource
    {
        public string Description => inner.Description;

        public bool Exists(string file) => file == path || inner.Exists(file);

        public Stream OpenRead(string file) =>
            file == path ? new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)) : inner.OpenRead(file);

        public IReadOnlyList<string> ListFiles()
        {
            var files = new List<string>(inner.ListFiles()) { path };
            files.Sort(StringComparer.Ordinal);
            return files;
        }
    }
}
