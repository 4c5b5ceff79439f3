using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Dossiers;

/// <summary>The tenants' dossiers: one per tenant, made on first request, dropped when the tenant leaves, saved together.</summary>
public sealed partial class Dossier : BehaviourSingleton<Dossier>, SaveLoadHandler
{
    private readonly List<NpcDossier> m_Dossiers = new();

    /// <summary>The root marker of the notebook's dossier page; the notebook assigns it when it wakes.</summary>
    public Badge.Controller? unread { get; set; }

    /// <summary>The dossiers in the order they were made (the order of the save after a load).</summary>
    public IReadOnlyList<NpcDossier> dossiers => m_Dossiers;

    protected override void Awake() => SaveLoadManager.Handle(this);

    /// <summary>
    /// The tenant's dossier, made (its markers hidden) when it has none yet; none for no tenant, nor for one gone from
    /// the game (a body the police carried away): a photo or a form that still holds such a tenant would otherwise make
    /// it a fresh dossier, and every later save would name a person the scene no longer has.
    /// </summary>
    public NpcDossier? GetDossier(Npc? npc)
    {
        if (npc is not { IsAlive: true })
        {
            return null;
        }

        foreach (var dossier in m_Dossiers)
        {
            if (dossier.Npc == npc)
            {
                return dossier;
            }
        }

        var made = new NpcDossier(npc, unread);
        m_Dossiers.Add(made);
        return made;
    }

    /// <summary>Records an item seen with the tenant; true when it is in the dossier now.</summary>
    public bool AddItem(Npc npc, InventoryItemBase item) => GetDossier(npc)?.AddItem(item) == true;

    /// <summary>Records an action the tenant was seen doing; true when it is in the dossier now.</summary>
    public bool AddAction(Npc npc, NPCAction action) => GetDossier(npc)?.AddAction(action) == true;

    /// <summary>
    /// Drops the tenant's dossier. Its markers are counted down first, so that nothing the tenant left behind keeps the
    /// dossier page or the notebook lit.
    /// </summary>
    public void Remove(Npc npc)
    {
        for (var i = 0; i < m_Dossiers.Count; i++)
        {
            if (m_Dossiers[i].Npc == npc)
            {
                m_Dossiers[i].ClearMarkers();
                m_Dossiers.RemoveAt(i);
                return;
            }
        }
    }
}
