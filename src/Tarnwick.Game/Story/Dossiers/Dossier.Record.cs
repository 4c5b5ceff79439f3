using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Dossiers;

// The record: each dossier by its tenant's identifier, with its evidence, its interests and what was paid for.
public sealed partial class Dossier
{
    private const string Null = "null";

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        // A tenant gone from the scene has no identifier left to keep its dossier by.
        var saved = new List<NpcDossier>();
        foreach (var dossier in m_Dossiers)
        {
            if (dossier.Npc is { IsAlive: true })
            {
                saved.Add(dossier);
            }
        }

        queue.Add(saved.Count);
        foreach (var dossier in saved)
        {
            dossier.OnSave(queue);
        }
    }

    /// <summary>
    /// Replaces every dossier. A dossier whose tenant is not in the scene, and an entry whose item, action or interest
    /// is not loaded, are read and dropped: nothing could show or use them, and a later save could not name them.
    /// </summary>
    public void OnLoad(RecordQueue queue)
    {
        m_Dossiers.Clear();
        var content = World.GetService<ContentLibrary>();
        var count = queue.TakeInt();
        for (var i = 0; i < count; i++)
        {
            var npc = SavedPeople.Find(World, queue.TakeString());
            var dossier = new NpcDossier(npc, npc is null ? null : unread);
            dossier.OnLoad(queue, content, World.Log);
            if (npc is not null)
            {
                m_Dossiers.Add(dossier);
            }
        }
    }

    internal static NPCAction? FindAction(ContentLibrary? content, string? name) =>
        name is null or Null ? null : content?.Asset<NPCAction>(name);

    internal static InventoryItemBase? FindItem(ContentLibrary? content, string? name) =>
        name is null or Null ? null : content?.Asset<InventoryItemBase>(name);

    internal static bool WithCollected => SaveLoadData.CheckSavesVersion(NpcDossier.COLLECTED_SAVE_VERSION);
}
