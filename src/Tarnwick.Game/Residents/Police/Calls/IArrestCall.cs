using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>A call that takes a tenant away; one tenant is taken away by one call at a time.</summary>
internal interface IArrestCall
{
    Npc? Suspect { get; }
}
