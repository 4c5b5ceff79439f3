using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Building.Items;

public partial class Inventory<T>
{
    /// <summary>Appends the number of entries, then each entry's asset name and count, newest first.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(m_Items.Count);
        foreach (var entry in m_Items)
        {
            queue.Add(entry.Name);
            queue.Add(entry.count);
        }
    }

    /// <summary>Replaces the contents from the record without raising the container's events.</summary>
    public void OnLoad(RecordQueue queue) => OnLoad(queue, World.Current);

    public void OnLoad(RecordQueue queue, World? world)
    {
        Clear();
        var entries = queue.TakeInt();
        for (var i = 0; i < entries; i++)
        {
            var name = queue.TakeString() ?? "";
            var count = queue.TakeInt();

            // An item that no longer exists is dropped; its values are read all the same so the owner's record stays aligned.
            if (InventoryItemBase.FindItem(world, name) is not T item)
            {
                world?.Log.Warning($"Inventory: no item \"{name}\" to load; {count} dropped.");
                continue;
            }

            var entry = (T)item.Clone();
            entry.count = count;
            Insert(entry);
        }
    }
}
