namespace Tarnwick.Game.Core.Money;

/// <summary>What a price is paid in. Any number other than 0 counts as state points.</summary>
public enum CurrencyInShop
{
    Money = 0,
    StatePoints = 1,
}
