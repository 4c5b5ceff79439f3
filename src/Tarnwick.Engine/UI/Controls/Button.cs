using Tarnwick.Engine.Content;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>A control that does something when clicked with the left button or confirmed from the keys or pad.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Main]
    public SceneEvent OnClick { get; init; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button == MouseButton.Left && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    public void OnSubmit(UiEventData data)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
