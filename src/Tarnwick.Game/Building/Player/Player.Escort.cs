using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Police;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    private readonly List<WayPoint> m_EscortPoints = new();

    /// <summary>
    /// Leads the avatar out of the flat he stands in, to its landing, performing the police's escort action; nothing
    /// when it is another flat or he has the tenants' leave there.
    /// </summary>
    public void MoveFromApartment(Apartment? apartment)
    {
        if (apartment is null || apartment.FullAccess || apartment != CurrentApartment)
        {
            return;
        }

        m_EscortPoints.Clear();
        apartment.Object.GetComponentsInChildren(m_EscortPoints);
        WayPoint? outside = null;
        foreach (var point in m_EscortPoints)
        {
            if (point.Object.Name == PoliceCall.OutsideWayPoint)
            {
                outside = point;
                break;
            }
        }

        m_EscortPoints.Clear();
        if (outside is not null && Police.instance?.PlayerEscortAction is { } escort)
        {
            ApplyAction(outside.Object, escort, null, null);
        }
    }
}
