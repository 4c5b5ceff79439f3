using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Controls.Cameras;

public sealed partial class RTSCameraController
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>The camera's position, full access, the box in x and in y, its height, then the far and base near limits.</summary>
    public void OnSave(RecordQueue queue)
    {
        // A save made while the lock is still zooming in is saved as the lock it is becoming: otherwise it would load
        // with full access gone but the whole block's box and limits, half locked and never finishing.
        var (x, y, z, height) = m_LockPending
            ? (new Vector2(LockBox.X, LockBox.X + LockBox.Width), new Vector2(LockBox.Y, LockBox.Y + LockBox.Height),
                new Vector2(ZMinLock, ZMaxLock), LockBox.Height)
            : (m_CameraX, m_CameraY, m_CameraZ, m_LenghY);
        queue.Add(CameraPosition);
        queue.Add(PlayerCameraFullAccess);
        queue.Add(x);
        queue.Add(y);
        queue.Add(height);
        queue.Add(z.X);
        queue.Add(z.Y);
    }

    public void OnLoad(RecordQueue queue)
    {
        CameraPosition = queue.TakeVector3();
        m_SmoothDamp = CameraPosition;
        m_Velocity = Vector3.Zero;
        PlayerCameraFullAccess = queue.TakeBool();
        m_CameraX = queue.TakeVector2();
        m_CameraY = queue.TakeVector2();
        m_LenghY = queue.TakeFloat();
        m_CameraZ = new Vector2(queue.TakeFloat(), queue.TakeFloat());
        m_LenghX = m_CameraX.Y - m_CameraX.X;
        m_LockPending = false;
        m_AutoZoom = false;
        m_AutoZoomCallback.Clear();
        if (AutoCalculateZMin && PlayerCameraFullAccess)
        {
            ZMin = AutoFarLimit(Box);
            m_CameraZ.X = ZMin;
        }
    }
}
