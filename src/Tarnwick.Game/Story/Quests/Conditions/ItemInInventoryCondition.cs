using System.Globalization;
using Tarnwick.Engine.Content;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// The landlord holds at least <see cref="Count"/> units of the item. From its activation (or a load that finds it
/// open) it watches his inventory, and each change of a count is broadcast to the quests, until it holds. Its line
/// shows the units held at "{0}" of the count at "{1}".
/// </summary>
public sealed class ItemInInventoryCondition : QuestCondition, IChecked, IConditionCheck
{
    public void Check(CheckReport report)
    {
        if (Count < 1)
        {
            report.Error(nameof(Count), "at least 1: with none asked for it holds before the quest begins");
        }
    }

    private Inventory? m_Watched;
    private Inventory<InventoryItemBase>.InventoryDlegate? m_OnChange;

    public required InventoryItemBase Item { get; init; }

    /// <summary>The units to hold; nothing stands in for it, so content gives it.</summary>
    public int Count { get; init; }

    public override void OnActivated()
    {
        DescriptionChanged();
        if (Held() >= Count)
        {
            OnComplete();
        }
        else
        {
            Watch();
        }
    }

    public bool CheckCondition()
    {
        DescriptionChanged();
        if (Held() < Count)
        {
            return false;
        }

        StopWatching();
        return true;
    }

    public override string DescriptionUpdater(string text) => text
        .Replace("{0}", (complete ? Count : Held()).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{1}", Count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public override void OnLoad(RecordQueue queue)
    {
        base.OnLoad(queue);
        if (!complete)
        {
            DescriptionChanged();
            Watch();
        }
    }

    private int Held() => Player.instance?.inventory.UnitsOf(Item.Name) ?? 0;

    private void Watch()
    {
        if (Player.instance?.inventory is not { } inventory || inventory == m_Watched)
        {
            return;
        }

        StopWatching();
        m_OnChange ??= _ => QuestManager.InvokeCondition<ItemInInventoryCondition>();
        inventory.ItemCountChangedEvent += m_OnChange;
        m_Watched = inventory;
    }

    private void StopWatching()
    {
        if (m_Watched is not null && m_OnChange is not null)
        {
            m_Watched.ItemCountChangedEvent -= m_OnChange;
        }

        m_Watched = null;
    }
}
