/*
 * Writes a dossier to a save queue and rebuilds its lists from one. The queue carries no field
 * names, so OnLoad must take values in exactly the order OnSave adds them, each list led by its
 * count. OnSave also puts the tenant's identifier in front, which the caller of OnLoad must take
 * first, since Npc is set only in the constructor. OnLoad appends without clearing, so it needs a
 * dossier whose lists are still empty.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Dossiers;

public sealed partial class NpcDossier
{
    /// <summary>
    /// On loading, an action, item or interest saved under this name counts as absent, the same as
    /// a null name.
    /// </summary>
    private const string Null = "null";

    internal void OnSave(RecordQueue queue)
    {
        queue.Add(Npc is { } npc ? SaveLoadManager.GetUID(npc.Object) : "");
        queue.Add(m_ForbiddenList.Count);
        foreach (var entry in m_ForbiddenList)
        {
            queue.AddAsset(entry.Action);
            queue.AddAsset(entry.Item);
            queue.Add(entry.badge is { flag: true });
        }

        queue.Add(m_Interests.Count);
        foreach (var entry in m_Interests)
        {
            queue.AddAsset(entry.interest);
            queue.AddAsset(entry.action);
            queue.AddAsset(entry.item);
            queue.Add(entry.usedInCharacteristic);
            queue.Add(entry.badge is { flag: true });
        }

        // OnLoad tests the same switch; if the two disagreed, whatever follows in the queue would
        // be read out of step.
        if (Dossier.WithCollected)
        {
            queue.Add(m_CollectedForbidden.Count);
            foreach (var entry in m_CollectedForbidden)
            {
                queue.AddAsset(entry.Action);
                queue.AddAsset(entry.Item);
            }
        }
    }

    // Everything after the tenant's identifier; an entry whose asset is gone is read and left out.
    internal void OnLoad(RecordQueue queue, ContentLibrary? content, Log log)
    {
        var evidence = queue.TakeInt();
        for (var i = 0; i < evidence; i++)
        {
            // All three values are taken before the entry is judged: with a count of 2 and one
            // entry's assets gone, six values are still consumed and one entry is added.
            var action = Dossier.FindAction(content, queue.TakeString());
            var item = Dossier.FindItem(content, queue.TakeString());
            var shown = queue.TakeBool();
            if (action is not null || item is not null)
            {
                // The action wins when both are found, and the marker is rebuilt under the
                // evidence node with its saved state.
                m_ForbiddenList.Add(new DossierItem(action, action is null ? item : null, Npc, new Badge.Controller(unreadForbidden, shown)));
            }
        }

        var interests = queue.TakeInt();
        for (var i = 0; i < interests; i++)
        {
            var interestName = queue.TakeString();
            var actionName = queue.TakeString();
            var itemName = queue.TakeString();
            var used = queue.TakeBool();
            var shown = queue.TakeBool();
            if (actionName is null or Null && itemName is null or Null)
            {
                log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unknown interest: {0} {1} {2}", interestName, actionName, itemName));
                continue;
            }

            var interest = interestName is null or Null ? null : content?.Asset<NPCInterest>(interestName);
            var found = Dossier.FindAction(content, actionName);
            // The item is looked up only when the action is not found, so it can stand in for an
            // action that is gone.
            var item = found is null ? Dossier.FindItem(content, itemName) : null;
            if (interest is null || (found is null && item is null))
            {
                continue;
            }

            m_Interests.Add(new DossierInterest(interest, found, item, new Badge.Controller(unreadInterests, shown)) { usedInCharacteristic = used });
        }

        if (!Dossier.WithCollected)
        {
            return;
        }

        var paid = queue.TakeInt();
        for (var i = 0; i < paid; i++)
        {
            var action = Dossier.FindAction(content, queue.TakeString());
            var item = Dossier.FindItem(content, queue.TakeString());
            if (action is not null || item is not null)
            {
                // Paid evidence was saved without a marker state, so it gets no badge.
                m_CollectedForbidden.Add(new DossierItem(action, action is null ? item : null, Npc, null));
            }
        }
    }
}
