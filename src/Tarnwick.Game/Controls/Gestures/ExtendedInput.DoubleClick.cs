namespace Tarnwick.Game.Controls.Gestures;

public sealed partial class ExtendedInput
{
    /// <summary>
    /// A release in double-click mode. A quick release is counted: the first waits for a second, which makes the
    /// double click. A slow release is a click at once, as it is without double clicks.
    /// </summary>
    private void ProcessMouseUp()
    {
        if (m_MouseUpCounter is not { InProgress: true } mouseUp || m_DoubleClickCounter is not { } doubleClick)
        {
            return;
        }

        if (!m_Dragged && mouseUp.IsSuccess)
        {
            m_MouseClicksCount++;
            if (m_MouseClicksCount == 1)
            {
                doubleClick.Start();
                mouseUp.Finish();
                return;
            }

            if (m_MouseClicksCount == 2 && doubleClick.IsSuccess)
            {
                Listeners.Of(World).DoubleClick?.Invoke(m_MouseDownPosition);
            }
        }
        else if (!m_Dragged)
        {
            Listeners.Of(World).Click?.Invoke(m_MouseDownPosition);
        }

        m_MouseClicksCount = 0;
        doubleClick.Finish();
        mouseUp.Finish();
    }

    /// <summary>A first quick click that no second one followed in time is told as a click.</summary>
    private void StepLateClick()
    {
        if (m_MouseUpCounter is not { InProgress: false } || m_MouseClicksCount != 1 ||
            m_DoubleClickCounter is not { InProgress: true } doubleClick || doubleClick.IsSuccess)
        {
            return;
        }

        m_MouseClicksCount = 0;
        doubleClick.Finish();
        Listeners.Of(World).Click?.Invoke(m_MouseDownPosition);
    }
}
