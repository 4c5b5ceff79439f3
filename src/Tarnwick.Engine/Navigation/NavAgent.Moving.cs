/*
 * Moves the agent once per call of Advance and keeps its path valid while the object or the mesh
 * changes. Advance first takes in where the object now is, then finds a new path if one is needed,
 * and last spends the frame's distance along the corners. New paths are computed into m_Spare and
 * swapped with m_Path, so the two path objects are reused. m_Position holds where the agent last
 * saw its object, and a difference from it is how an outside move is noticed.
 */
namespace Tarnwick.Engine.Navigation;

public sealed partial class NavAgent
{
    private const float Arrived = 1e-4f;

    internal void Advance(float deltaTime)
    {
        TakePosition();
        if (m_HasPath && !m_OnLink && (m_FindAgain || m_MeshVersion != System!.MeshVersion))
        {
            FindAgain();
        }

        m_FindAgain = false;
        if (!m_HasPath || m_OnLink || IsStopped || deltaTime <= 0)
        {
            Velocity = Vector3.Zero;
            return;
        }

        var start = m_Position;
        var position = start;
        // Capped so that the agent halts at the stopping distance: with 0.15 left and a stopping
        // distance of 0.1, it moves at most 0.05. Zero or less skips the loop and leads to the
        // arrival check below.
        var step = MathF.Min(Speed * deltaTime, RemainingDistance - StoppingDistance);
        var corners = m_Path.Corners;
        while (step > 0 && m_NextCorner < corners.Count)
        {
            var corner = corners[m_NextCorner];
            var distance = Vector3.Distance(position, corner);
            if (distance > step)
            {
                position += (corner - position) * (step / distance);
                break;
            }

            position = corner;
            step -= distance;
            if (m_Path.IsLinkStart(m_NextCorner, out var link))
            {
                // m_NextCorner stays at the link's start; CompleteLink later adds 2 to pass both
                // ends of the link.
                m_OnLink = true;
                CurrentLink = link;
                break;
            }

            m_NextCorner++;
        }

        Object.Position = position;
        // Read back from the object, so that the next TakePosition compares with the value the
        // object itself reports.
        m_Position = Object.Position;
        Velocity = (position - start) / deltaTime;
        RemainingDistance = Remaining();
        if (!m_OnLink && (m_NextCorner >= corners.Count || RemainingDistance <= StoppingDistance + Arrived))
        {
            Arrive();
        }
    }

    // The object may have been moved since the agent last put it: a warp, a nudge, a load. Then it is put back on the
    // mesh and, if walking, finds its way from there. On a link the walker moves it, off the mesh, as it likes.
    private void TakePosition()
    {
        var position = Object.Position;
        if (m_Placed && Vector3.DistanceSquared(position, m_Position) < 1e-10f)
        {
            return;
        }

        if (m_OnLink)
        {
            m_Position = position;
            return;
        }

        PlaceAt(position);
        m_FindAgain |= m_HasPath && !m_OnLink;
    }

    /// <summary>
    /// Samples over all areas, so the agent can be put on one its mask forbids. If nothing is near,
    /// the object still goes to the given point and the result is false.
    /// </summary>
    private bool PlaceAt(Vector3 position)
    {
        m_Placed = true;
        IsOnMesh = false;
        if (System is not null && System.SamplePosition(position, System.SampleDistance, NavAreas.All, out var hit))
        {
            IsOnMesh = true;
            position = hit.Position;
        }

        Object.Position = position;
        m_Position = Object.Position;
        return IsOnMesh;
    }

    private void FindAgain()
    {
        // On failure the swap makes PathStatus report the invalid result, and it must come before
        // Stop, which clears the corners of m_Path.
        if (System!.CalculatePath(m_Position, m_Destination, m_AreaMask, m_Spare) == NavPathStatus.Invalid)
        {
            (m_Path, m_Spare) = (m_Spare, m_Path);
            Stop();
            return;
        }

        UsePath();
    }

    private void UsePath()
    {
        (m_Path, m_Spare) = (m_Spare, m_Path);
        m_MeshVersion = System!.MeshVersion;
        m_HasPath = true;
        m_OnLink = false;
        // Corner 0 is where the path begins, so walking starts towards corner 1.
        m_NextCorner = 1;
        RemainingDistance = Remaining();
        if (m_NextCorner >= m_Path.Corners.Count)
        {
            Arrive();
        }
    }

    private void Arrive() => Stop();

    private float Remaining()
    {
        var corners = m_Path.Corners;
        if (!m_HasPath || m_NextCorner >= corners.Count)
        {
            return 0;
        }

        var remaining = Vector3.Distance(m_Position, corners[m_NextCorner]);
        for (var i = m_NextCorner + 1; i < corners.Count; i++)
        {
            remaining += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return remaining;
    }
}
