using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Story.Cutscenes;

namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    private readonly Queue<FamilyMember> m_FamilyQueue = new();
    private readonly List<SkeletonAnimation> m_FamilySkeletons = new();
    private readonly List<FamilyDeathPicture> m_FamilyPictures = new();
    private readonly HashSet<FamilyMember> m_FamilyLost = new();
    private bool m_FamilyPlaying;
    private FamilyMember m_FamilyMember;
    private float m_FarClipingTmp;
    private float m_SmoothTimeTmp;

    /// <summary>Whether a family-death scene is on screen.</summary>
    public bool IsFamilyDeathPlaying => m_FamilyPlaying;

    /// <summary>
    /// Plays the scene of a family member's death over the stopped game. A death that comes while another's scene
    /// plays waits its turn and plays after it.
    /// </summary>
    public void FamilyMemberDeath(FamilyMember member)
    {
        // Once the game is ending its scenes are switched away: a scene begun now would play on, kept with this
        // controller, over the load and the comics.
        if (m_EndingStarted)
        {
            World.Log.Info($"EndGameController: the game is ending; the death of the {member} is not shown.");
            return;
        }

        if (m_FamilyPlaying || m_FamilyQueue.Count > 0)
        {
            m_FamilyQueue.Enqueue(member);
            return;
        }

        PlayFamilyDeath(member);
    }

    public void FamilyMemberDeathWife() => FamilyMemberDeath(FamilyMember.Wife);

    public void FamilyMemberDeathSon() => FamilyMemberDeath(FamilyMember.Son);

    public void FamilyMemberDeathDaughter() => FamilyMemberDeath(FamilyMember.Daughter);

    /// <summary>The end of the scene, called by its animation: the game, its music and its camera come back.</summary>
    public void FamilyMemberDeathFinish()
    {
        // Only a playing scene holds the clock; a stray call must not release a pause someone else holds.
        if (!m_FamilyPlaying)
        {
            return;
        }

        m_FamilyPlaying = false;
        if (World.FindObjectOfType<Camera>() is { } camera)
        {
            camera.Far = m_FarClipingTmp;
        }

        if (MusicPlayer.instance is { } music)
        {
            music.PlayNormalTrack();
            music.UnpauseSounds();
            music.SmoothTime = m_SmoothTimeTmp;
        }

        FamilyDeathCutscene?.SetActive(false);
        FamilyDeathAnimator?.Object.SetActive(false);
        TimeManager.instance?.Pause(false);
        ScreenSleep.KeepAwake(World, false);
    }

    private void PlayFamilyDeath(FamilyMember member)
    {
        m_FamilyPlaying = true;
        m_FamilyMember = member;
        SceneGui.instance?.AccelerationOff();
        if (MusicPlayer.instance is { } music)
        {
            m_SmoothTimeTmp = music.SmoothTime;
            music.SmoothTime = 0;
            music.PlayTheEndTrack();
            music.PauseSounds();
        }

        if (FamilyDeathAnimator is { } animator)
        {
            animator.Object.SetActive(true);
            animator.SetInteger("Member", (int)member);
            m_FamilySkeletons.Clear();
            animator.Object.GetComponentsInChildren(m_FamilySkeletons, includeInactive: true);
            foreach (var skeleton in m_FamilySkeletons)
            {
                skeleton.Time = 0;
                skeleton.UseRealTime = true;
            }

            // Those lost earlier in the game are not drawn at the table again.
            m_FamilyPictures.Clear();
            animator.Object.GetComponentsInChildren(m_FamilyPictures, includeInactive: true);
            foreach (var picture in m_FamilyPictures)
            {
                picture.Show(m_FamilyLost);
            }
        }

        m_FamilyLost.Add(member);

        if (World.FindObjectOfType<Camera>() is { } camera)
        {
            m_FarClipingTmp = camera.Far;
            camera.Far = 1;
        }

        FamilyDeathCutscene?.SetActive(true);
        TimeManager.instance?.Pause(true);
    }

    // The next waiting scene starts a frame after the last one ended. An animator switched on again starts afresh
    // with its default parameters once it runs, so the member is told again until it has taken it.
    // The game is ending: a scene that plays gives everything back at once and those waiting are not played, so that
    // no picture of the block's stays over the final comics.
    private void EndFamilyScenes()
    {
        m_FamilyQueue.Clear();
        FamilyMemberDeathFinish();
    }

    private void PlayQueuedFamilyDeath()
    {
        if (!m_FamilyPlaying && m_FamilyQueue.Count > 0)
        {
            PlayFamilyDeath(m_FamilyQueue.Dequeue());
        }

        if (m_FamilyPlaying && FamilyDeathAnimator is { } animator && animator.GetInteger("Member") != (int)m_FamilyMember)
        {
            animator.SetInteger("Member", (int)m_FamilyMember);
        }
    }
}
