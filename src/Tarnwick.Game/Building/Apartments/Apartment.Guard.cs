using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Police;

namespace Tarnwick.Game.Building.Apartments;

public sealed partial class Apartment
{
    private bool m_PoliceHere;
    private PresenceCheck m_PoliceCheck;

    /// <summary>
    /// An officer is inside the volume. Cleared when the flat is let and when the police car leaves; after a load the
    /// saved value stands only until the volume has seen who is really there.
    /// </summary>
    public bool PoliceHere
    {
        get => m_PoliceHere;
        set => m_PoliceHere = value;
    }

    private Police? m_Police;

    // The police's leaving clears the flag: the car takes every officer away.
    private void ListenToPolice()
    {
        m_Police = Police.instance;
        if (m_Police is not null)
        {
            m_Police.PoliceCarOut += OnPoliceCarOut;
        }
    }

    private void StopListeningToPolice()
    {
        if (m_Police is { IsAlive: true })
        {
            m_Police.PoliceCarOut -= OnPoliceCarOut;
        }

        m_Police = null;
    }

    private void OnPoliceCarOut() => m_PoliceHere = false;

    /// <summary>
    /// The trespass rule, tried whenever a person inside meets the avatar there without leave. True when the player
    /// counts as caught or there is nothing more to do.
    /// </summary>
    public bool CheckAccess()
    {
        if (FullAccess || AlwaysOpen || !Access)
        {
            return false;
        }

        if (Target is null)
        {
            CloseDoors();
            return false;
        }

        if (GetTheRoomerNearestToTheDoor() is { } roomer)
        {
            roomer.OffencePlayer();
            CloseDoors();
            return true;
        }

        if (IsNpcTryOpenDoor())
        {
            Target = null;
            CloseDoors();
        }

        return true;
    }

    /// <summary>Withdraws the player's access and, unless he is inside, his passage through the doors.</summary>
    public void CloseDoors()
    {
        Access = false;
        if (IsPlayerInside)
        {
            return;
        }

        foreach (var door in Doors)
        {
            door.FullPermission = false;
        }
    }

    /// <summary>Takes the knocks at the flat's doors; a tenant at home comes to open, and with nobody home a knock goes unanswered.</summary>
    public void CheckDoors()
    {
        foreach (var door in Doors)
        {
            if (door.KnockKnock)
            {
                door.KnockKnock = false;
                AnswerKnock();
            }
        }
    }

    // Fixed steps run before the trigger step of the same tick: the first one after a load lets that trigger step
    // happen, the second one knows which officers are really inside.
    public void FixedStep()
    {
        if (SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        switch (m_PoliceCheck)
        {
            case PresenceCheck.Loaded:
                m_PoliceCheck = PresenceCheck.Settling;
                break;
            case PresenceCheck.Settling:
                m_PoliceCheck = PresenceCheck.None;
                m_Cops.RemoveAll(static o => !o.IsAlive || !o.ActiveInHierarchy);
                m_PoliceHere = m_Cops.Count > 0;
                break;
        }
    }

    private enum PresenceCheck
    {
        None,
        Loaded,
        Settling,
    }
}
