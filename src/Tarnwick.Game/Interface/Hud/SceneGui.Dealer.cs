using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    /// <summary>The dealer window, which a dealer's conversation opens.</summary>
    public NpcShopWindow? m_NpcShopWindow { get; init; }

    /// <summary>Opens a dealer tenant's stock beside the inventory.</summary>
    public void ShowNpcShopWindow(Npc npc) => m_NpcShopWindow?.Show(npc);
}
