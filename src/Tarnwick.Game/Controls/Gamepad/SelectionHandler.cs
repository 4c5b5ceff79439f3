using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Hands the interface's selection of its element on to two events set in the scene.</summary>
public sealed class SelectionHandler : Component, ISelectHandler, IDeselectHandler
{
    public SceneEvent SelectEvent { get; init; } = new();

    public SceneEvent DeselectEvent { get; init; } = new();

    public void OnSelect(UiEventData data) => SelectEvent.Invoke();

    public void OnDeselect(UiEventData data) => DeselectEvent.Invoke();
}
