using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// The police: officers brought to the block by car to work off calls (searches, arrests, fines, the removal of
/// bodies and of furniture, and the beating, fining and arrest of the landlord). The car comes while calls wait and
/// leaves once every officer is back at it.
/// </summary>
public sealed partial class Police : EmergencyService<Police, PoliceCall>
{
    /// <summary>Where the officers stand when the car has arrived.</summary>
    public WayPoint? PoliceWaypoint { get; set; }

    /// <summary>Where an arrested landlord is led.</summary>
    public WayPoint? PlayerWaypoint { get; set; }

    public Npc[] Cops { get; set; } = [];

    public PoliceCar? Car { get; set; }

    public NPCAction? CopOpenDoorAction { get; set; }

    public NPCAction? CopSearchAction { get; set; }

    /// <summary>An officer shows a found item; its bubble icon is set to the item's icon before each find.</summary>
    public NPCAction? CopFindAction { get; set; }

    public NPCAction? CopBeatAction { get; set; }

    /// <summary>An officer kicks a tenant that slowed down on the way out.</summary>
    public NPCAction? CopKickAction { get; set; }

    public NPCAction? CopGotoCarAction { get; set; }

    public NPCAction? CopRemoveBody { get; set; }

    public NPCAction? CopPenaltyNpc { get; set; }

    public NPCAction? CopPenaltyKickNpc { get; set; }

    public NPCAction? CopBeatPlayerAction { get; set; }

    public NPCAction? CopOffencePlayerAction { get; set; }

    public NPCAction? CopArrestOnlyAction { get; set; }

    /// <summary>The landlord is led out of a flat.</summary>
    public PlayerAction? PlayerEscortAction { get; set; }

    /// <summary>The reason on the doctor's bill after the landlord is beaten.</summary>
    public string BeatBillReason { get; set; } = "$2210";

    /// <summary>The string-table number of the dismissal shown when the landlord is arrested.</summary>
    public int ArrestFiredText { get; set; } = 2211;

    /// <summary>Raised when the car leaves the block.</summary>
    public event Action? PoliceCarOut;

    protected override Npc[] CrewMembers => Cops;

    protected override PoliceCar? Vehicle => Car;

    protected override WayPoint? CrewWaypoint => PoliceWaypoint;

    protected override NPCAction? GotoCar => CopGotoCarAction;

    public override NPCAction? OpenDoorAction => CopOpenDoorAction;

    protected override void OnCarCalled() => MusicPlayer.instance?.PlayPoliceTrack();

    protected override void OnCarLeaving()
    {
        // The flats' police flag goes with the car.
        foreach (var apartment in Apartment.GetAllApartments())
        {
            apartment.PoliceHere = false;
        }

        PoliceCarOut?.Invoke();
        MusicPlayer.instance?.PlayNormalTrack();
    }

    protected override PoliceCall? CreateSavedCall(string kind) => kind switch
    {
        nameof(PoliceRemoveProps) => new PoliceRemoveProps(),
        nameof(PoliceArrestOnly) => new PoliceArrestOnly(),
        _ => null,
    };
}
