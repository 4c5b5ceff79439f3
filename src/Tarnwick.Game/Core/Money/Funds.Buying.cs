namespace Tarnwick.Game.Core.Money;

public sealed partial class Funds
{
    /// <summary>Whether the balance of the currency covers the price.</summary>
    public bool CanBuy(int price, CurrencyInShop currency) => Balance(currency) >= price;

    /// <summary>Charges the price when the balance covers it; otherwise changes nothing and returns false.</summary>
    public bool Buy(int price, CurrencyInShop currency)
    {
        if (!CanBuy(price, currency))
        {
            return false;
        }

        if (currency == CurrencyInShop.Money)
        {
            money = m_Money - price;
        }
        else
        {
            ChangeStatePoints(-price);
        }

        return true;
    }

    public void Buy(int price, Action<bool> done, CurrencyInShop currency) => done(Buy(price, currency));

    /// <summary>Buys from the shop, counted in today's purchases.</summary>
    public bool BuyFurniture(int value, CurrencyInShop currency)
    {
        if (!Buy(value, currency))
        {
            return false;
        }

        switch (currency)
        {
            case CurrencyInShop.Money:
                Count(Daily.Purchases, -value);
                break;
            case CurrencyInShop.StatePoints:
                Count(Daily.PurchasesSP, -value);
                break;
        }

        return true;
    }

    /// <summary>Pays a repair in money, counted in today's repairs; <paramref name="done"/> hears whether it was paid.</summary>
    public void BuyRepair(int value, Action<bool> done)
    {
        var bought = Buy(value, CurrencyInShop.Money);
        if (bought)
        {
            Count(Daily.ApartmentsRepairs, -value);
        }

        done(bought);
    }

    private int Balance(CurrencyInShop currency) => currency == CurrencyInShop.Money ? m_Money : m_StatePoints;
}
