using System.Numerics;
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Props;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // Scratch list of the animators of a prop that mirrors the person's state.
    private readonly List<Animator> m_PropAnimators = new();
    private readonly List<WayPoint> m_PropWaypoints = new();

    /// <summary>
    /// Sets the animation state, on the person's animator and on the animators of the prop it acts at;
    /// <see cref="NPCActions.Custom"/> shows the action's custom effect instead.
    /// </summary>
    public void SetAnimatorState(NPCActions state)
    {
        m_AnimatorState = (int)state;
        if (state == NPCActions.Custom)
        {
            if (CurrentAction?.CustomEffect is { } effect && CustomEffect is null)
            {
                var instance = effect.Copy(Object);
                instance.LocalPosition = Vector3.Zero;
                instance.LocalRotation = Quaternion.Identity;
                var facing = m_Animator is null ? 1 : MathF.Sign(m_Animator.Object.LocalScale.X);
                instance.LocalScale = new Vector3(facing == 0 ? 1 : facing, 1, 1);
                CustomEffect = instance;
            }

            return;
        }

        if (state == NPCActions.None && CustomEffect is { } shown)
        {
            shown.DestroyImmediate();
            CustomEffect = null;
        }

        if (m_Animator is not null)
        {
            if (m_Animator.GetInteger("state") == (int)state)
            {
                return;
            }

            m_Animator.SetInteger("state", (int)state);
        }

        MirrorOnProp(state);
    }

    private void MirrorOnProp(NPCActions state)
    {
        if (Target is not { } target)
        {
            return;
        }

        var prop = target.Tag == WayPoint.Tag ? target.Parent : target;
        if (prop?.GetComponent<SearchableProps>() is null)
        {
            return;
        }

        // Another person still at work at the same prop keeps its state when this one leaves.
        if (state == NPCActions.None)
        {
            m_PropWaypoints.Clear();
            prop.GetComponentsInChildren(m_PropWaypoints);
            foreach (var waypoint in m_PropWaypoints)
            {
                if (waypoint.Holder is { } other && other != this && !other.IsKeepGoing())
                {
                    return;
                }
            }
        }

        m_PropAnimators.Clear();
        prop.GetComponentsInChildren(m_PropAnimators);
        foreach (var animator in m_PropAnimators)
        {
            animator.SetInteger("state", (int)state);
        }
    }
}
