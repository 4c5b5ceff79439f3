using System.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Endings;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>
/// A game with saving set up over a folder of its own: a "game" scene to load saves into, a kept controller to run the
/// load routines, and a fixed clock for the saves' dates. Several games may share one folder, as runs of the game do.
/// </summary>
internal sealed class SaveGame : IDisposable
{
    private readonly bool m_OwnsFolder;

    public SaveGame(string? folder = null, ISaveFileSystem? files = null)
    {
        m_OwnsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "tarnwick-saves-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Game = new TestWorld();
        World.SceneSource = Book;
        Book[SaveLoadSystem.TransitScene] = static _ => { };
        Book["game"] = Block;
        World.SetService<ISaveGameContext>(Context);
        System = SaveLoadSystem.Install(World, new SaveLoadSystem(Folder, files, () => Now));
        System.Types.Register(typeof(Mood));
        System.Types.Register(typeof(CameraKey));
        System.Types.Register(typeof(Bill));
        Runner = World.CreateObject("controller", World.Kept).AddComponent<Runner>();

        // Every game scene brings the endings controller, which keeps itself across scenes; saving looks for it.
        var endings = World.CreateObject(Endings, World.Kept);
        endings.AddComponent(new UniqueId { UID = Endings });
        endings.AddComponent(new EndGameController());

        // The writer's first idle pass is the start-up save notice.
        WaitUntil(System.IsSaveFinished);
    }

    public string Folder { get; }

    public TestWorld Game { get; }

    public World World => Game.World;

    public SceneBook Book { get; } = new();

    public SaveGameContext Context { get; } = new() { ActiveQuestHeader = "$1201" };

    public SaveLoadSystem System { get; }

    public Runner Runner { get; }

    public DateTime Now { get; set; } = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    public string SavesFolder => Path.Combine(Folder, "Saves");

    /// <summary>The block as the tests know it: a tenant, two flats with keepers, and a lamp switched off in the scene.</summary>
    public static void Block(Scene scene)
    {
        Add(scene, "flat-2", new Keeper());
        Add(scene, "tuttle", new Tenant());
        Add(scene, "flat-5", new Keeper());
        var lamp = Add(scene, "lamp", new SaveLoadObjectState());
        lamp.SetActive(false);
    }

    /// <summary>The key of the endings controller's record.</summary>
    public const string Endings = "endings";

    public static SceneObject Add(Scene scene, string uid, params Component[] components)
    {
        var obj = new SceneObject(scene.World, uid);
        scene.Add(obj);
        obj.AddComponent(new UniqueId { UID = uid });
        foreach (var component in components)
        {
            obj.AddComponent(component);
        }

        return obj;
    }

    /// <summary>Opens the game scene as a new game does, and lets it start.</summary>
    public Scene StartGame()
    {
        var scene = World.LoadSceneNow("game")!;
        Game.Frames();
        return scene;
    }

    public T Find<T>(string name)
        where T : class => World.FindByName(name, includeInactive: true)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {name}");

    /// <summary>Takes a save and waits for the writer; true when it reported the save finished.</summary>
    public bool Save()
    {
        Assert.True(System.TakeSave());
        return WaitForWriter();
    }

    public bool WaitForWriter()
    {
        WaitUntil(() => !System.IsSaveInProgress());
        return System.IsSaveFinished();
    }

    public LoadResult Load(SaveLoadData save)
    {
        LoadResult? result = null;
        Runner.StartRoutine(System.LoadAsync(save, null, r => result = r));
        for (var frame = 0; result is null; frame++)
        {
            Assert.True(frame < 100, "the load did not end");
            Game.Frames();
        }

        return result;
    }

    public List<SaveLoadData> Saves() => System.ListSaves(null);

    public SaveLoadData OnlySave() => Assert.Single(Saves());

    public byte[] DataOf(SaveLoadData save) => File.ReadAllBytes(save.file);

    /// <summary>Every file of the saves folder by name, with its bytes.</summary>
    public Dictionary<string, byte[]> Snapshot() =>
        Directory.Exists(SavesFolder)
            ? Directory.GetFiles(SavesFolder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes)
            : new Dictionary<string, byte[]>();

    public static void WaitUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the save writer did not get there");
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        if (m_OwnsFolder)
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
