namespace Tarnwick.Engine.Animation;

public sealed partial class SkeletonAnimation
{
    private SkeletonTrack m_Track;
    private SkeletonTrack m_Previous;
    private float m_MixLeft;
    private float m_MixTotal;
    private SkeletonClipModel? m_Queued;
    private bool m_QueuedLoop;
    private float m_QueuedMix;
    private int m_Generation;
    private HashSet<string>? m_Reported;

    /// <summary>The name of the animation playing, or null.</summary>
    public string? CurrentAnimation => m_Track.Clip?.Name;

    /// <summary>Seconds into the current pass of the animation. Setting it jumps there without raising events.</summary>
    public float Time
    {
        get => (float)m_Track.Head.Time;
        set
        {
            m_Track.Head.Seek(value);
            if (m_Track.Clip is not null && !IsPaused)
            {
                PoseAtTime();
            }
        }
    }

    /// <summary>Seconds of one pass of the current animation.</summary>
    public float Duration => m_Track.Clip?.Duration ?? 0;

    /// <summary>The units the figure travels in one pass of the current animation, at the figure's own scale.</summary>
    public float Stride => (m_Track.Clip?.Stride ?? 0) * MathF.Abs(Object.LossyScale.X);

    /// <summary>The speed, in units per second, at which the figure must move for its feet not to slide.</summary>
    public float StrideSpeed => Duration > 0 ? Stride / Duration * TimeScale : 0;

    /// <summary>Sets <see cref="TimeScale"/> so that the feet keep pace with a figure moving this fast.</summary>
    public void MatchSpeed(float unitsPerSecond)
    {
        var stride = Stride;
        if (stride > 0)
        {
            TimeScale = unitsPerSecond * Duration / stride;
        }
    }

    /// <summary>
    /// Plays an animation from its start, blending from the current pose over <paramref name="mix"/> seconds
    /// (<see cref="MixDuration"/> when negative). Anything queued is dropped.
    /// </summary>
    public void Play(string animation, bool loop, float mix = -1)
    {
        var clip = Find(animation);
        if (clip is null)
        {
            return;
        }

        m_Queued = null;
        Begin(clip, loop, mix < 0 ? MixDuration : mix);
    }

    /// <summary>Plays an animation once the current one finishes its pass; at once when nothing plays.</summary>
    public void Queue(string animation, bool loop, float mix = -1)
    {
        var clip = Find(animation);
        if (clip is null)
        {
            return;
        }

        if (m_Track.Clip is null)
        {
            Begin(clip, loop, 0);
            return;
        }

        m_Queued = clip;
        m_QueuedLoop = loop;
        m_QueuedMix = mix < 0 ? MixDuration : mix;
    }

    internal void Advance(float deltaTime)
    {
        if (m_Pose is null || m_Track.Clip is null || IsPaused)
        {
            return;
        }

        var generation = m_Generation;
        var delta = Math.Max(0, deltaTime * TimeScale);
        if (m_Previous.Clip is not null)
        {
            m_Previous.Head.Advance(delta);
            m_MixLeft -= delta;
            if (m_MixLeft <= 0)
            {
                m_Previous = default;
            }
        }

        var passes = m_Track.Head.Advance(delta);
        PoseAtTime();
        var clip = m_Track.Clip;
        foreach (var e in clip.Events)
        {
            for (var n = m_Track.Head.Crossings(e.Time); n > 0; n--)
            {
                Raise(e);
                if (generation != m_Generation)
                {
                    return;
                }
            }
        }

        for (var n = passes; n > 0; n--)
        {
            try
            {
                Complete?.Invoke(clip.Name);
            }
            catch (Exception ex)
            {
                World.Log.Error($"{Object.Path}: a listener of the skeleton's end of '{clip.Name}' failed: {ex.Message}", ex);
            }

            if (generation != m_Generation)
            {
                return;
            }
        }

        if (passes > 0 && m_Queued is not null)
        {
            var next = m_Queued;
            m_Queued = null;
            Begin(next, m_QueuedLoop, m_QueuedMix);
        }
    }

    private void Begin(SkeletonClipModel clip, bool loop, float mix)
    {
        m_Generation++;
        if (mix > 0 && m_Track.Clip is not null)
        {
            m_Previous = m_Track;
            m_MixLeft = m_MixTotal = mix;
        }
        else
        {
            m_Previous = default;
        }

        m_Loop = loop;
        m_Track.Clip = clip;
        m_Track.Head.Start(clip.Duration, loop, 0);
        if (!IsPaused)
        {
            PoseAtTime();
        }
    }

    private void PoseAtTime()
    {
        m_Pose!.Sample(m_Track.Clip!, (float)m_Track.Head.Time);
        if (m_Previous.Clip is not null)
        {
            m_MixPose!.Sample(m_Previous.Clip, (float)m_Previous.Head.Time);
            m_Pose.BlendFrom(m_MixPose, 1 - (m_MixLeft / m_MixTotal));
        }

        Pose();
    }

    private void Raise(SkeletonEvent e)
    {
        try
        {
            EventRaised?.Invoke(e);
        }
        catch (Exception ex)
        {
            World.Log.Error($"{Object.Path}: a listener of the skeleton event '{e.Name}' failed: {ex.Message}", ex);
        }
    }

    private SkeletonClipModel? Find(string animation)
    {
        if (m_Model is not null && m_Model.Clips.TryGetValue(animation, out var clip))
        {
            return clip;
        }

        if ((m_Reported ??= new HashSet<string>()).Add(animation))
        {
            World.Log.Error($"{Object.Path}: skeleton '{m_Skeleton?.Name}' has no animation '{animation}'");
        }

        return null;
    }
}
