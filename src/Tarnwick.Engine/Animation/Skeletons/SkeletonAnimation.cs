using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// A figure made from a <see cref="Skeleton"/>: it builds an object per bone and per slot below its object (under a
/// child named "rig"), dresses the slots from its skin and plays the skeleton's animations on them. Facing follows the
/// art (−x); a negative x scale on the object mirrors the figure.
/// </summary>
public sealed partial class SkeletonAnimation : Component
{
    private Skeleton? m_Skeleton;
    private string? m_Skin;
    private AnimationSystem? m_System;
    private bool m_Loop = true;

    [Main]
    public Skeleton? Skeleton
    {
        get => m_Skeleton;
        set
        {
            if (m_Skeleton != value)
            {
                m_Skeleton = value;
                if (IsAwake)
                {
                    Build();
                }
            }
        }
    }

    /// <summary>The skin that dresses the slots; the first skin when not given.</summary>
    public string? Skin
    {
        get => m_Skin;
        set
        {
            m_Skin = value;
            if (m_Pose is not null)
            {
                Dress(force: true);
            }
        }
    }

    /// <summary>The animation played from the start.</summary>
    public string? Animation { get; set; }

    /// <summary>Whether the current animation repeats; set from the start, and by each <see cref="Play"/>.</summary>
    public bool Loop
    {
        get => m_Loop;
        set
        {
            m_Loop = value;
            m_Track.Head.Loop = value;
        }
    }

    /// <summary>Multiplies the clock of the animation.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Runs on real time instead of the game's scaled time, e.g. while a conversation holds the game.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Seconds over which <see cref="Play"/> and <see cref="Queue"/> blend into a new animation unless told otherwise.</summary>
    public float MixDuration { get; set; }

    /// <summary>Holds the game keeps on the figure (a paused clock); while either count is above 0 it neither moves nor poses.</summary>
    public int PauseCount { get; private set; }

    /// <summary>Holds its drawing keeps on the figure (off screen); while either count is above 0 it neither moves nor poses.</summary>
    public int RendererPauseCount { get; private set; }

    public bool IsPaused => PauseCount > 0 || RendererPauseCount > 0;

    /// <summary>Raised for each event of the playing animation as its time passes.</summary>
    public event Action<SkeletonEvent>? EventRaised;

    /// <summary>Raised with the animation's name each time it finishes a pass, looped or not.</summary>
    public event Action<string>? Complete;

    public void Pause() => PauseCount++;

    public void Resume() => PauseCount = Release(PauseCount);

    public void PauseRenderer() => RendererPauseCount++;

    public void ResumeRenderer() => RendererPauseCount = Release(RendererPauseCount);

    protected internal override void Awake()
    {
        if (m_Skeleton is not null && m_Rig is null)
        {
            Build();
        }
    }

    protected internal override void OnEnable()
    {
        m_System = AnimationSystem.Of(World);
        m_System.Add(this);
    }

    protected internal override void OnDisable() => m_System?.Remove(this);

    private int Release(int count)
    {
        if (count > 0)
        {
            return count - 1;
        }

        World.Log.Warning($"{Object.Path}: a skeleton was resumed more often than it was paused");
        return 0;
    }
}
