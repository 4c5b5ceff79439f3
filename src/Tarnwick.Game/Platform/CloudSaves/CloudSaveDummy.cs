using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>The backend where no cloud is set up: nothing is kept, and every transfer ends at once as failed.</summary>
public sealed class CloudSaveDummy(ICloudSaveCallback? callback, Log log) : CloudSave(callback, log)
{
    public override bool IsEnabled() => false;

    protected override void DoSave(string savename, byte[] data)
    {
        Log.Warning("CloudSave not implemented");
        OnSaveComplete(savename, false);
    }

    protected override void DoLoad(string savename)
    {
        Log.Warning("CloudSave not implemented");
        OnLoadComplete(savename, false, null);
    }
}
