using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.DarkZones;

namespace Tarnwick.Game.Building.Apartments;

public sealed partial class Apartment
{
    /// <summary>Every apartment of the game, sorted by number.</summary>
    public static Apartment[] GetAllApartments() =>
        World.Current is { } world ? ApartmentList.Of(world).All : [];

    /// <summary>The flat of that number, or none.</summary>
    public static Apartment? Find(int number)
    {
        foreach (var apartment in GetAllApartments())
        {
            if (apartment.number == number)
            {
                return apartment;
            }
        }

        return null;
    }

    /// <summary>The avatar is inside the flat's volume.</summary>
    public bool IsPlayerInside => m_PlayerInside || (Player.instance is { } player && player.CurrentApartment == this);

    /// <summary>Lived in: it has a tenant, the avatar is inside, or it counts as rented always.</summary>
    public bool rented => !IsEmpty || IsPlayerInside || AlwaysRented;

    /// <summary>Habitable; while the avatar is inside, the flat counts as repaired so that nothing is offered on it.</summary>
    public bool repaired => m_Repaired || IsPlayerInside || AlwaysRented;

    public bool repairing => !repaired && m_RepairTime > 0;

    public bool IsBroken => !repaired && !repairing;

    public bool CanRent => repaired && !rented && !repairing;

    /// <summary>No tenants, whoever else is inside.</summary>
    public bool IsEmpty => m_Roomers.Count == 0;

    /// <summary>Real seconds of a running repair left.</summary>
    public float RepairTimeLeft => m_RepairTime;

    /// <summary>
    /// The player may act inside: the volume is then on the layer that pointer rays pass, so clicks reach the
    /// furniture and persons in the flat; without access the volume itself catches them. Leave or an open flat keeps it.
    /// </summary>
    public bool Access
    {
        get => Object.Layer == PassLayer;
        set => Object.Layer = value || AlwaysOpen || FullAccess ? PassLayer : BlockLayer;
    }

    private const int PassLayer = 2;
    private List<SceneObject>? m_DerelictPieces;
    private const int BlockLayer = 0;

    /// <summary>Shows the markers, sound and furniture that go with the flat's state.</summary>
    public void UpdateState()
    {
        var isRepaired = repaired;
        var isRepairing = repairing;
        m_RepairStripe?.Object.SetActive(!isRepaired);
        m_Timer?.Object.SetActive(isRepairing);
        m_TimerText?.Object.SetActive(isRepairing);
        RepairWork?.SetActive(isRepairing);
        if (RepairSound is not null)
        {
            if (isRepairing && !RepairSound.IsPlaying && !RepairSound.IsDelayed)
            {
                RepairSound.Play();
            }
            else if (!isRepairing)
            {
                RepairSound.Stop();
            }
        }

        m_RentStripe?.Object.SetActive(isRepaired && !rented);
        EnableDarkzones(isRepaired && rented);
        // The rooms show what they really are, also to the avatar inside, for whom the flat only counts as repaired.
        var habitable = m_Repaired || AlwaysRented;
        m_Props?.SetActive(habitable);
        ShowDerelict(habitable ? 0 : m_RepairTime > 0 ? RepairFraction() : 1);
    }

    /// <summary>Darkens the flat's rooms (true) or leaves them in plain view (false).</summary>
    public void EnableDarkzones(bool enable)
    {
        ForceRoomersBubbles(enable);
        foreach (var zone in m_DarkZones)
        {
            if (zone.IsAlive && zone.Object.ActiveSelf != enable)
            {
                zone.Object.SetActive(enable);
            }
        }
    }

    /// <summary>The dark zones over the flat's rooms, found when it starts.</summary>
    public DarkZoneController[] DarkZones => m_DarkZones;

    // How much of the work is still to do, from 1 at the start of the repair to 0 at its end.
    private float RepairFraction()
    {
        var total = FullRepairTime;
        return total > 0 ? Math.Clamp(m_RepairTime / total, 0, 1) : 0;
    }

    // The pieces go in their order, room after room: with a fraction f of the work left, the last f of them stand.
    private void ShowDerelict(float left)
    {
        if (Derelict is null)
        {
            return;
        }

        if (m_DerelictPieces is null)
        {
            m_DerelictPieces = new List<SceneObject>();
            CollectPieces(Derelict, m_DerelictPieces);
        }

        Derelict.SetActive(left > 0);
        var count = m_DerelictPieces.Count;
        var standing = (int)MathF.Ceiling(left * count);
        for (var i = 0; i < count; i++)
        {
            var shown = i >= count - standing;
            if (m_DerelictPieces[i].ActiveSelf != shown)
            {
                m_DerelictPieces[i].SetActive(shown);
            }
        }
    }

    // A piece is an object without children; groups (a room's share of the ruin) only order them.
    private static void CollectPieces(SceneObject group, List<SceneObject> into)
    {
        foreach (var child in group.Children)
        {
            if (child.Children.Count == 0)
            {
                into.Add(child);
            }
            else
            {
                CollectPieces(child, into);
            }
        }
    }

    /// <summary>The pieces of ruin still standing.</summary>
    public int DerelictPiecesShown()
    {
        var shown = 0;
        if (Derelict is { ActiveSelf: true } && m_DerelictPieces is not null)
        {
            foreach (var piece in m_DerelictPieces)
            {
                shown += piece.ActiveSelf ? 1 : 0;
            }
        }

        return shown;
    }
}
