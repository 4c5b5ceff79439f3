using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Building;

public sealed partial class Player : IInventoryHolder
{
    /// <summary>The warning shown the first time the player reaches for something that is not his.</summary>
    public const string FirstTheftText = "$9141";

    /// <summary>Thefts since the last fine.</summary>
    public int GlobalStolen => m_GlobalStealedItems;

    /// <summary>Thefts since the day began or the last fine.</summary>
    public int DailyStolen => m_DailyStealedItems;

    /// <summary>Whether the first-theft warning is still to come.</summary>
    public bool FirstTheftDue => m_FirstSteal;

    /// <summary>Raised when the thefts pass the game mode's limit and the landlord is fined.</summary>
    public event Action? TheftFined;

    /// <summary>Taking this item now would be theft: a priced thing, in a flat that is not open to all.</summary>
    public bool IsItemStolen(InventoryItemBase item) => m_Apartment is { AlwaysOpen: false } && item.Price > 0;

    /// <summary>Everything may be taken at once only where nothing taken is theft.</summary>
    public bool CanTakeAll() => m_Apartment is null || m_Apartment.AlwaysOpen;

    /// <summary>
    /// Takes one unit of a prop's stack into the player's inventory and keeps the theft count: the first theft of the
    /// game is only warned of, each item name counts once a visit, and passing the mode's limit brings a fine.
    /// False when nothing was taken.
    /// </summary>
    public bool TakeItem(InventoryItemBase item)
    {
        // A thing that never counts as theft is not worth a warning either.
        var stolen = IsItemStolen(item) && !item.IgnoreSteal;
        if (stolen && m_FirstSteal)
        {
            if (MessageBox.Show(FirstTheftText, () => m_FirstSteal = false) is null)
            {
                m_FirstSteal = false;
            }

            return false;
        }

        item.RemCount(1);
        inventory.Add(item, 1);
        m_Body?.PlayOnce(TakeAnimation);
        if (!stolen || m_StealedItems.Find(item.Name) is not null)
        {
            return true;
        }

        m_StealedItems.Add(item, Math.Max(1, item.count));
        m_GlobalStealedItems++;
        m_DailyStealedItems++;
        if (m_LastTarget?.GetComponent<SearchableProps>() is { } prop && m_Apartment is { } flat && !flat.SomethingLost.Contains(prop))
        {
            flat.SomethingLost.Add(prop);
        }

        if (m_GlobalStealedItems * m_DailyStealedItems > GameSettings.Get(World).StealLimit)
        {
            Fine();
        }

        return true;
    }

    /// <summary>Takes back from the inventory the whole stack of every item stolen in this visit.</summary>
    public void Confiscate()
    {
        foreach (var stolen in m_StealedItems)
        {
            if (inventory.Find(stolen.Name) is { } held)
            {
                inventory.Remove(held, invokeCallback: false);
            }
        }

        m_StealedItems.Clear();
    }

    /// <summary>The figure's animation when a thing goes into his pockets.</summary>
    public string TakeAnimation { get; set; } = "take";

    private void Fine()
    {
        CloseableWindowsStack.instance?.CloseAllWindows();
        m_GlobalStealedItems = 0;
        m_DailyStealedItems = 0;
        GlobalPenalties++;
        Penalties++;
        m_Apartment?.SomethingLost.Clear();
        Residents.Police.Police.instance?.StartPenaltyPlayer(m_Apartment);
        MusicPlayer.instance?.PlayAlarm();
        ServicesController.UnlockAchievement(World, AchievementThief);
        TheftFined?.Invoke();
    }
}
