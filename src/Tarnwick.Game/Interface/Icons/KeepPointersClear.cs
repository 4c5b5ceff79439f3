using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Icons;

/// <summary>
/// A panel of the head-up display that the off-screen pointers keep clear of while it shows: the money, the date,
/// the clock, the post's envelope and the buttons, so that no pointer waits under them.
/// </summary>
public sealed class KeepPointersClear : Component
{
    private IconsLayer? m_Layer;
    private UiRect? m_Area;

    protected override void Start()
    {
        m_Layer = IconsLayer.instance;
        m_Area = GetComponent<UiRect>();
        if (m_Layer is not null && m_Area is not null)
        {
            m_Layer.KeepClear(m_Area);
        }
    }

    protected override void OnDestroy()
    {
        if (m_Layer is not null && m_Area is not null)
        {
            m_Layer.StopKeepingClear(m_Area);
        }
    }
}
