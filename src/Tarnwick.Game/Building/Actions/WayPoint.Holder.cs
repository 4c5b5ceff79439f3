using Tarnwick.Engine.Mathematics;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building;

public sealed partial class WayPoint
{
    private Npc? m_Holder;

    /// <summary>The colour of the marker that the debug drawing puts on the waypoint.</summary>
    public Color Color { get; set; } = new(1, 0, 1, 1);

    /// <summary>
    /// The person who reserved this waypoint for an action, or none. Someone destroyed or gone no longer holds it.
    /// </summary>
    public Npc? Holder
    {
        get => m_Holder is { IsAlive: true } holder ? holder : null;
        set => m_Holder = value;
    }

    /// <summary>Whether the waypoint is free or held by <paramref name="who"/>.</summary>
    public bool IsFreeFor(Npc who) => Holder is not { } holder || ReferenceEquals(holder, who);
}
