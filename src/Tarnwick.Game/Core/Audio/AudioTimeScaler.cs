using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Audio;

/// <summary>
/// Keeps the sounds of an object in step with the game's clock: slower with it, paused while it stands still, never
/// faster when the game is sped up. An object whose skeleton or animator runs on real time keeps its pitch.
/// </summary>
public sealed class AudioTimeScaler : Component, IStep
{
    private List<AudioSource> m_Sources = new();
    private float[] m_Pitch = Array.Empty<float>();
    private Animator? m_Animator;
    private SkeletonAnimation? m_SkeletonAnimation;
    private float m_Scale = 1;

    protected override void Start()
    {
        m_Sources = Object.GetComponentsInChildren<AudioSource>(includeInactive: true);
        m_Animator = Object.GetComponentInChildren<Animator>(includeInactive: true);
        m_SkeletonAnimation = Object.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);
        m_Pitch = new float[m_Sources.Count];
        for (var i = 0; i < m_Sources.Count; i++)
        {
            m_Pitch[i] = m_Sources[i].Pitch;
        }
    }

    public void Step()
    {
        var scale = Scale();
        if (scale == m_Scale)
        {
            return;
        }

        for (var i = 0; i < m_Sources.Count; i++)
        {
            var source = m_Sources[i];
            source.Pitch = scale * m_Pitch[i];
            if (scale > 0)
            {
                source.UnPause();
            }
            else
            {
                source.Pause();
            }
        }

        m_Scale = scale;
    }

    private float Scale()
    {
        if (m_SkeletonAnimation is not null)
        {
            if (m_SkeletonAnimation.UseRealTime)
            {
                return 1;
            }
        }
        else if (m_Animator is { UpdateMode: AnimatorUpdateMode.RealTime })
        {
            return 1;
        }

        return Math.Clamp(World.Time.TimeScale, 0, 1);
    }
}
