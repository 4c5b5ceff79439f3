namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    /// <summary>Holds the person where it stands; pauses nest.</summary>
    public void Pause()
    {
        if (m_NavAgent is null)
        {
            return;
        }

        if (m_Paused++ == 0)
        {
            if (m_NavAgent.IsActiveAndEnabled)
            {
                m_NavAgent.IsStopped = true;
            }

            SetAnimatorState(NPCActions.None);
            m_Animator?.SetFloat("speed", 0);
            m_Animator?.SetFloat("z_normal", 0);
        }
    }

    /// <summary>Ends one pause; the agent walks on once none is left (also after a resume that matched no pause).</summary>
    public void Resume()
    {
        if (m_NavAgent is null)
        {
            return;
        }

        if (m_Paused > 0)
        {
            m_Paused--;
        }

        if (m_Paused == 0 && m_NavAgent.IsActiveAndEnabled)
        {
            m_NavAgent.IsStopped = false;
        }
    }
}
