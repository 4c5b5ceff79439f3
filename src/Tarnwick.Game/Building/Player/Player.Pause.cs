using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Residents.Presentation;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>A pause edge of the game clock: the avatar and its figure hold while the game is paused.</summary>
    public void OnTimePaused(bool paused)
    {
        Enabled = !paused && !m_Dead;
        if (Object.GetComponentInChildren<AnimationProxy>(includeInactive: true) is { } proxy)
        {
            proxy.Enabled = !paused;
        }

        if (m_Skeleton is null)
        {
            return;
        }

        // The pose is held as well as the clock of the animation, so nothing is applied to the figure while paused.
        if (paused)
        {
            m_Skeleton.Pause();
            m_Skeleton.PauseRenderer();
        }
        else
        {
            m_Skeleton.Resume();
            m_Skeleton.ResumeRenderer();
        }
    }

    /// <summary>Ends the game by the landlord's death: the figure freezes and the ending takes over.</summary>
    public void Dead()
    {
        if (m_Dead)
        {
            return;
        }

        m_Dead = true;
        CancelAction();
        ResetPath();
        m_Skeleton?.Play(DeathAnimation, false);
        if (m_Animator is not null)
        {
            m_Animator.Enabled = false;
        }

        Enabled = false;
        ServicesController.UnlockAchievement(World, AchievementDeadMan);
        EndGameController.instance?.Death();
    }

    /// <summary>The figure's animation played once on death; it ends lying still.</summary>
    public string DeathAnimation { get; set; } = "death";

    public bool IsDead => m_Dead;

    internal SkeletonAnimation? Skeleton => m_Skeleton;
}
