using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Outline;
using Tarnwick.Game.Interface.Icons;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // Scratch list of the components that show the person.
    private readonly List<Component> m_Shown = new();

    /// <summary>Whether others can click and talk to the person; it cannot while hidden.</summary>
    public bool Interactable { get; set; } = true;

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
