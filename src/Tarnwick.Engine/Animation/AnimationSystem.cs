/*
 * Keeps the rosters of animators and skeletons and advances each entry once per Animate call,
 * animators first. An Animator adds itself when enabled and removes itself when disabled, so a
 * disabled one is not stepped. Both loops skip empty slots, and each roster is compacted only
 * after its own loop has ended.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Steps every running <see cref="Animator"/> and then every <see cref="SkeletonAnimation"/> in the frame's animate
/// stage, after agents have moved and before late steps, so late steps see this frame's poses.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    private readonly Roster<Animator> m_Animators = new();
    private readonly Roster<SkeletonAnimation> m_Skeletons = new();

    /// <summary>
    /// Shared by the world's animators, which look up here the call for a component type and a clip
    /// event.
    /// </summary>
    internal EventMethods Methods { get; } = new();

    /// <summary>The world's animation system, added on first use.</summary>
    public static AnimationSystem Of(World world) => world.GetSystem<AnimationSystem>() ?? world.AddSystem(new AnimationSystem());

    internal void Add(Animator animator) => m_Animators.Add(animator);

    internal void Remove(Animator animator) => m_Animators.Remove(animator);

    internal void Add(SkeletonAnimation skeleton) => m_Skeletons.Add(skeleton);

    internal void Remove(SkeletonAnimation skeleton) => m_Skeletons.Remove(skeleton);

    protected internal override void Animate()
    {
        var time = World.Time;
        // Goes by index and reads Count again on each pass, because events and hooks run by
        // Advance may enable or disable animators and so change the roster.
        for (var i = 0; i < m_Animators.Count; i++)
        {
            var animator = m_Animators[i];
            if (animator is null)
            {
                continue;
            }

            try
            {
                animator.Advance(animator.UpdateMode == AnimatorUpdateMode.RealTime ? time.UnscaledDeltaTime : time.FrameDeltaTime);
            }
            catch (Exception e)
            {
                // Caught inside the loop, so one failing animator does not keep the others or the
                // skeletons from stepping.
                World.Log.Error($"{animator.Object.Path}: the animator failed: {e.Message}", e);
            }
        }

        m_Animators.Compact();
        for (var i = 0; i < m_Skeletons.Count; i++)
        {
            var skeleton = m_Skeletons[i];
            if (skeleton is null)
            {
                continue;
            }

            try
            {
                skeleton.Advance(skeleton.UseRealTime ? time.UnscaledDeltaTime : time.FrameDeltaTime);
            }
            catch (Exception e)
            {
                World.Log.Error($"{skeleton.Object.Path}: the skeleton failed: {e.Message}", e);
            }
        }

        m_Skeletons.Compact();
    }
}
