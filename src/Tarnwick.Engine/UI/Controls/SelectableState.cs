/*
 * Names the state a control shows; 255 stays free as Selectable's nothing-shown-yet mark.
 */
namespace Tarnwick.Engine.UI;

public enum SelectableState : byte
{
    Normal,
    Hover,
    Pressed,
    Selected,
    Disabled,
}
