using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>The kept object's step that hands the cloud's answers to the manager each frame, paused or not.</summary>
public sealed class CloudSaveDispatcher : Component, IStep
{
    public void Step() => CloudSavesManager.Of(World).Tick();
}
