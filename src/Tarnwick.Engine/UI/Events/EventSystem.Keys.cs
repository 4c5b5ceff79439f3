/*
 * Maps keys and pad buttons to moves, submits and cancels, and sends these through ExecuteUpwards,
 * so the nearest object from the selected one upwards with a running handler answers. With nothing
 * selected, or no handler found, the input has no effect, and keys or buttons without a case are
 * ignored.
 */
using Tarnwick.Engine.Input;

namespace Tarnwick.Engine.UI;

public sealed partial class EventSystem
{
    private void Key(Key key)
    {
        switch (key)
        {
            // Inside this class the plain name Key means the method when used in an expression, so
            // the cases have to spell out Input.Key.
            case Input.Key.Left:
                Navigate(MoveDirection.Left);
                break;
            case Input.Key.Right:
                Navigate(MoveDirection.Right);
                break;
            case Input.Key.Up:
                Navigate(MoveDirection.Up);
                break;
            case Input.Key.Down:
                Navigate(MoveDirection.Down);
                break;
            case Input.Key.Enter or Input.Key.KeypadEnter:
                Submit();
                break;
            case Input.Key.Escape:
                Cancel();
                break;
        }
    }

    private void Pad(PadButton button)
    {
        switch (button)
        {
            case PadButton.DPadLeft:
                Navigate(MoveDirection.Left);
                break;
            case PadButton.DPadRight:
                Navigate(MoveDirection.Right);
                break;
            case PadButton.DPadUp:
                Navigate(MoveDirection.Up);
                break;
            case PadButton.DPadDown:
                Navigate(MoveDirection.Down);
                break;
            case PadButton.South:
                Submit();
                break;
            case PadButton.East:
                Cancel();
                break;
        }
    }

    /// <summary>Sends a move to the selected object, as the arrow keys and the pad's cross do.</summary>
    public void Navigate(MoveDirection direction)
    {
        // One event object is reused for each move, so a handler that needs the direction later
        // must copy it.
        m_MoveData.Direction = direction;
        ExecuteUpwards<IMoveHandler, MoveEventData>(SelectedObject, m_MoveData, static (h, d) => h.OnMove(d));
    }

    public void Submit() => ExecuteUpwards<ISubmitHandler, UiEventData>(SelectedObject, m_BaseData, static (h, d) => h.OnSubmit(d));

    public void Cancel() => ExecuteUpwards<ICancelHandler, UiEventData>(SelectedObject, m_BaseData, static (h, d) => h.OnCancel(d));
}
