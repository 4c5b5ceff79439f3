using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Bubbles;

public sealed partial class BubbleController
{
    private Npc? m_Npc;

    /// <summary>The tenant the bubbles belong to.</summary>
    public Npc? Npc => m_Npc;

    /// <summary>
    /// Binds the bubbles to their tenant, once, from the tenant's set-up; the tenant then pins the widget above its
    /// anchor on the icon layer.
    /// </summary>
    public void Init(Npc npc)
    {
        m_Npc = npc;
        Init();
    }
}
