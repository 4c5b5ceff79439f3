using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Police;

/// <summary>An officer fines the landlord for a theft; the fine itself is the action's.</summary>
public sealed class PolicePenaltyPlayer : PolicePlayerCall
{
    private readonly NPCAction? m_OffencePlayer;

    public PolicePenaltyPlayer(Apartment? apartment, NPCAction? offencePlayer)
        : base(apartment)
    {
        m_OffencePlayer = offencePlayer;
    }

    protected override void Act() => Give(m_OffencePlayer, null, null, Complete);
}
