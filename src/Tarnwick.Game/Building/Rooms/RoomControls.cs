using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Rooms;

/// <summary>What the room's panel of controls does: the lamp and the hour of the evening.</summary>
public sealed class RoomControls : Component
{
    /// <summary>The darkness that the evening deepens.</summary>
    public Darkness? Evening { get; set; }

    /// <summary>The light of the hanging lamp, shown while it is lit.</summary>
    public SceneObject? LampLight { get; set; }

    /// <summary>How dark the room is at the end of the evening.</summary>
    public float DeepestDark { get; set; } = 0.85f;

    public void SetLamp(bool lit) => LampLight?.SetActive(lit);

    /// <summary>From 0 (a grey afternoon) to 1 (late evening).</summary>
    public void SetEvening(float evening)
    {
        if (Evening is not null)
        {
            Evening.Color = Evening.Color.WithAlpha(Math.Clamp(evening, 0, 1) * DeepestDark);
        }
    }
}
