using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Scenes;

/// <summary>
/// Drives an animator and every skeleton below it from one speed, which an animation or the scene sets: the animator's
/// "speed" parameter becomes the speed, and each skeleton runs at the speed times the time scale it started with.
/// </summary>
public sealed class AnimatorTimeScale : Component, IStep
{
    /// <summary>The speed to apply; 1 leaves everything as authored.</summary>
    public float Speed { get; set; } = 1;

    private readonly List<SkeletonAnimation> m_Skeletons = new();
    private readonly List<float> m_StartScales = new();
    private float m_CurrentSpeed = 1;
    private Animator? m_Animator;

    protected override void Start()
    {
        m_Animator = Object.GetComponent<Animator>();
        Object.GetComponentsInChildren(m_Skeletons, includeInactive: true);
        foreach (var skeleton in m_Skeletons)
        {
            m_StartScales.Add(skeleton.TimeScale);
        }
    }

    public void Step()
    {
        if (MathF.Abs(Speed - m_CurrentSpeed) <= 1e-6f * MathF.Max(MathF.Abs(Speed), MathF.Abs(m_CurrentSpeed)))
        {
            return;
        }

        m_CurrentSpeed = Speed;
        m_Animator?.SetFloat("speed", Speed);
        for (var i = 0; i < m_Skeletons.Count; i++)
        {
            m_Skeletons[i].TimeScale = Speed * m_StartScales[i];
        }
    }
}
