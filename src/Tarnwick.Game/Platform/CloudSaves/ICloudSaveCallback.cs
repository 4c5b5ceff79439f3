namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>What a cloud backend tells when a transfer ends; always on the game thread.</summary>
public interface ICloudSaveCallback
{
    void OnSaveComplete(string savename, bool success);

    void OnLoadComplete(string savename, bool success, byte[]? data);
}
