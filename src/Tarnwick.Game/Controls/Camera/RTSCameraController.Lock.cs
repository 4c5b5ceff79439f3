using Tarnwick.Engine.Mathematics;
using Tarnwick.Game.Building;

namespace Tarnwick.Game.Controls.Cameras;

public sealed partial class RTSCameraController
{
    private Action? m_OnLockArrived;
    private bool m_LockPending;
    private Player? m_LockedPlayer;

    /// <summary>Whether a basement lock's zoom is on its way and the lock box has not taken over yet.</summary>
    public bool IsLockPending => m_LockPending;

    /// <summary>
    /// Confines the camera to the basement: full access goes at once, the camera zooms in on
    /// <see cref="LockAnchor"/>, and on arrival the lock box and the lock's depth limits take over.
    /// </summary>
    public void BasementLock()
    {
        if (m_LockedPlayer is null && Player.instance is { } player)
        {
            player.LockMovement();
            m_LockedPlayer = player;
        }

        if (LockAnchor is not null)
        {
            SmoothToTarget(LockAnchor);
        }

        m_LockPending = true;
        m_OnLockArrived ??= OnLockArrived;
        AutoZoom(m_OnLockArrived);
        PlayerCameraFullAccess = false;
    }

    /// <summary>Gives the whole block back at once, also while the lock's zoom is still on its way.</summary>
    public void BasementUnlock()
    {
        // The lock's arrival must not take over after this, or the unlock would be undone a moment later.
        m_LockPending = false;
        FreePlayer();
        ApplyBox(Box);
        PlayerCameraFullAccess = true;
        m_CameraZ = new Vector2(ZMin, ZMax);
    }

    /// <summary>Makes a box the active bounds.</summary>
    public void ApplyBox(Rect box)
    {
        m_CameraX = new Vector2(box.X, box.X + box.Width);
        m_CameraY = new Vector2(box.Y, box.Y + box.Height);
        m_LenghY = box.Height;
        m_LenghX = box.Width;
    }

    private void OnLockArrived()
    {
        if (!m_LockPending)
        {
            return;
        }

        m_LockPending = false;
        FreePlayer();
        ApplyLock();
    }

    // The avatar waits only for the lock's zoom; it must never keep a lock that nothing gives back.
    private void FreePlayer()
    {
        if (m_LockedPlayer is { IsAlive: true } player)
        {
            player.UnlockMovement();
        }

        m_LockedPlayer = null;
    }

    private void ApplyLock()
    {
        ApplyBox(LockBox);
        m_CameraZ = new Vector2(ZMinLock, ZMaxLock);
    }
}
