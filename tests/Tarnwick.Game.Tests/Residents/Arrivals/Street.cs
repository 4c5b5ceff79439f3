using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Residents.Arrivals;

/// <summary>
/// The real game over the real content, with a scene and a file of people written by the test: Dry Lane's bus line
/// from its template, a walk along the pavement, and whoever the test puts there. Frames are a sixtieth of a second.
/// </summary>
internal sealed class Street : IDisposable
{
    public const string SceneName = "arrivals_street";
    private readonly SkiaRenderer m_Renderer;

    // The core managers, the bus line under the shared waypoints, and a pavement that the people stand on.
    public const string Ground = """
        /camera:
          at: [-4, 2.2, -9]
          Camera: { FieldOfView: 48 }
        /tuning:
          GameSettingsScript: game_settings
          ChaptersSettingsScript: chapters
        /clock: { UniqueId: clock, TimeManager: }
        /funds: { UniqueId: funds, Funds: }
        /walk: { at: [-30, 0, 0], layer: Floor, NavSurface: { Center: [30, 0, 0.7], Size: [60, 0.8] } }
        /GlobalWaypoints:
          /bus_stop: { at: [-5.2, 0, 0.6], WayPoint: }
          /bus_stop#2: { at: [-4.7, 0, 0.9], WayPoint: }
          /bus_stop#3: { at: [-4.2, 0, 0.6], WayPoint: }
          /bus_stop#4: { at: [-3.7, 0, 0.9], WayPoint: }
          /corner: { at: [-12, 0, 0.7], WayPoint: }
        /bus_line: { use: street_bus_line }

        """;

    // A person as plain as the bus needs: a walker with a record, tagged as the block's people are.
    private const string Person = """
        params: { uid: , data: , settler: true }
        tag: NPC
        UniqueId: <uid>
        NavAgent: { Speed: 3 }
        AudioSource: { Mixer: Sound }
        Npc: { Data: <data>, Settler: <settler>, Anchor: anchor }
        /anchor: { at: [0, 2.2, 0] }
        """;

    public Street(string scene = "", string people = "", IReadOnlyDictionary<string, string>? more = null)
    {
        var log = new Log();
        log.AddSink(Log);
        var files = new Dictionary<string, string>
        {
            [SceneName + ".scene.yaml"] = Ground + scene,
            ["people/arrivals_test_people.yaml"] = people,
            ["people/arrivals_person.template.yaml"] = Person,
            ["people/arrivals_bus_stop.template.yaml"] = "/bus_stop: { WayPoint: }\n",
        };
        foreach (var (file, text) in more ?? new Dictionary<string, string>())
        {
            files[file] = text;
        }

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

    /// <summary>Game seconds since the fixture was made ready; the tests time the trips by it.</summary>
    public float Time => (float)World.Time.Time;

    /// <summary>The place an action done at the bus stop names.</summary>
    public Template BusStop => World.GetService<ContentLibrary>()!.Template("arrivals_bus_stop")!;

    public T Find<T>(string name)
        where T : Component => World.FindByName(name, includeInactive: true)?.GetComponent<T>() ?? throw new ArgumentException(name);

    public Street Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(1.0 / 60);
            World.RunFrame();
        }

        return this;
    }

    public Street Seconds(double seconds) => Frames((int)Math.Ceiling((seconds * 60) - 1e-6));

    /// <summary>Runs frames until the condition holds, at most a minute of them; gives the game time it took.</summary>
    public float Until(Func<bool> condition, double limit = 60)
    {
        var start = Time;
        for (var i = 0; i < limit * 60 && !condition(); i++)
        {
            Frames(1);
        }

        Xunit.Assert.True(condition(), "the awaited moment never came");
        return Time - start;
    }

    public Street Shot(string name)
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

    // The content folder with a few files more.
    private sealed class Overlay(IContentSource inner, Dictionary<string, string> extra) : IContentSource
    {
        public string Description => inner.Description;

        public bool Exists(string file) => extra.ContainsKey(file) || inner.Exists(file);

        public Stream OpenRead(string file) =>
            extra.TryGetValue(file, out var text) ? new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)) : inner.OpenRead(file);

        public IReadOnlyList<string> ListFiles()
        {
            var files = new List<string>(inner.ListFiles());
            foreach (var file in extra.Keys)
            {
                if (!files.Contains(file))
                {
                    files.Add(file);
                }
            }

            files.Sort(StringComparer.Ordinal);
            return files;
        }
    }
}
