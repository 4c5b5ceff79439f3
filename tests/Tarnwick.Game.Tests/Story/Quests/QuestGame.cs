using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Files;
using Tarnwick.Game.Tests.Saving;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>
/// A game whose scene holds the funds and the quest manager made from story lines written for the test, with saving
/// over a folder of its own. A second game may share the folder to load what the first saved, with other lines.
/// </summary>
internal sealed class QuestGame : IDisposable
{
    private readonly string m_Content = Directory.CreateTempSubdirectory("tarnwick-quests-").FullName;
    private int m_StartMoney;

    /// <param name="lines">Story lines by name.</param>
    /// <param name="folder">The saves folder of another game, to load what it saved.</param>
    /// <param name="files">More content files by path; a template named "stage" among them is placed in the scene too.</param>
    public QuestGame(IReadOnlyDictionary<string, string> lines, string? folder = null, IReadOnlyDictionary<string, string>? files = null)
    {
        foreach (var (file, text) in files ?? new Dictionary<string, string>())
        {
            var path = Path.Combine(m_Content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        foreach (var (name, text) in lines)
        {
            var path = Path.Combine(m_Content, "quests", name + ".quest.yaml");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        Content = ContentLibrary.Load(new FolderSource(m_Content), [.. GameHost.ContentAssemblies, typeof(QuestGame).Assembly]);
        Saves = new SaveGame(folder);
        World.CreateObject("save_controller", World.Kept).AddComponent<SaveLoadController>();
        Saves.Book["game"] = scene =>
        {
            SaveGame.Add(scene, "funds", new Funds());
            Content.Template("stage")?.Copy(scene);
            Content.Template(QuestFiles.ManagerTemplate)!.Copy(scene);
            Arrange?.Invoke(scene);
        };
    }

    public ContentLibrary Content { get; }

    /// <summary>Called when the game scene has been built, to change it before it wakes.</summary>
    public Action<Scene>? Arrange { get; set; }

    public SaveGame Saves { get; }

    public World World => Saves.World;

    public QuestManager Manager => World.FindObjectOfType<QuestManager>(includeInactive: true)!;

    /// <summary>The money the quests have paid since the game started.</summary>
    public int Paid => World.FindObjectOfType<Funds>()!.Money - m_StartMoney;

    public List<string> Notes => NoteAction.Notes(World);

    /// <summary>Opens the scene and runs its first frame, in which the first steps activate.</summary>
    public QuestGame Start()
    {
        World.MakeCurrent();
        Saves.StartGame();

        // A step with a header saves as it activates; the test's own saves come after that one is written.
        Saves.WaitForWriter();
        m_StartMoney = World.FindObjectOfType<Funds>()!.Money;
        return this;
    }

    public QuestGame Frames(int count = 1)
    {
        World.MakeCurrent();
        Saves.Game.Frames(count);
        return this;
    }

    public QuestGame Ping(string word)
    {
        World.MakeCurrent();
        QuestManager.InvokeCondition<PingCondition, string>(word);
        return this;
    }

    public QuestGame Tally(string word, int by = 1)
    {
        World.MakeCurrent();
        QuestManager.InvokeCondition<TallyCondition, string, int>(word, by);
        return this;
    }

    /// <summary>Loads the newest save of the folder into this game and runs the frame after it.</summary>
    public LoadResult Load()
    {
        World.MakeCurrent();
        var result = Saves.Load(Saves.Saves()[0]);
        if (result.Succeeded)
        {
            m_StartMoney = World.FindObjectOfType<Funds>()!.Money;
        }

        return result;
    }

    public Quest Quest(string line, string step) => World.FindByName(line, includeInactive: true)!.Find(step)!.GetComponent<Quest>()!;

    /// <summary>The state each line's machine is in, "line/step", in line order; a finished line shows as "line/-".</summary>
    public string States()
    {
        var states = new List<string>();
        foreach (var machine in Manager.Object.GetComponentsInChildren<Tarnwick.Engine.StateMachines.StateMachine>(includeInactive: true))
        {
            states.Add(machine.Object.ActiveSelf ? machine.Current?.FullName ?? machine.Name + "/?" : machine.Name + "/-");
        }

        return string.Join(" ", states);
    }

    public static string Names(IEnumerable<Quest> quests) => string.Join(" ", quests.Select(q => q.FullName));

    public void Dispose()
    {
        Saves.Dispose();
        Directory.Delete(m_Content, recursive: true);
    }
}
