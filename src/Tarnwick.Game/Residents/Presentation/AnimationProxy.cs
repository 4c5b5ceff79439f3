using System.Collections.Frozen;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Residents.Presentation;

/// <summary>
/// Lets an animator drive a skeleton: whenever the animator settles in a state named after one of the skeleton's
/// animations, the skeleton plays that animation at the state's speed. A running animation is not restarted.
/// </summary>
public sealed class AnimationProxy : Component, ILateStep
{
    /// <summary>Animations whose state is named otherwise: the skeleton animation's name to the animator state's.</summary>
    public static readonly FrozenDictionary<string, string> AnimationNameMap =
        new Dictionary<string, string>(StringComparer.Ordinal) { ["clean_gun"] = "clean_gun_stand" }.ToFrozenDictionary(StringComparer.Ordinal);

    private Animator? m_Animator;
    private SkeletonAnimation? m_Skeleton;

    // After the animators have run this frame, so the state read is the one now shown.
    public void LateStep()
    {
        if (m_Animator is not { } animator || m_Skeleton is not { Skeleton: { } data } skeleton || animator.IsInTransition)
        {
            return;
        }

        var state = animator.CurrentState;
        if (state is null)
        {
            return;
        }

        foreach (var (name, _) in data.Animations)
        {
            var expected = AnimationNameMap.TryGetValue(name, out var mapped) ? mapped : name;
            if (!string.Equals(expected, state, StringComparison.Ordinal))
            {
                continue;
            }

            if (!string.Equals(skeleton.CurrentAnimation, name, StringComparison.Ordinal))
            {
                skeleton.Play(name, skeleton.Loop);
            }

            skeleton.TimeScale = animator.StateSpeed;
        }
    }

    protected override void Start()
    {
        m_Animator = GetComponent<Animator>();
        m_Skeleton = GetComponent<SkeletonAnimation>();
    }
}
