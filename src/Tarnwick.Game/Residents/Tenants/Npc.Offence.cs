using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Police;

namespace Tarnwick.Game.Residents.Tenants;

// Catching the landlord in the flat: the tenant confronts him and holds him until the row is over.
public sealed partial class Npc
{
    // This tenant holds one movement lock of the avatar for its offence.
    private bool m_OffenceLock;

    /// <summary>The offence conversation has started; until it ends, the end of the offence action keeps the landlord held.</summary>
    public bool OffenceTalking { get; set; }

    /// <summary>Whether this tenant holds the landlord for an offence.</summary>
    public bool HoldsPlayer => m_OffenceLock;

    /// <summary>
    /// The tenant catches the landlord in its flat: alarm, the offence action, and the landlord held. Nothing happens
    /// while a fine of the landlord is on its way. However the offence action ends (refused, cut short, completed
    /// without a conversation), the hold is let go; only a conversation that follows it keeps him until it ends.
    /// </summary>
    public void OffencePlayer()
    {
        if (Police.Police.instance is { } police && police.GetCallsCount<PolicePenaltyPlayer>() > 0)
        {
            return;
        }

        var flat = CurrentApatment;
        if (GameSettings.Get(World).m_OffenceAction is not { } offence)
        {
            return;
        }

        OffenceTalking = false;
        ForceApplyAction(offence, null, null, OffenceEnded);
        if (flat?.Target is { } intruder)
        {
            LookAtTarget(intruder);
        }

        CloseableWindowsStack.instance?.CloseAllWindows();

        // A refused offence raises no alarm: nothing would come to calm the music down again.
        if (ContainsAction(offence))
        {
            var music = MusicPlayer.instance;
            music?.PlayWarningTrack();
            music?.PlayAlarm();
            if (!m_OffenceLock && Player.instance is { } player)
            {
                // Caught, he stops what he was doing: the action ends with its cancel, so its progress on screen goes
                // now rather than after the row, and it never completes behind the tenant's back.
                player.CancelAction();
                m_OffenceLock = true;
                player.LockMovement();
            }
        }

        if (flat is not null)
        {
            flat.Target = null;
        }
    }

    /// <summary>
    /// The end of an offence: lets go the hold of the landlord, if this tenant has one, and leads him out of its flat,
    /// unless he has leave to be there.
    /// </summary>
    public void ReleaseOffence(Player player)
    {
        OffenceTalking = false;
        if (m_OffenceLock)
        {
            m_OffenceLock = false;
            player.UnlockMovement();
        }

        if (apartment is { } home)
        {
            player.MoveFromApartment(home);
        }
    }

    // The offence element ended in any way. Its completion may be about to open the conversation, so the hold is judged
    // once this frame's completion has run.
    private void OffenceEnded()
    {
        if (m_OffenceLock && Object.IsAlive)
        {
            StartRoutine(ReleaseUnlessTalking());
        }
    }

    private System.Collections.IEnumerator ReleaseUnlessTalking()
    {
        yield return null;
        if (m_OffenceLock && !OffenceTalking && Player.instance is { } player)
        {
            EndOffence(player);
        }
    }

    // An offence over without the conversation that would calm the music down at its end.
    private void EndOffence(Player player)
    {
        MusicPlayer.instance?.PlayNormalTrack();
        ReleaseOffence(player);
    }

    // A tenant destroyed while it holds the landlord (its offence cut short, or the release still waiting for the next
    // frame, whose routine dies with it) lets him go on its way out.
    private void LetGoOfPlayer()
    {
        if (m_OffenceLock && Player.instance is { } player)
        {
            EndOffence(player);
        }
    }
}
