using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Audio;

/// <summary>Plays a clip on the audio source of its object when the skeleton beside it raises an event of that name.</summary>
public sealed class SkeletonAudioProxy : Component
{
    private readonly Action<SkeletonEvent> m_OnEvent;
    private SkeletonAnimation? m_Skeleton;
    private AudioSource? m_Audio;

    public SkeletonAudioProxy() => m_OnEvent = OnEvent;

    /// <summary>Event name to the clip it plays; other events are let pass.</summary>
    public Dictionary<string, SoundClip> Sounds { get; init; } = new();

    protected override void Start()
    {
        m_Audio = GetComponent<AudioSource>();
        m_Skeleton = GetComponent<SkeletonAnimation>();
        if (m_Skeleton is not null)
        {
            m_Skeleton.EventRaised += m_OnEvent;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Skeleton is not null)
        {
            m_Skeleton.EventRaised -= m_OnEvent;
        }
    }

    private void OnEvent(SkeletonEvent e)
    {
        if (m_Audio is not null && Sounds.TryGetValue(e.Name, out var clip))
        {
            m_Audio.Clip = clip;
            m_Audio.Play();
        }
    }
}
