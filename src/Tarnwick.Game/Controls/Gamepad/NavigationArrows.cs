using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Arrows over the avatar while the left trigger is held and no window is open.</summary>
public sealed class NavigationArrows : Component, IStep
{
    private Vector3 m_Delta;

    public SceneObject? Arrows { get; init; }

    /// <summary>The camera that places the arrows on screen; the icon layer's when not set.</summary>
    public Camera? CameraObj { get; set; }

    protected override void Start() => m_Delta = new Vector3(1, 1, 0);

    public void Step()
    {
        if (Arrows is not { } arrows)
        {
            return;
        }

        var trigger = InputService.Of(World).LeftTrigger;
        if (trigger.IsPressed && GuiManager.instance?.IsActivated() != true)
        {
            arrows.SetActive(true);
            if (Player.instance is { } player)
            {
                OnScreen.Place(arrows, player.Object.Position + m_Delta, CameraObj);
            }
        }
        else if (trigger.WasReleased)
        {
            arrows.SetActive(false);
        }
    }
}
