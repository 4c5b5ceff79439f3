using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Keys;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Cursors;

namespace Tarnwick.Game.Controls.Cameras;

public sealed partial class RTSCameraController
{
    private bool m_StartDrag;
    private Vector2 m_MouseDownPosition;
    private bool m_WasPinchGesture;

    /// <summary>Pointer drag and keyboard pan.</summary>
    public void Step()
    {
        if (SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        var input = World.Input;
        if (KB.WentUp(KB.KeyTypes.CameraDrag))
        {
            m_StartDrag = false;
            GameCursors.instance?.SetCursor(GameCursors.Types.Default);
        }

        if (m_AutoZoom || IsBlocked())
        {
            return;
        }

        if (input.Touches.Count == 2)
        {
            m_WasPinchGesture = true;
            return;
        }

        // When one finger of a pinch lifts, the other must not drag the view from where the pinch began.
        if (m_WasPinchGesture)
        {
            m_MouseDownPosition = input.MousePosition;
            m_WasPinchGesture = false;
        }

        if (KB.WentDown(KB.KeyTypes.CameraDrag))
        {
            m_MouseDownPosition = input.MousePosition;
            m_StartDrag = true;
        }
        else if (KB.IsHeld(KB.KeyTypes.CameraDrag))
        {
            // Moves shorter than the threshold add up, so a click that trembles never moves the view.
            var pointer = input.MousePosition;
            if (m_StartDrag && Vector2.Distance(pointer, m_MouseDownPosition) >= DragThreshold)
            {
                CameraDarg(m_MouseDownPosition - pointer);
                m_MouseDownPosition = pointer;
                GameCursors.instance?.SetCursor(GameCursors.Types.HandWrapped);
            }
        }
        else
        {
            KeyboardPan(input);
        }
    }

    /// <summary>Moves the view by a screen delta in pixels: at full rate zoomed out to the far limit, at half rate at the near one.</summary>
    public void CameraDarg(Vector2 delta)
    {
        if (IsBlocked() || m_AutoZoom)
        {
            return;
        }

        var screen = ScreenSize;
        var viewport = new Vector2(delta.X / screen.X, delta.Y / screen.Y);
        var scale = 0.5f + (0.5f * (CameraPosition.Z - ZMax) / ZMin);
        m_PlayerLed |= delta != Vector2.Zero;
        m_SmoothDamp.X += scale * viewport.X * DragSpeed;
        if (PlayerCameraFullAccess)
        {
            m_SmoothDamp.Y += scale * viewport.Y * DragSpeed;
        }
    }

    /// <summary>Whether an interface element of the blocking layer lies under the pointer.</summary>
    public bool IsLayer()
    {
        foreach (var hit in RaycastCache.RaycastFromMousePos())
        {
            if (BlockingMask.Bits == 1u << hit.Object.Layer)
            {
                return true;
            }
        }

        return false;
    }

    public bool IsBlocked() => World.GetSystem<EventSystem>() is null ? LockDrag : LockDrag || IsLayer();

    private float DragThreshold => World.GetSystem<EventSystem>()?.DragThreshold ?? 10;

    private void KeyboardPan(InputState input)
    {
        var t = World.Time.UnscaledDeltaTime;
        float dx = 0, dy = 0;
        if (KB.IsHeld(KB.KeyTypes.CameraUp) || input.Key(Key.Up))
        {
            dy += t;
        }

        if (KB.IsHeld(KB.KeyTypes.CameraDown) || input.Key(Key.Down))
        {
            dy -= t;
        }

        if (KB.IsHeld(KB.KeyTypes.CameraRight) || input.Key(Key.Right))
        {
            dx += t;
        }

        if (KB.IsHeld(KB.KeyTypes.CameraLeft) || input.Key(Key.Left))
        {
            dx -= t;
        }

        if (dx != 0 || dy != 0)
        {
            PlayerActionsUI.Hide();
            m_PlayerLed = true;
        }

        m_SmoothDamp.X += dx * DragSpeed;
        m_SmoothDamp.Y += dy * DragSpeed;
    }
}
