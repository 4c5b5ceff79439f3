using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Actions;

/// <summary>On an action button: the pointer over it makes it the menu's selected, outlined button.</summary>
public sealed class ActionButtonHover : Component, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData data)
    {
        if (GetComponent<Button>() is { } button && button.IsInteractable() && PlayerActionsUI.instance is { } menu && menu.Holds(button))
        {
            menu.Select(button);
        }
    }
}
