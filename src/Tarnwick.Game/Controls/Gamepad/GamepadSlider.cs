using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// A slider's companion for pad play, finding its slider and the focusable control above it. Moving the slider with
/// the stick belongs to pad play and is not part of this build.
/// </summary>
public sealed class GamepadSlider : Component
{
    public Slider? Slider { get; private set; }

    public GamepadSelectable? Selectable { get; private set; }

    /// <summary>Whether the stick rather than the cross moves the slider.</summary>
    public bool IsStick { get; set; }

    protected override void Start()
    {
        Slider = GetComponent<Slider>();
        Selectable = Object.GetComponentInParent<GamepadSelectable>();
    }
}
