namespace Tarnwick.Engine.Navigation;

/// <summary>
/// A way between two points of the mesh that is not walked as floor: a stair between storeys, a jump over a gap.
/// An agent that reaches its start stops and reports that it is on the link; its walker then carries it across (or just
/// places it at the end) and calls <see cref="NavAgent.CompleteLink"/>. Both ends must lie near the mesh.
/// </summary>
public sealed class NavLink : NavMeshSource
{
    private Vector3 m_Start;
    private Vector3 m_End;
    private bool m_Bidirectional = true;
    private int m_Area;
    private float m_Cost = 1;

    /// <summary>The start, in the object's space.</summary>
    public Vector3 StartPoint
    {
        get => m_Start;
        set
        {
            m_Start = value;
            Changed();
        }
    }

    /// <summary>The end, in the object's space.</summary>
    public Vector3 EndPoint
    {
        get => m_End;
        set
        {
            m_End = value;
            Changed();
        }
    }

    /// <summary>Whether the link is also taken from its end to its start.</summary>
    public bool Bidirectional
    {
        get => m_Bidirectional;
        set
        {
            m_Bidirectional = value;
            Changed();
        }
    }

    /// <summary>The area number, 0 to 31, that an agent's mask must allow.</summary>
    public int Area
    {
        get => m_Area;
        set
        {
            m_Area = value & 31;
            Changed();
        }
    }

    /// <summary>How much more the link counts than walking its straight length; 2 makes a stair twice as long.</summary>
    public float Cost
    {
        get => m_Cost;
        set
        {
            m_Cost = value;
            Changed();
        }
    }

    public Vector3 WorldStart => Object.TransformPoint(m_Start);

    public Vector3 WorldEnd => Object.TransformPoint(m_End);
}
