using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests;

/// <summary>
/// The real game over the real content folder with a few files more that a test writes, started in one of those
/// scenes and drawn through the real renderer when TARNWICK_SHOTS is set. Frames are a sixtieth of a second.
/// Disposing it checks that nothing was logged as an error that the test did not expect.
/// </summary>
internal abstract class RealGame<TSelf> : IDisposable
    where TSelf : RealGame<TSelf>
{
    private readonly SkiaRenderer m_Renderer;

    protected RealGame(string scene, IReadOnlyDictionary<string, string> files)
    {
        var log = new Log();
        log.AddSink(Log);
        var content = new Overlay(new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content")), files);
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
        }, scene);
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

    public TSelf Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(1.0 / 60);
            World.RunFrame();
        }

        return (TSelf)this;
    }

    public TSelf Seconds(double seconds) => Frames((int)Math.Ceiling((seconds * 60) - 1e-6));

    public TSelf Shot(string name)
    {
        if (Screenshots.Folder is { } folder)
        {
            SkiaScreenshot.Save(m_Renderer, World.GetSystem<RenderSystem>()!.List, Path.Combine(folder, name + ".png"));
        }

        return (TSelf)this;
    }

    public void Dispose()
    {
        World.Shutdown();
        m_Renderer.Dispose();
        Log.AssertNoUnexpectedErrors();
    }

    // The content folder with the test's files over it.
    private sealed class Overlay(IContentSource inner, IReadOnlyDictionary<string, string> extra) : IContentSource
    {
        public string Description => inner.Description;

        public bool Exists(string file) => extra.ContainsKey(file) || inner.Exists(file);

        public Stream OpenRead(string file) =>
            extra.TryGetValue(file, out var text) ? new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)) : inner.OpenRead(file);

        public IReadOnlyList<string> ListFiles()
        {
            var files = new List<string>(inner.ListFiles());
            files.AddRange(extra.Keys.Where(file => !files.Contains(file)));
            files.Sort(StringComparer.Ordinal);
            return files;
        }
    }
}
