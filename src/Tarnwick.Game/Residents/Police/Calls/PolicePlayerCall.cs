using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// A call on the landlord: the officer is put straight at the flat's landing, opens the door and then does what the
/// kind says. Without a flat (or already in it) it acts at once.
/// </summary>
public abstract class PolicePlayerCall : PoliceCall
{
    protected PolicePlayerCall(Apartment? apartment)
    {
        m_Apartment = apartment;
        m_Player = Player.instance;
    }

    protected Apartment? m_Apartment { get; }

    protected Player? m_Player { get; }

    public override bool IsAvailable() => true;

    protected override void OnRun()
    {
        if (TryOpenDoor(m_Apartment, Step(Act)) is { } outside && Cop?.Object.GetComponent<NavAgent>() is { } agent)
        {
            agent.Warp(outside.Object.Position);
        }
    }

    public override void Update() => OnDoorUpdate();

    /// <summary>The step after the door.</summary>
    protected abstract void Act();
}
