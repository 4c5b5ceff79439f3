using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Hud;

namespace Tarnwick.Game.Building.Apartments;

/// <summary>
/// One flat of the block, on the trigger volume around its rooms, with its doors and furniture below it. It knows who
/// is inside, decides whether the player may act there, runs the paid repair that turns the derelict flat into a
/// habitable one, and saves its own record.
/// </summary>
public sealed partial class Apartment : BaseBehaviour, SaveLoadHandler, ITriggerHandler, IStep, IFixedStep
{
    // Seconds the markers take to fade out when the player comes in, and back when he leaves.
    public const float m_FadeTime = 0.3f;

    /// <summary>Number, name, costs and repair of the flat; every flat of a scene has them.</summary>
    public ApartmentSettings? m_Settings { get; init; }

    /// <summary>The "to let" marker over the flat, shown while it can be rented.</summary>
    public UiImage? m_RentStripe { get; set; }

    /// <summary>The broken-flat marker; its fill shows how much of a running repair is left.</summary>
    public UiImage? m_RepairStripe { get; set; }

    /// <summary>The repair timer marker, shown while a repair runs.</summary>
    public UiImage? m_Timer { get; set; }

    /// <summary>The time left of a running repair.</summary>
    public UiText? m_TimerText { get; set; }

    /// <summary>Shown while a tenant of the flat is being blackmailed.</summary>
    public SceneObject? m_Blackmail { get; set; }

    /// <summary>Parent of the flat's furniture, shown only in a repaired flat.</summary>
    public SceneObject? m_Props { get; set; }

    /// <summary>
    /// Parent of the pieces of ruin (boards, cracks, damp, fungi ...), shown in a flat that is not repaired. A running
    /// repair takes them away one after another in the order they stand, so they are listed in the order the work
    /// goes.
    /// </summary>
    public SceneObject? Derelict { get; set; }

    /// <summary>What stands in the flat only while the repair runs: the decorator's steps, a paint pot.</summary>
    public SceneObject? RepairWork { get; set; }

    /// <summary>The box of belongings put out on the landing when the flat is emptied.</summary>
    public SearchableProps? m_OutBox { get; set; }

    /// <summary>Counts as rented and repaired at all times and is never emptied.</summary>
    public bool AlwaysRented { get; set; }

    /// <summary>Never guarded: no trespass, no theft, and the player always has access.</summary>
    public bool AlwaysOpen { get; set; }

    /// <summary>Plays while the repair runs.</summary>
    public AudioSource? RepairSound { get; set; }

    /// <summary>Asked to show the flat's page of the notebook, by a click on a broken or rentable flat or on its name plate.</summary>
    public SceneEvent OnShowInfo { get; init; } = new();

    /// <summary>The flat is habitable when the game begins: a lived-in flat. A loaded save says for itself.</summary>
    public bool StartRepaired { get; init; }

    /// <summary>The avatar, while it stays inside the volume.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>A tenant's leave for the player's current visit.</summary>
    public bool FullAccess { get; set; } = true;

    /// <summary>The furniture the player stole from, in order of theft.</summary>
    public List<SearchableProps> SomethingLost { get; } = new();

    /// <summary>The flat's doors, found among its children when it starts.</summary>
    public Door[] Doors { get; private set; } = [];

    private DarkZoneController[] m_DarkZones = [];
    private float m_RepairTime;
    private bool m_Repaired;
    private bool m_PlayerInside;
    private bool m_Loaded;

    public int number => m_Settings?.m_Number ?? 0;

    public int costs => m_Settings?.m_Costs ?? 0;

    private float FullRepairTime => m_Settings?.m_RepairTime.seconds ?? 0;

    protected override void Awake()
    {
        SaveLoadManager.Handle(this);
        // A flat placed without settings still works, as number 0 with a free, instant repair.
        if (m_Settings is null)
        {
            World.Log.Error($"Apartment {Object.Path}: it has no settings (m_Settings).");
        }

        ApartmentList.Of(World).Add(this);
    }

    protected override void Start()
    {
        var doors = new List<Door>();
        Object.GetComponentsInChildren(doors);
        Doors = [.. doors];
        var zones = new List<DarkZoneController>();
        Object.GetComponentsInChildren(zones);
        m_DarkZones = [.. zones];
        m_OutBox?.Object.SetActive(false);

        // The volume's layer follows the access rule from the start, not only once the avatar has been inside: an open
        // flat, or one whose tenant has not withdrawn the leave, lets clicks through to the furniture.
        Access = false;

        PinMarkers();
        ListenToPolice();
        if (StartRepaired && !m_Loaded)
        {
            m_Repaired = true;
        }

        UpdateState();
    }

    protected override void OnDestroy()
    {
        UnpinMarkers();
        StopListeningToPolice();
        ApartmentList.Of(World).Remove(this);
    }

    /// <summary>Whether the door is one of this flat's.</summary>
    public bool IsChildrenDoor(Door door) => Array.IndexOf(Doors, door) >= 0;

    /// <summary>Opens the notebook at the flat's page.</summary>
    public void ShowInfo()
    {
        OnShowInfo.Invoke();
        World.FindObjectOfType<SceneGui>()?.ShowApartmentWindow(this);
    }

    /// <summary>A click on the volume itself, which only gets through while the player has no access inside.</summary>
    public override void OnClick(Vector3 worldPosition)
    {
        // The floor is drawn from above only: seen from beneath, what shows there is the ceiling of the room under it,
        // and a click on that is the lower flat's (a click high in a corner of flat 2 is no call on flat 4 above).
        if (worldPosition.Y < Object.Position.Y)
        {
            return;
        }

        if (IsBroken || CanRent)
        {
            ShowInfo();
        }
        else
        {
            TellLocked();
        }
    }

    /// <summary>
    /// Says so when none of the flat's doors lets the landlord in and he is not inside: a click on its rooms then goes
    /// nowhere, and without a word it would seem lost. True when it said so.
    /// </summary>
    public bool TellLocked()
    {
        if (m_PlayerInside || !IsLockedToPlayer())
        {
            return false;
        }

        Interface.Windows.Popup.instance?.AddCommonOnce(LockedText);
        return true;
    }

    /// <summary>The notice of a click on a flat none of whose doors lets the landlord through.</summary>
    public string LockedText { get; init; } = "$4650";

    /// <summary>None of the flat's doors lets the landlord through, and it is not always open to him.</summary>
    public bool IsLockedToPlayer()
    {
        if (AlwaysOpen || Doors.Length == 0)
        {
            return false;
        }

        foreach (var door in Doors)
        {
            if (door.FullPermission)
            {
                return false;
            }
        }

        return true;
    }
}
