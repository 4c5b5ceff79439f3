using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Toggles of which at most one is on, like the tabs of a window or the answers of a form.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> m_Toggles = new();

    /// <summary>Whether the toggle that is on may be turned off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => m_Toggles;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < m_Toggles.Count; i++)
            {
                if (m_Toggles[i].IsOn)
                {
                    return m_Toggles[i];
                }
            }

            return null;
        }
    }

    /// <summary>A group that allows none off starts with its first toggle on, and never with two.</summary>
    protected internal override void Start()
    {
        var on = ActiveToggle;
        if (on is null && !AllowSwitchOff && m_Toggles.Count > 0)
        {
            m_Toggles[0].IsOn = true;
        }
        else if (on is not null)
        {
            TurnOthersOff(on);
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!m_Toggles.Contains(toggle))
        {
            m_Toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => m_Toggles.Remove(toggle);

    internal bool IsLastOn(Toggle toggle) => m_Toggles.Contains(toggle) && ActiveToggle == toggle && CountOn() == 1;

    internal void TurnOthersOff(Toggle on)
    {
        for (var i = 0; i < m_Toggles.Count; i++)
        {
            if (m_Toggles[i] != on)
            {
                m_Toggles[i].IsOn = false;
            }
        }
    }

    private int CountOn()
    {
        var count = 0;
        for (var i = 0; i < m_Toggles.Count; i++)
        {
            count += m_Toggles[i].IsOn ? 1 : 0;
        }

        return count;
    }
}
