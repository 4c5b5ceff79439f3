using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // Seconds a person may be busy without an action before it is nudged.
    private const float NullActionSeconds = 10;

    // The current action: walked to, waited for with the partner, performed, then ended.
    private void BusyStep(float delta)
    {
        if (CurrentAction is null)
        {
            nullActionTimer += delta;
            if (nullActionTimer > NullActionSeconds)
            {
                nullActionTimer = 0.1f;
                AddOffsetForFixNavAgent();
            }
        }
        else
        {
            nullActionTimer = 0;
        }

        if (IsKeepGoing())
        {
            WalkingChecks(delta);
            return;
        }

        h_lastPositionInWalkState = Object.Position;
        h_walkStateTimer = 0;
        if (m_ActionPartner is { } partner)
        {
            partner.m_WaitActionPartner = false;
        }

        if (m_WaitActionPartner)
        {
            WaitForPartner(delta);
        }
        else if (m_CurrentActionDuration > 0)
        {
            Perform(delta);
        }
        else
        {
            EndAction();
        }
    }

    private void WaitForPartner(float delta)
    {
        LookAtTarget();
        if (CurrentAction is NPCSocialAction social)
        {
            SetAnimatorState(social.WaitState);
        }

        // An ordinary action waits for a while; an important one as long as its partner still comes. A partner who is
        // gone (removed, switched off, dead, or no longer doing its part) ends every wait.
        var waiting = CurrentAction is { Priority: < 2 }
            ? IsPartnerPresent() && m_SocialActionWaitTime > 0 && !m_ForceComplete
            : IsPartnerComing();
        if (waiting)
        {
            m_SocialActionWaitTime -= delta;
            return;
        }

        TellPartnerToEnd();
        m_ActionPartner = null;
        m_CurrentActionDuration = 0;
        m_WaitActionPartner = false;
    }

    private bool IsPartnerPresent() =>
        m_ActionPartner is { IsAlive: true, Dead: false } partner && partner.Object.ActiveInHierarchy;

    // The partner is there and, when this action gave it a part, still has that part under way or waiting to start
    // (queued, put back behind a reaction, or deferred because it could not start yet). A social action that asks
    // nothing of its partner simply waits for it.
    private bool IsPartnerComing()
    {
        if (!IsPartnerPresent())
        {
            return false;
        }

        if (CurrentAction is NPCSocialAction { SocialAction: null })
        {
            return true;
        }

        var partner = m_ActionPartner!;
        return (partner.m_Busy && partner.m_ActionPartner == this)
            || HasPartFor(partner.m_ActionsQueue)
            || HasPartFor(partner.m_TailQueue)
            || HasPartFor(partner.m_DeferredQueue);
    }

    private bool HasPartFor(List<QueueElement> queue)
    {
        foreach (var element in queue)
        {
            if (element.partner == this)
            {
                return true;
            }
        }

        return false;
    }

    private void Perform(float delta)
    {
        var action = CurrentAction!;
        LookAtTarget();
        if (!m_ActionInited)
        {
            m_ActionInited = true;
            action.PreAction(this);
            if (m_SkeletonAnimation is not null)
            {
                m_SkeletonAnimation.Loop = action.LoopAnimation;
            }

            if (action.Hide)
            {
                SetAlpha(0);
            }

            SetAnimatorState(action.Action);
            ShowActionBubble(action);
            if (action.Audio is { } audio && audio.GetKey(AudioTag).Length == 0)
            {
                ActionAudioPlayer.PlayActionAudio(Object, audio, AudioTag, 0, action.Duration.seconds - m_CurrentActionDuration);
            }
        }

        m_CurrentActionDuration -= delta;
    }

    private ActionAudio.AudioTags AudioTag => Data?.AudioTag ?? ActionAudio.AudioTags.Any;
}
