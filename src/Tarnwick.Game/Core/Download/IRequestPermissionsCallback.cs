namespace Tarnwick.Game.Core.Download;

/// <summary>The answer to the storage permission request.</summary>
public interface IRequestPermissionsCallback
{
    void RequestPermissionsResult(bool granted);
}
