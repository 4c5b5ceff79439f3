namespace Tarnwick.Game.Building.Trade;

public sealed partial class ShopItem
{
    /// <summary>Which furniture cells a piece fits.</summary>
    public enum ItemSize
    {
        Small = 0,
        Middle = 1,
        Big = 2,
    }
}
