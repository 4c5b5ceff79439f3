using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>
/// A control that the pad's focus can rest on, in one of the three panes and on one layer of it. It joins its pane
/// while enabled; what the pad's moves and buttons do on it is set by its flags.
/// </summary>
public sealed class GamepadSelectable : Component
{
    /// <summary>The layer of its pane the control belongs to: 0 the window's controls, 1 an inner group.</summary>
    public int Layer { get; set; }

    public GuiManager.FocusState FocusState { get; set; }

    /// <summary>Confirming on it enters the inner layer.</summary>
    public bool IncLayer { get; set; }

    /// <summary>Confirming on it leaves the inner layer.</summary>
    public bool DecLayer { get; set; }

    /// <summary>A move left or right with no control that way goes on to the next pane.</summary>
    public bool ChangeFocus { get; set; } = true;

    /// <summary>Cancel on it closes the front window of the pane, also on the inner layer.</summary>
    public bool Closable { get; set; }

    /// <summary>A move to the right on it enters the inner layer.</summary>
    public bool ChangeLayerByStick { get; set; }

    /// <summary>While it has the focus, moves of the stick and the cross are ignored.</summary>
    public bool EpicButton { get; set; }

    /// <summary>Its control is a toggle that is switched off when it loses the focus.</summary>
    public bool ClickOnSelect { get; set; }

    /// <summary>The interface control; the one on this object when not given.</summary>
    public Selectable? Selectable { get; set; }

    /// <summary>Raised with true when the control gains the focus and with false when it loses it.</summary>
    public SceneEvent<bool> OnSelectionChanged { get; init; } = new();

    /// <summary>Whether the focus may move to it: it runs, and its control takes input.</summary>
    public bool IsUsable => IsActiveAndEnabled && (Selectable is not { } control || (control.IsActiveAndEnabled && control.IsInteractable()));

    internal Vector2 ScreenPosition => ScreenPoint.Of(Selectable?.Object ?? Object);

    internal IGamepadSelectable? View => Object.GetComponent<IGamepadSelectable>();

    public void Select() => OnSelectionChanged.Invoke(true);

    public void Deselect() => OnSelectionChanged.Invoke(false);

    protected override void Awake() => Selectable ??= GetComponent<Selectable>();

    protected override void OnEnable() => GuiManager.instance?.AddSelectable(this);

    protected override void OnDisable() => GuiManager.instance?.RemoveSelectable(this);
}
