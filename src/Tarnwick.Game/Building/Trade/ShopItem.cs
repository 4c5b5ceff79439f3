using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Building.Trade;

/// <summary>
/// A piece of furniture a furniture cell can hold. Pieces taken out of cells go back into a stock of the running game
/// and are installed again from it for free; without stock a piece is bought for its price in crowns.
/// </summary>
public sealed partial class ShopItem : BalanceObject, IChecked
{
    /// <summary>The display name, a string-table key.</summary>
    public string m_Name { get; set; } = "";

    /// <summary>The price in crowns of a piece that is not in stock.</summary>
    public int m_Price { get; set; }

    public ItemSize m_Size { get; set; }

    /// <summary>The object made in the cell.</summary>
    public Template? m_Prefab { get; set; }

    public Picture? Texture { get; set; }

    public float RentAddition { get; set; }

    /// <summary>Pieces returned and not installed again, in the running game.</summary>
    public int m_Count => World.Current is { } world ? ShopStock.Of(world).Count(this) : 0;

    public int count => m_Count;

    /// <summary>
    /// Hands out one piece: from the stock for free, or else bought for <see cref="m_Price"/>. False, with nothing
    /// taken or charged, when there is no stock and the money falls short (or no funds run in the scene).
    /// </summary>
    public bool Install()
    {
        if (World.Current is not { } world)
        {
            return false;
        }

        var stock = ShopStock.Of(world);
        if (stock.Count(this) > 0)
        {
            stock.Change(this, -1);
            return true;
        }

        if (Funds.instance is not { } funds || !funds.BuyFurniture(m_Price, CurrencyInShop.Money))
        {
            return false;
        }

        QuestManager.InvokeCondition<BuyPropsCondition, ShopItem>(this);
        return true;
    }

    /// <summary>Puts a piece taken out of a cell back into the stock.</summary>
    public void Return()
    {
        if (World.Current is { } world)
        {
            ShopStock.Of(world).Change(this, 1);
        }
    }

    /// <summary>Empties the stock.</summary>
    public void Clear()
    {
        if (World.Current is { } world)
        {
            ShopStock.Of(world).Change(this, -ShopStock.Of(world).Count(this));
        }
    }

    public void Check(CheckReport report)
    {
        if (m_Price < 0)
        {
            report.Error(nameof(m_Price), "a price is never below 0");
        }
    }
}
