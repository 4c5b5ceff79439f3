using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Icons;

namespace Tarnwick.Game.Building.Apartments;

public sealed partial class Apartment
{
    private readonly List<UiRect> m_Pinned = new();

    /// <summary>
    /// The point over the flat that its markers follow on screen; each marker keeps its own local position from it,
    /// in world units. Without an icon layer in the scene the markers stay where they are authored.
    /// </summary>
    public SceneObject? MarkerPoint { get; set; }

    private void PinMarkers()
    {
        if (MarkerPoint is null || IconsLayer.instance is not { } layer)
        {
            return;
        }

        Pin(layer, m_RentStripe?.Object);
        Pin(layer, m_RepairStripe?.Object);
        Pin(layer, m_Timer?.Object);
        Pin(layer, m_TimerText?.Object);
    }

    private void Pin(IconsLayer layer, SceneObject? marker)
    {
        if (marker?.GetComponent<UiRect>() is not { } rect || m_Pinned.Contains(rect))
        {
            return;
        }

        if (layer.AddIcon(rect, MarkerPoint, marker.LocalPosition) != IconsLayer.IconUid.Invalid)
        {
            m_Pinned.Add(rect);
        }
    }

    private void UnpinMarkers()
    {
        if (IconsLayer.instance is not { IsAlive: true } layer)
        {
            return;
        }

        foreach (var rect in m_Pinned)
        {
            if (rect.IsAlive)
            {
                layer.RemoveIcon(rect);
                rect.Object.Destroy();
            }
        }

        m_Pinned.Clear();
    }
}
