using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.DarkZones;

/// <summary>
/// A listening tap's mount: a counter of what holds it back. Its children show only while nothing does, that is while
/// the count stands at zero.
/// </summary>
public sealed class TapDeviceController : Component
{
    private int m_Count;

    /// <summary>How many holds there are now.</summary>
    public int Count => m_Count;

    /// <summary>Shows or hides every direct child.</summary>
    public void Active(bool active)
    {
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SetActive(active);
        }
    }

    public void Increase()
    {
        m_Count++;
        Active(m_Count == 0);
    }

    public void Decrease()
    {
        m_Count--;
        Active(m_Count == 0);
    }
}
