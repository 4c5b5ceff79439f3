using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building.Items;

/// <summary>
/// Something the player can carry, find, buy, sell, plant or give. The asset itself never changes: whatever holds
/// items holds private copies (<see cref="Clone"/>) in an <see cref="Inventory{T}"/>, each with its own
/// <see cref="count"/>. Two items are the same item when their asset names are equal.
/// </summary>
public abstract class InventoryItemBase : BalanceObject, IChecked
{
    /// <summary>The first answer of <c>GetPresentReaction</c>: the tenant does not care.</summary>
    public const int ReactionNone = 0;

    public const int ReactionAccept = 1;

    public const int ReactionJoy = 2;

    private int m_Count;

    /// <summary>The display name, a string-table key.</summary>
    public string Title { get; set; } = "";

    /// <summary>Which of the two prices the shop charges.</summary>
    public CurrencyInShop Currency { get; set; }

    /// <summary>The price in crowns; only items with a price above 0 count as stolen when taken from a flat.</summary>
    public int Price { get; set; }

    public int StatePointsPrice { get; set; }

    public float LoyalityEffect { get; set; }

    /// <summary>The description, a string-table key.</summary>
    public string Description { get; set; } = "";

    /// <summary>The large picture of the shop's description pane; the icon when none is drawn.</summary>
    public Picture? Preview { get; set; }

    /// <summary>Exempts the item from the theft bookkeeping.</summary>
    public bool IgnoreSteal { get; set; }

    /// <summary>The small picture of lists, bubbles and the action menu.</summary>
    public Picture? icon { get; set; }

    /// <summary>The units this copy stands for. Setting it tells nobody; <see cref="AddCount"/> and <see cref="RemCount"/> do.</summary>
    public int count
    {
        get => m_Count;
        set => m_Count = value;
    }

    /// <summary>The price of the currency the shop charges.</summary>
    public int ShopPrice => Currency == CurrencyInShop.Money ? Price : StatePointsPrice;

    /// <summary>The picture of the shop's description pane.</summary>
    public Picture? PreviewOrIcon => Preview ?? icon;

    /// <summary>Raised with this item by <see cref="AddCount"/> and <see cref="RemCount"/>.</summary>
    public event Action<InventoryItemBase>? CountChangedEvent;

    /// <summary>Adds units (no upper limit), tells it, and returns the new count.</summary>
    public int AddCount(int c)
    {
        m_Count += c;
        CountChangedEvent?.Invoke(this);
        return m_Count;
    }

    /// <summary>Takes units away, never below 0, tells it, and returns the new count.</summary>
    public int RemCount(int c)
    {
        m_Count = Math.Max(0, m_Count - c);
        CountChangedEvent?.Invoke(this);
        return m_Count;
    }

    /// <summary>Hands the item to a tenant as a present; most kinds are not given.</summary>
    public virtual void Present(Npc npc)
    {
    }

    /// <summary>How a tenant would take the item as a present: <see cref="ReactionNone"/>, <see cref="ReactionAccept"/> or <see cref="ReactionJoy"/>.</summary>
    public virtual int GetPresentReaction(Npc npc) => ReactionNone;

    /// <summary>Whether the item would still tell the dossier of one of these tenants something.</summary>
    public virtual bool NeedForDossier(Npc[] npcs) => false;

    /// <summary>Whether the other is the same item, by asset name.</summary>
    public bool Compare(InventoryItemBase? item) => item is not null && string.Equals(item.Name, Name, StringComparison.Ordinal);

    /// <summary>A private copy: every authored field, the icon and the count, under the asset's own name.</summary>
    public abstract InventoryItemBase Clone();

    /// <summary>The item asset of that name in the running game's content, or null.</summary>
    public static InventoryItemBase? FindItem(string name) => FindItem(World.Current, name);

    /// <summary>The item asset of that name in the world's content, or null.</summary>
    public static InventoryItemBase? FindItem(World? world, string name)
    {
        if (world?.GetService<ContentLibrary>() is not { } content || string.IsNullOrEmpty(name))
        {
            return null;
        }

        return content.Asset<InventoryItemBase>(name);
    }

    public virtual void Check(CheckReport report)
    {
        if (Price < 0 || StatePointsPrice < 0)
        {
            report.Error("a price is never below 0");
        }

        if (string.IsNullOrEmpty(Title))
        {
            report.Error("an item needs a Title, a string key such as $1000");
        }
    }

    /// <summary>The copy step all kinds share; each kind's <see cref="Clone"/> adds its own fields.</summary>
    protected T CopyTo<T>(T copy)
        where T : InventoryItemBase
    {
        copy.Name = Name;
        copy.Title = Title;
        copy.Currency = Currency;
        copy.Price = Price;
        copy.StatePointsPrice = StatePointsPrice;
        copy.LoyalityEffect = LoyalityEffect;
        copy.Description = Description;
        copy.Preview = Preview;
        copy.IgnoreSteal = IgnoreSteal;
        copy.icon = icon;
        copy.m_Count = m_Count;
        return copy;
    }
}
