namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    private bool m_Settler;

    // Set while the person has been taken out of its day (no longer a settler): it stands where it was.
    private bool m_Held;

    /// <summary>
    /// The person lives in the block; its action loop runs only while set. A settler that stops being one (a quest
    /// holds it for a conversation, it dies, it is switched off) stands where it is, its walk included, until it is
    /// one again.
    /// </summary>
    public bool Settler
    {
        get => m_Settler;
        set
        {
            if (m_Settler == value)
            {
                return;
            }

            m_Settler = value;
            if (value)
            {
                Release();
            }
            else
            {
                Hold();
            }
        }
    }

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

    /// <summary>
    /// Ends one pause; the agent walks on once none is left (also after a resume that matched no pause), unless the
    /// person is held out of its day.
    /// </summary>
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

        if (m_Paused == 0 && !m_Held && m_NavAgent.IsActiveAndEnabled)
        {
            m_NavAgent.IsStopped = false;
        }
    }

    // The action loop no longer steers the agent, so without this a walk begun would carry the person on to its end.
    // The animation state is left as it is: a person who died keeps lying as it fell.
    private void Hold()
    {
        m_Held = true;
        if (m_NavAgent is not null)
        {
            m_NavAgent.IsStopped = true;
        }

        m_Animator?.SetFloat("speed", 0);
        m_Animator?.SetFloat("z_normal", 0);
    }

    private void Release()
    {
        if (!m_Held)
        {
            return;
        }

        m_Held = false;
        if (m_NavAgent is not null && m_Paused == 0)
        {
            m_NavAgent.IsStopped = false;
        }
    }
}
