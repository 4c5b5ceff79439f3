using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Paramedics;

/// <summary>
/// The ambulance: doctors brought to the block to sanitise flats and to take tenants' blood, on the same dispatcher
/// as the police, without music or an event as the car comes and goes.
/// </summary>
public sealed class Paramedic : EmergencyService<Paramedic, ParamedicCall>
{
    /// <summary>The command of the dialogue scripts that sanitises the whole house.</summary>
    public const string Command = "paramedic_sanitation";

    /// <summary>Where the doctors stand when the ambulance has arrived.</summary>
    public WayPoint? m_CarWaypoint { get; set; }

    public Npc[] m_Doctors { get; set; } = [];

    public PoliceCar? m_Car { get; set; }

    public NPCAction? m_OpenDoorAction { get; set; }

    /// <summary>A doctor sanitises; its waypoint templates name the places of the work.</summary>
    public NPCAction? m_SanitationAction { get; set; }

    public NPCAction? m_GotoCarAction { get; set; }

    /// <summary>The pattern of a blood test, copied for each test and aimed at its tenant.</summary>
    public NPCSocialAction? m_BloodTestAction { get; set; }

    public NPCAction? SanitationAction => m_SanitationAction;

    public override NPCAction? OpenDoorAction => m_OpenDoorAction;

    /// <summary>A copy of the blood-test pattern under a name of its own, or none without a pattern.</summary>
    public NPCSocialAction? NewBloodTestAction => m_BloodTestAction is { } pattern ? Misc.InstantiateWithUniqueName(pattern) : null;

    protected override Npc[] CrewMembers => m_Doctors;

    protected override PoliceCar? Vehicle => m_Car;

    protected override WayPoint? CrewWaypoint => m_CarWaypoint;

    protected override NPCAction? GotoCar => m_GotoCarAction;

    protected override bool StepsWhileLoading => true;

    protected override bool CountsRunningCalls => false;

    public ParamedicCall StartSanitation(Apartment apartment) => Dispatch(new ParamedicSanitation(apartment, m_SanitationAction));

    public ParamedicCall StartBloodTest(Npc npc) => Dispatch(new ParamedicBloodTest(npc));

    /// <summary>Sanitises every lived-in flat numbered below 10.</summary>
    public void StartGlobalSanitation()
    {
        foreach (var apartment in Apartment.GetAllApartments())
        {
            if (apartment.rented && apartment.number < 10)
            {
                StartSanitation(apartment);
            }
        }
    }

    /// <summary>"paramedic_sanitation": the whole house; its arguments are not read.</summary>
    public override void OnDialogCommand(string command, string[] args)
    {
        if (command == Command)
        {
            StartGlobalSanitation();
        }
    }

    protected override ParamedicCall? CreateSavedCall(string kind) => kind == nameof(ParamedicBloodTest) ? new ParamedicBloodTest() : null;
}
