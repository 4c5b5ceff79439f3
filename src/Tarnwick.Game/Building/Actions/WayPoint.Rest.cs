using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building;

public sealed partial class WayPoint : ILateStep
{
    // How near its place, along the floor, a person counts as arrived: the agent stops within its stopping distance.
    private const float ArrivedSquared = 0.4f * 0.4f;

    private Npc? m_Rested;
    private SceneObject? m_Figure;
    private Vector3 m_FigureHome;

    /// <summary>
    /// Where the body goes while its holder performs here, from the waypoint, in its own space: a bed's place lays the
    /// sleeper on the mattress behind the strip where people walk, a chair's seats him on it. Zero: where he stands.
    /// </summary>
    public Vector3 Rest { get; set; }

    /// <summary>
    /// The way the figure is turned while it rests here, as it would face standing: negative toward smaller x, positive
    /// toward larger x, zero as the action turns it (toward what it acts on). A sleeper on its back has its head on the
    /// other side, so a bed whose pillow lies toward smaller x takes a positive one.
    /// </summary>
    public float Facing { get; set; }

    /// <summary>Whether the holder's body is at <see cref="Rest"/> now.</summary>
    public bool IsResting => m_Rested is not null;

    // After the people's steps and the animators: the body is moved only once the action's own pose is shown, and
    // goes back to its feet the frame it is anything else.
    public void LateStep()
    {
        var holder = Rest == Vector3.Zero ? null : Holder;
        var figure = holder is null ? null : FigureOf(holder);
        var resting = holder is not null && figure is not null && IsPerformingHere(holder, figure);
        if (m_Rested is { } was && (was != holder || !resting))
        {
            StandUp();
        }

        if (!resting)
        {
            return;
        }

        if (m_Rested is null)
        {
            m_Rested = holder;
            m_Figure = figure;
            m_FigureHome = figure!.LocalPosition;
        }

        figure!.Position = Object.TransformPoint(Rest);
        if (Facing != 0)
        {
            var scale = figure.LocalScale;
            figure.LocalScale = scale with { X = MathF.Abs(scale.X) * (Facing < 0 ? 1 : -1) };
        }
    }

    protected override void OnDisable() => StandUp();

    private bool IsPerformingHere(Npc holder, SceneObject figure)
    {
        if (holder.Target != Object || holder.CurrentAction is not { } action
            || figure.GetComponent<Animator>() is not { } animator)
        {
            return false;
        }

        var apart = holder.Object.Position - Object.Position;
        return (apart.X * apart.X) + (apart.Z * apart.Z) < ArrivedSquared
            && animator.GetInteger("state") == (int)action.Action;
    }

    private SceneObject? FigureOf(Npc holder)
    {
        if (m_Rested == holder && m_Figure is { IsAlive: true } known)
        {
            return known;
        }

        var animator = holder.Object.GetComponentInChildren<Animator>();
        return animator is null || animator.Object == holder.Object ? null : animator.Object;
    }

    private void StandUp()
    {
        if (m_Figure is { IsAlive: true } figure)
        {
            figure.LocalPosition = m_FigureHome;
        }

        m_Rested = null;
        m_Figure = null;
    }
}
