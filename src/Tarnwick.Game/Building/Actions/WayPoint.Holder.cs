using Tarnwick.Engine.Mathematics;
using Tarnwick.Game.Core.Saving;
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

    /// <summary>
    /// The id of the one person whose place this is, or none: a bed made for a child or a pallet on the floor is
    /// right for its own sleeper alone, whose body its <see cref="Rest"/> lays on it, and nobody else takes it.
    /// </summary>
    public string? Keeper { get; init; }

    /// <summary>Whether the waypoint is free or held by <paramref name="who"/>, and is not kept for somebody else.</summary>
    public bool IsFreeFor(Npc who) =>
        (Holder is not { } holder || ReferenceEquals(holder, who))
        && (Keeper is not { Length: > 0 } keeper || who.Object.GetComponent<UniqueId>()?.UID == keeper);
}
