using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>
/// Keeps one copy of all the player's saves in the cloud: a check on each sign-in decides by the newest-save rule
/// whether to upload the local saves, download the cloud's over them or do nothing; the in-game cloud window uploads
/// on request. One operation runs at a time. One manager lives with each game, made on first use; everything it does
/// runs on the game thread.
/// </summary>
public sealed partial class CloudSavesManager : ICloudSaveCallback
{
    public const string DataSaveName = "DataCloudSave";

    public const string MetaInfoSaveName = "MetaInfoCloudSave";

    /// <summary>Seconds of real time a transfer may go unanswered before it counts as failed.</summary>
    public const double DefaultTimeout = 30;

    private const string LogPrefix = "CloudSavesManager: ";

    private readonly World m_World;
    private readonly Log m_Log;
    private readonly SaveLoadSystem? m_Saving;
    private CloudMetaInformationDataProvider? m_MetaInfoDataProvider;
    private bool m_DoSaveIfLocalNewer;
    private bool m_SaveMetaInformationAfterLoad;

    // A step that reads or writes the saves folder, held until the save writer is idle.
    private Action? m_AfterWriter;

    private CloudSavesManager(World world, PlatformServices? services, double timeout)
    {
        m_World = world;
        m_Log = world.Log;
        m_Saving = SaveLoadSystem.TryOf(world);
        Profile = services?.Profile;
        CloudSave = services?.Cloud is { } store && m_Saving is not null
            ? new CloudSaveStore(store, Profile, this, m_Log, () => world.Time.RealTime, timeout)
            : new CloudSaveDummy(this, m_Log);
    }

    /// <summary>The local saves were replaced by the cloud copy.</summary>
    public event Action? OnCloudSaveLoaded;

    /// <summary>An upload (or a download's closing meta upload) ended, with whether it worked; every failed operation ends here too.</summary>
    public event Action<bool>? OnCloudSaveSaved;

    /// <summary>The manager of the current game; null outside a game.</summary>
    public static CloudSavesManager? instance => World.Current is { } world ? Of(world) : null;

    public CloudSave CloudSave { get; }

    /// <summary>The services the player signs in to; a check runs on each sign-in.</summary>
    public IProfileServices? Profile { get; }

    /// <summary>A cloud operation runs; while it does, <see cref="Check"/>, <see cref="Save"/> and <see cref="Load"/> are refused.</summary>
    public bool InProgress { get; private set; }

    /// <summary>The meta record's side; made with the device id at the first operation.</summary>
    public CloudMetaInformationDataProvider MetaInfo => m_MetaInfoDataProvider ??= new CloudMetaInformationDataProvider(m_Saving!.UserSettings, m_Log);

    public CloudSaveDataProvider DataProvider => new(m_Saving!, m_Log);

    /// <summary>The manager of <paramref name="world"/>, made on first use with the cloud the platform names.</summary>
    public static CloudSavesManager Of(World world, double timeout = DefaultTimeout)
    {
        if (world.GetService<CloudSavesManager>() is { } manager)
        {
            return manager;
        }

        manager = new CloudSavesManager(world, world.GetService<PlatformServices>(), timeout);
        world.SetService(manager);
        if (manager.IsEnabled())
        {
            world.CreateObject("CloudSaves", world.Kept).AddComponent<CloudSaveDispatcher>();
        }

        return manager;
    }

    /// <summary>Whether cloud copies are kept at all; the in-game menu shows its cloud button by it.</summary>
    public bool IsEnabled() => CloudSave.IsEnabled();

    public bool IsSignedIn => Profile?.IsSignedIn ?? false;

    /// <summary>Reads the cloud's meta record and acts on it by the rule, uploading when the local saves are newer.</summary>
    public void Check() => Begin("Check", saveIfLocalNewer: true, upload: false);

    /// <summary>Uploads the local saves without reading the cloud first; the cloud window learns the end from <see cref="OnCloudSaveSaved"/>.</summary>
    public void Save() => Begin("Save", saveIfLocalNewer: false, upload: true);

    /// <summary>Like <see cref="Check"/>, but never uploads.</summary>
    public void Load() => Begin("Load", saveIfLocalNewer: false, upload: false);

    /// <summary>Uploads at once, with no refusal while another operation runs and no log line; nothing calls it.</summary>
    public void SaveData()
    {
        InProgress = true;
        Guard(Upload);
    }

    /// <summary>The newest save date of both chapters, the minimum date with none; compared by ticks alone.</summary>
    public DateTime GetLastSaveTime()
    {
        var newest = DateTime.MinValue;
        foreach (var save in m_Saving?.ListSaves(null) ?? [])
        {
            if (save.date.Ticks >= newest.Ticks)
            {
                newest = save.date;
            }
        }

        return newest;
    }

    /// <summary>Called once a frame: the backend's answers, deadlines, and a step that waits for the save writer.</summary>
    public void Tick()
    {
        if (m_AfterWriter is { } step && m_Saving is { } saving && !saving.IsSaveInProgress())
        {
            m_AfterWriter = null;
            Guard(step);
        }

        CloudSave.Tick(m_World.Time.RealTime);
    }

    private void Begin(string what, bool saveIfLocalNewer, bool upload)
    {
        if (InProgress)
        {
            m_Log.Info(LogPrefix + what + " not started. Operation already in progress");
            return;
        }

        m_Log.Info(LogPrefix + "Start " + what);
        InProgress = true;
        if (!upload)
        {
            m_DoSaveIfLocalNewer = saveIfLocalNewer;
        }

        Guard(() =>
        {
            // The id is made before the first transfer, so that a new installation has written it by then.
            _ = MetaInfo;
            if (upload)
            {
                Upload();
            }
            else
            {
                CloudSave.Load(MetaInfoSaveName);
            }
        });
    }

    /// <summary>Runs a step now when the save writer is idle, else at the first frame it is.</summary>
    private void AfterWriter(Action step)
    {
        if (m_Saving is { } saving && saving.IsSaveInProgress())
        {
            m_AfterWriter = step;
            return;
        }

        step();
    }

    /// <summary>Any error in a step ends the operation: idle again, and told as a failure.</summary>
    private void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            m_Log.Error(LogPrefix + "The cloud operation failed: " + e.Message, e);
            Fail();
        }
    }

    private void Fail()
    {
        InProgress = false;
        m_AfterWriter = null;
        m_SaveMetaInformationAfterLoad = false;
        OnCloudSaveSaved?.Invoke(false);
    }
}
