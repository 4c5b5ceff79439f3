using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    /// <summary>Mirrors the figure by the sign of <paramref name="k"/>: positive faces the side of smaller x.</summary>
    public void Flip(float k)
    {
        if (k == 0 || DontFlip || m_Animator is null)
        {
            return;
        }

        var figure = m_Animator.Object;
        var scale = figure.LocalScale;
        var x = MathF.Sign(k) * MathF.Abs(scale.X);
        if (x != scale.X)
        {
            figure.LocalScale = scale with { X = x };
        }
    }

    public void LookAtTarget(SceneObject? target)
    {
        if (target is not null)
        {
            Flip(Object.Position.X - target.Position.X);
        }
    }

    /// <summary>Faces the prop of the waypoint it acts at, or else its partner.</summary>
    public void LookAtTarget()
    {
        if (Target is { } target && target != Object)
        {
            if (target.Tag == WayPoint.Tag)
            {
                LookAtTarget(target.Parent);
            }
        }
        else if (m_ActionPartner is { } partner)
        {
            LookAtTarget(partner.Object);
        }
    }

    /// <summary>Faces the way it walks.</summary>
    public void UpdateFlip()
    {
        if (m_NavAgent is { } agent)
        {
            Flip(-agent.Velocity.X);
        }
    }
}
