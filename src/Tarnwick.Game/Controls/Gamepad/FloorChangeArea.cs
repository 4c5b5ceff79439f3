using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>The volume by the stairs where the floor chooser comes up, unless the avatar is already walking to a floor.</summary>
public sealed class FloorChangeArea : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag == "Player" && Player.instance is { IsMovingOnFloor: false })
        {
            FloorSelector.instance?.Show();
        }
    }
}
