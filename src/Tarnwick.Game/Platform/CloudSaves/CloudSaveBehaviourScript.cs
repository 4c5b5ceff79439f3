using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>
/// The sign-in watcher of a scene: one check at the first frame after each sign-in, and at the first frame when the
/// player is signed in already. A check refused because another operation runs waits for the next sign-in.
/// </summary>
public sealed class CloudSaveBehaviourScript : Component, IStep
{
    public bool NeedCheck { get; private set; } = true;

    public void Step()
    {
        var manager = CloudSavesManager.Of(World);
        if (!manager.IsEnabled())
        {
            return;
        }

        if (!manager.IsSignedIn)
        {
            NeedCheck = true;
            return;
        }

        if (NeedCheck)
        {
            NeedCheck = false;
            manager.Check();
        }
    }
}
