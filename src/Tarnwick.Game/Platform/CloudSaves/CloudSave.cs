using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>A cloud backend: loads and saves named records and reports each end to the manager, on the game thread.</summary>
public abstract class CloudSave
{
    protected const string LogPrefix = "CloudSave: ";

    protected CloudSave(ICloudSaveCallback? callback, Log log)
    {
        Callback = callback;
        Log = log;
    }

    protected ICloudSaveCallback? Callback { get; }

    protected Log Log { get; }

    /// <summary>Whether this backend keeps copies at all; the in-game menu shows its cloud button by it.</summary>
    public abstract bool IsEnabled();

    public void Load(string savename)
    {
        Log.Info(LogPrefix + "Loading game progress from the cloud.");
        DoLoad(savename);
    }

    public void Save(string savename, byte[] data)
    {
        Log.Info(LogPrefix + "Saving progress to the cloud. Savename '" + savename + "', data length = " + data.Length);
        DoSave(savename, data);
    }

    /// <summary>Called once a frame on the game thread: answers that have come in, and transfers that took too long.</summary>
    public virtual void Tick(double realTime)
    {
    }

    protected abstract void DoSave(string savename, byte[] data);

    protected abstract void DoLoad(string savename);

    protected void OnLoadComplete(string savename, bool success, byte[]? data)
    {
        Log.Info(LogPrefix + "Load complete. Success = " + (success ? "True" : "False") + ", lenght = " + (data?.Length ?? 0));
        Callback?.OnLoadComplete(savename, success, data);
    }

    protected void OnSaveComplete(string savename, bool success)
    {
        Log.Info(LogPrefix + "Save '" + savename + "' complete. Success = " + (success ? "True" : "False"));
        Callback?.OnSaveComplete(savename, success);
    }
}
