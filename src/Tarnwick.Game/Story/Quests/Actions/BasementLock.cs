using Tarnwick.Game.Controls.Cameras;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Keeps the camera, and the landlord, in the basement.</summary>
public sealed class BasementLock : QuestAction
{
    public override void Run()
    {
        if (RTSCameraController.instance is not { } camera)
        {
            QuestLookup.Log?.Warning("BasementLock: the scene has no camera");
            return;
        }

        camera.BasementLock();
    }
}
