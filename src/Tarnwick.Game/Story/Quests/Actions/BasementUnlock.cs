using Tarnwick.Game.Controls.Cameras;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Lets the camera, and the landlord, out of the basement.</summary>
public sealed class BasementUnlock : QuestAction
{
    public override void Run()
    {
        if (RTSCameraController.instance is not { } camera)
        {
            QuestLookup.Log?.Warning("BasementUnlock: the scene has no camera");
            return;
        }

        camera.BasementUnlock();
    }
}
