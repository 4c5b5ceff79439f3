using System.Collections.Concurrent;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Settings;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The saving of one game: paths, the save writer, the state the main thread polls, the format in progress, the
/// loading flag and the user settings. It lives with the world and ends with it, waiting for the writer to finish.
/// <see cref="SaveLoadManager"/> reaches it through the current world.
/// </summary>
public sealed partial class SaveLoadSystem : EngineSystem
{
    /// <summary>The empty scene a load passes through, so that nothing of the previous scene is left.</summary>
    public const string TransitScene = "empty_scene";

    /// <summary>How long quitting waits for a save still being written.</summary>
    private static readonly TimeSpan s_WriterTimeout = TimeSpan.FromSeconds(30);

    private readonly ISaveFileSystem m_Files;
    private readonly Func<DateTime> m_Now;
    private readonly SaveGameContext m_DefaultContext = new();
    private readonly ConcurrentQueue<SaveFailure> m_Failures = new();
    private SaveThread? m_SaveThread;
    private int m_SaveState;

    /// <param name="dataFolder">The per-user folder that holds the saves and the settings file.</param>
    /// <param name="files">The file layer; the disk when null.</param>
    /// <param name="now">The local time that dates saves; the system's clock when null.</param>
    public SaveLoadSystem(string dataFolder, ISaveFileSystem? files = null, Func<DateTime>? now = null)
    {
        m_Files = files ?? new DiskFiles();
        m_Now = now ?? (static () => DateTime.Now);
        PersonalPath = dataFolder;
        SavesPath = Path.Combine(dataFolder, "Saves");
        OldSavesPath = Path.Combine(dataFolder, "OldSaves");
        UserSettings = new UserSettings(Path.Combine(dataFolder, "GameSettings.ini"), SavesPath, m_Files, Types, message => LogWarning(message));
    }

    /// <summary>The saving of the world running on this thread, when it has been set up.</summary>
    public static SaveLoadSystem? Current => World.Current?.GetService<SaveLoadSystem>();

    public string PersonalPath { get; }

    /// <summary>The file layer every save goes through.</summary>
    public ISaveFileSystem Files => m_Files;

    public string SavesPath { get; }

    public string OldSavesPath { get; }

    /// <summary>The kinds of value saves hold; the game's marked types are known from the start.</summary>
    public SaveTypes Types { get; } = new();

    public UserSettings UserSettings { get; }

    /// <summary>The save format of the game in progress.</summary>
    public string Version { get; set; } = SaveLoadData.LAST_VERSION;

    /// <summary>Set from the start of a load's scene switch until every record has been applied.</summary>
    public bool IsLoadInProgress { get; set; }

    /// <summary>The chapter, mode, quest header and game scene: the world's service when there is one.</summary>
    public ISaveGameContext Context => World.GetService<ISaveGameContext>() ?? m_DefaultContext;

    /// <summary>The saving of a world, set up on first use with the world's data folder and the disk.</summary>
    public static SaveLoadSystem Of(World world) =>
        TryOf(world) ?? throw new InvalidOperationException("SaveLoadManager: the game has no system services to give the data folder.");

    /// <summary>The saving of a world, set up on first use; null for a world without a data folder, which saves nothing.</summary>
    public static SaveLoadSystem? TryOf(World world)
    {
        if (world.GetService<SaveLoadSystem>() is { } system)
        {
            return system;
        }

        return world.GetService<ISystemServices>() is { } services
            ? Install(world, new SaveLoadSystem(services.DataFolder, world.GetService<ISaveFileSystem>()))
            : null;
    }

    /// <summary>Makes this the saving of the world and starts its writer.</summary>
    public static SaveLoadSystem Install(World world, SaveLoadSystem system)
    {
        world.SetService(system);
        world.AddSystem(system);
        return system;
    }

    internal static SaveLoadSystem Require() =>
        Of(World.Current ?? throw new InvalidOperationException("SaveLoadManager: no game is running on this thread."));

    protected override void OnAttached()
    {
        // A cloud download that a kill interrupted is settled before anything lists or writes a save.
        try
        {
            if (Platform.CloudSaves.CloudSwap.Recover(m_Files, PersonalPath, SavesPath))
            {
                World.Log.Warning("SaveLoadManager: a cloud download was interrupted; it has been settled.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Error($"SaveLoadManager: an interrupted cloud download could not be settled: {e.Message}");
        }

        RemoveTemporaryFiles();
        m_SaveThread = new SaveThread(RunTask, OnWriterIdle);
    }

    /// <summary>
    /// Deletes the files a game killed in the middle of a write left beside the saves and the settings file. No writer
    /// runs yet, so none of them is still being written.
    /// </summary>
    private void RemoveTemporaryFiles()
    {
        try
        {
            var files = new List<string>(m_Files.GetFiles(SavesPath));
            files.Add(UserSettings.FilePath + SaveFileOperations.TemporaryEnding);
            foreach (var file in files)
            {
                if (file.EndsWith(SaveFileOperations.TemporaryEnding, StringComparison.Ordinal) && m_Files.FileExists(file))
                {
                    m_Files.Delete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"SaveLoadManager: a file left by an unfinished write could not be removed: {e.Message}");
        }
    }

    protected override void Shutdown()
    {
        if (m_SaveThread is not null && !m_SaveThread.Stop(s_WriterTimeout))
        {
            World.Log.Error("SaveLoadManager: the save writer did not finish before the game ended.");
        }
    }

    private void LogWarning(string message) => World.Log.Warning(message);
}
