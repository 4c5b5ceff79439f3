using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Building.Items;

/// <summary>
/// Turns money items that reach an inventory into crowns, half a second of real time after they arrive, so the player
/// sees the notes land first. Only the units still held at that moment are credited, each at its
/// <see cref="InventoryItemMoney.Nominal"/>: a stack pays for every unit, and what was put back in the meantime pays
/// nothing. Money items found in a loaded inventory (saved within that half second) are converted once the load ends.
/// </summary>
public sealed class InventoryMoneyConverter
{
    /// <summary>Real seconds between the arrival of money and its conversion.</summary>
    public const float Delay = 0.5f;

    private readonly Component m_Owner;
    private readonly Inventory m_Inventory;
    private readonly Action<int> m_Credit;

    /// <param name="owner">Runs the delays, so they end with it.</param>
    /// <param name="inventory">The inventory watched.</param>
    /// <param name="credit">Credits crowns, such as <c>Funds.AddBlackmailMoney</c>.</param>
    public InventoryMoneyConverter(Component owner, Inventory inventory, Action<int> credit)
    {
        m_Owner = owner;
        m_Inventory = inventory;
        m_Credit = credit;
        m_Inventory.ItemAddedEvent += OnItemAdded;
    }

    /// <summary>Stops watching the inventory.</summary>
    public void Detach() => m_Inventory.ItemAddedEvent -= OnItemAdded;

    /// <summary>Converts every money item held now and returns the crowns credited.</summary>
    public int ConvertAll()
    {
        var total = 0;
        for (var i = m_Inventory.Count - 1; i >= 0; i--)
        {
            if (i < m_Inventory.Count && m_Inventory[i] is InventoryItemMoney money)
            {
                total += Convert(money.Name);
            }
        }

        return total;
    }

    /// <summary>Converts the money items of a loaded inventory once every record of the save has been applied.</summary>
    public void ConvertAfterLoad() => m_Owner.StartRoutine(AfterLoad());

    private void OnItemAdded(InventoryItemBase entry)
    {
        if (entry is InventoryItemMoney)
        {
            var name = entry.Name;
            Misc.DelayedAction(m_Owner, Delay, () => Convert(name), realTime: true);
        }
    }

    private int Convert(string name)
    {
        if (m_Inventory.Find(name) is not InventoryItemMoney held || held.count <= 0)
        {
            return 0;
        }

        var units = held.count;
        var crowns = units * held.Nominal;
        m_Inventory.Remove(held, units, invokeCallback: false);
        m_Credit(crowns);
        return crowns;
    }

    // The funds' own record may be applied after the inventory's, so crediting before the load ends would be overwritten.
    private IEnumerator AfterLoad()
    {
        while (SaveLoadManager.IsLoadInProgress)
        {
            yield return null;
        }

        ConvertAll();
    }
}
