/*
 * Has an officer beat the landlord and then follow him as he is led away. Act gives the beating,
 * and its end calls Beaten, which takes over the camera, locks the landlord's movement and starts
 * his escort action. Setting m_Escort there switches Update from the door stage to Escort, which
 * keeps the officer facing the landlord and close to him.
 */
using Tarnwick.Engine.Navigation;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Police;

/// <summary>
/// An officer beats the landlord and leads him to the police waypoint with the camera on the officer. Unless told not
/// to, the dismissal opens, and closing it ends the game.
/// </summary>
public sealed class PoliceArrestPlayer : PolicePlayerCall
{
    /// <summary>The string-table number of the dismissal's text.</summary>
    public int FiredText { get; init; }

    private static readonly float ESCORT_UPDATE_DELAY = 0.01f;
    private static readonly float ESCORT_EPSILON = 0.5f;

    private readonly NPCAction? m_BeatPlayer;
    private readonly PlayerAction? m_PlayerEscort;
    private readonly WayPoint? m_Destination;
    private readonly bool m_DontFire;
    private bool m_Escort;
    private float m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;

    public PoliceArrestPlayer(Apartment? apartment, bool dontFire, NPCAction? beatPlayer, PlayerAction? playerEscort, WayPoint? destination)
        : base(apartment)
    {
        m_DontFire = dontFire;
        m_BeatPlayer = beatPlayer;
        m_PlayerEscort = playerEscort;
        m_Destination = destination;
    }

    /// <summary>The landlord is being led out.</summary>
    public bool Escorting => m_Escort;

    public override void Update()
    {
        if (m_Escort)
        {
            Escort();
        }
        else
        {
            OnDoorUpdate();
        }
    }

    protected override void Act() => Give(m_BeatPlayer, null, null, Beaten);

    private void Beaten()
    {
        var camera = RTSCameraController.instance;
        if (camera is not null)
        {
            camera.m_Target = Cop?.Anchor ?? Cop?.Object;
            camera.LockDrag = true;
        }

        m_Escort = true;
        m_Player?.LockMovement();
        // With m_DontFire the call completes as soon as the beating ends; otherwise this method
        // leaves it open and shows the dismissal.
        if (m_DontFire)
        {
            Complete();
        }
        else
        {
            FiredWindow.Show(FiredText);
        }

        if (m_Player is { } player && m_PlayerEscort is { } escort)
        {
            // ReleaseCamera is passed for both callbacks, so whichever one runs gives the camera
            // back.
            player.ApplyAction(m_Destination?.Object, escort, ReleaseCamera, ReleaseCamera);
        }
    }

    private static void ReleaseCamera()
    {
        if (RTSCameraController.instance is { } camera)
        {
            camera.m_Target = null;
            camera.LockDrag = false;
        }
    }

    private void Escort()
    {
        if (Cop is not { } cop || m_Player is not { } player)
        {
            return;
        }

        cop.LookAtTarget(player.Object);
        // Within 0.5 the officer only turns to face the landlord; the countdown below stands still
        // and no new route is asked for.
        if (Vector3.Distance(cop.Object.Position, player.Object.Position) <= ESCORT_EPSILON)
        {
            return;
        }

        // The frame that uses up the delay still returns, so the route is renewed on a later one:
        // at 0.016 s a frame, 0.01 drops to -0.006, and the next frame out of range sets the
        // target.
        if (m_EscortUpdateDelay > 0)
        {
            m_EscortUpdateDelay -= cop.World.Time.DeltaTime;
            return;
        }

        // The landlord takes the officer's speed, not the reverse, so neither outpaces the other.
        if (player.Agent is { } playerAgent && cop.Object.GetComponent<NavAgent>() is { } copAgent)
        {
            playerAgent.Speed = copAgent.Speed;
        }

        cop.Target = player.Object;
        cop.UpdateNavMesh();
        m_EscortUpdateDelay = ESCORT_UPDATE_DELAY;
    }
}
