/*
 * Sends a doctor to clean one rented flat. OnRun has the flat's door opened and passes Sanitise as
 * the step to follow, while Update keeps the door stage going. Sanitise then looks through the
 * building around the flat for waypoints whose names match those under the action's templates, and
 * gives the doctor the action at the nearest. The end of that action completes the call; finding
 * no place cancels it.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Paramedics;

/// <summary>
/// A doctor sanitises a flat at the nearest place of the work in the part of the building that holds it. With no
/// such place there is nothing to do and the call is cancelled.
/// </summary>
public sealed class ParamedicSanitation : ParamedicCall
{
    private readonly Apartment m_Apartment;
    private readonly NPCAction? m_Action;
    private readonly List<WayPoint> m_Candidates = new();
    private readonly List<WayPoint> m_Named = new();
    /// <summary>
    /// Kept apart from m_Candidates because IsPlaceOfWork refills it while FindPlace is still
    /// enumerating that list; sharing one list would make the enumeration throw.
    /// </summary>
    private readonly List<WayPoint> m_PlaceScratch = new();

    public ParamedicSanitation(Apartment apartment, NPCAction? action)
    {
        m_Apartment = apartment;
        m_Action = action;
    }

    public Apartment Apartment => m_Apartment;

    public override bool IsAvailable() => true;

    protected override bool ShouldBeCancelled() => !m_Apartment.IsAlive || !m_Apartment.rented;

    protected override void OnRun() => TryOpenDoor(m_Apartment, Step(Sanitise));

    public override void Update() => OnDoorUpdate();

    private void Sanitise()
    {
        if (FindPlace() is not { } place)
        {
            Cancel();
            return;
        }

        Give(m_Action, place.Object, null, Complete);

        WayPoint? FindPlace()
        {
            // Searching from the parent also takes in waypoints that stand beside the flat; a flat
            // without a parent searches only its own tree.
            var building = m_Apartment.Object.Parent ?? m_Apartment.Object;
            m_Candidates.Clear();
            m_Named.Clear();
            building.GetComponentsInChildren(m_Candidates);
            foreach (var candidate in m_Candidates)
            {
                if (IsPlaceOfWork(candidate.Object.Name))
                {
                    m_Named.Add(candidate);
                }
            }

            var nearest = Nearest(m_Named);
            m_Candidates.Clear();
            m_Named.Clear();
            return nearest;
        }
    }

    private bool IsPlaceOfWork(string name)
    {
        // With no action no name matches, so m_Named stays empty.
        if (m_Action is null)
        {
            return false;
        }

        foreach (var template in m_Action.WayPoints)
        {
            if (template is null)
            {
                continue;
            }

            // A template's object stands outside every scene: its waypoints count by their own flags.
            m_PlaceScratch.Clear();
            Cop!.World.TemplateObject(template).GetComponentsInChildren(m_PlaceScratch, includeInactive: true);
            foreach (var point in m_PlaceScratch)
            {
                // The name must match exactly, case included, and one match under any template is
                // enough.
                if (point.Object.ActiveSelf && point.Object.Name == name)
                {
                    m_PlaceScratch.Clear();
                    return true;
                }
            }
        }

        return false;
    }
}
