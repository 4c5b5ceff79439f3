using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>What a call needs of the service that queued it.</summary>
internal interface ICallDispatcher
{
    NPCAction? OpenDoorAction { get; }

    /// <summary>Whether the crew member is running that call now.</summary>
    bool IsCallOf(Npc crew, PoliceCall call);

    /// <summary>Hands the crew member its next call, or sends it back to the car.</summary>
    void FindNextCall(Npc? crew);
}
