namespace Tarnwick.Game.Platform.Expansion;

/// <summary>The answer to the storage permission request.</summary>
public interface IRequestPermissionsCallback
{
    void RequestPermissionsResult(bool granted);
}
