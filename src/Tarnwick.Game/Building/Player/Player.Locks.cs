using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    private int m_MovementLocksCount;
    private LayerMask m_MaskTmp;

    /// <summary>How many movement locks are held.</summary>
    public int MovementLocks => m_MovementLocksCount;

    /// <summary>Takes a movement lock: the first one stops the avatar and makes world clicks hit nothing. Locks nest.</summary>
    public void LockMovement()
    {
        if (m_MovementLocksCount == 0)
        {
            ResetPath();
            m_MaskTmp = Mask;
            Mask = LayerMask.Nothing;
        }

        m_MovementLocksCount++;
    }

    /// <summary>Gives a movement lock back; the last one lets clicks reach the world again.</summary>
    public void UnlockMovement()
    {
        if (m_MovementLocksCount == 0)
        {
            World.Log.Error("movement locks error");
            return;
        }

        if (--m_MovementLocksCount == 0)
        {
            Mask = m_MaskTmp;
        }
    }
}
