using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Outline;
using Tarnwick.Game.Interface.Icons;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // Scratch list of the components that show the person.
    private readonly List<Component> m_Shown = new();

    // "Default" in layers.yaml: the layer pointer rays meet.
    private const int InteractableLayer = 0;

    /// <summary>
    /// Whether the pointer can reach the person to click and talk to it: its object sits on the "Default" layer, or on
    /// "IgnoreRaycast" (which pointer rays pass through) while it is hidden or in a silent zone.
    /// </summary>
    public bool Interactable
    {
        get => Object.Layer == InteractableLayer;
        set => Object.Layer = value ? InteractableLayer : PhysicsLayers.IgnoreRaycast;
    }

    /// <summary>Hides (0) or shows (above 0) the person: what draws it, its agent, its outline and its clicks.</summary>
    public void SetAlpha(float k)
    {
        if (k == m_HiddeKoeff)
        {
            return;
        }

        var shown = k > 0;
        if (m_NavAgent is not null)
        {
            m_NavAgent.Enabled = shown;
        }

        m_Shown.Clear();
        Object.GetComponentsInChildren(m_Shown, includeInactive: true);
        foreach (var component in m_Shown)
        {
            if (component is Renderer or MeshSelection)
            {
                component.Enabled = shown;
            }
        }

        m_Bubble?.SetVisible(shown);
        IconsLayer.instance?.HideNpcName();
        Interactable = shown;
        m_HiddeKoeff = k;
    }

    public bool IsVisible() => m_HiddeKoeff > 0;
}
