using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Player;

/// <summary>
/// A figure that walks on the floor's navigation mesh to where it is sent, with its skeleton walking in step and
/// turned the way it goes. Figures are drawn facing left, so facing right is a mirror in x.
/// </summary>
public sealed class RoomWalker : Component, IStep
{
    private NavAgent? m_Agent;
    private SkeletonAnimation? m_Body;
    private bool m_Walking;

    /// <summary>The skeleton that walks; found below this object when not given.</summary>
    public SkeletonAnimation? Body { get; set; }

    public string IdleAnimation { get; set; } = "idle";

    public string WalkAnimation { get; set; } = "walk";

    /// <summary>Below this speed the figure stands.</summary>
    public float StandSpeed { get; set; } = 0.05f;

    /// <summary>Where the walker is going, or its own position once arrived.</summary>
    public Vector3 Destination => m_Agent?.HasPath == true ? m_Agent.Destination : Object.Position;

    public bool IsWalking => m_Walking;

    protected override void Start()
    {
        m_Agent = GetComponent<NavAgent>();
        m_Body = Body ?? Object.GetComponentInChildren<SkeletonAnimation>();
        if (m_Agent is null)
        {
            World.Log.Error($"RoomWalker ({Object.Path}): needs a NavAgent on its object.");
        }

        m_Body?.Play(IdleAnimation, true);
    }

    /// <summary>Sends the figure to a point; false when no floor reaches it.</summary>
    public bool WalkTo(Vector3 point) => m_Agent is not null && m_Agent.SetDestination(point);

    public void Step()
    {
        if (m_Agent is null || m_Body is null)
        {
            return;
        }

        var velocity = m_Agent.Velocity;
        var moving = velocity.Length() > StandSpeed;
        if (moving != m_Walking)
        {
            m_Walking = moving;
            m_Body.Play(moving ? WalkAnimation : IdleAnimation, true, 0.15f);
        }

        if (moving)
        {
            m_Body.MatchSpeed(velocity.Length());
            if (MathF.Abs(velocity.X) > StandSpeed)
            {
                var body = m_Body.Object;
                var scale = body.LocalScale;
                var facing = velocity.X < 0 ? MathF.Abs(scale.X) : -MathF.Abs(scale.X);
                if (scale.X != facing)
                {
                    body.LocalScale = scale with { X = facing };
                }
            }
        }
        else
        {
            m_Body.TimeScale = 1;
        }
    }
}
