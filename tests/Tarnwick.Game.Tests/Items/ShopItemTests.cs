/*
 * Checks that ShopItem.Install uses up stock before money and refuses when neither is enough, and
 * that the stock is counted for the current world rather than in the item.
 */
using Tarnwick.Game.Building.Trade;
using Tarnwick.Game.Tests.Core;
using Xunit;

namespace Tarnwick.Game.Tests.Items;

public sealed class ShopItemTests
{
    /// <summary>
    /// At a price of 180, funds of 500 leave 320, exactly 180 is enough, and 179 is refused and
    /// left untouched.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true, 1, 0)]
    [InlineData(0, 500, true, 0, 320)]
    [InlineData(0, 180, true, 0, 0)]
    [InlineData(0, 179, false, 0, 179)]
    public void A_piece_comes_from_stock_for_free_or_is_bought_and_never_handed_out_unpaid(
        int stock, int money, bool installed, int stockAfter, int moneyAfter)
    {
        using var game = new CoreGame();
        game.Game.World.MakeCurrent();
        var wardrobe = new ShopItem { Name = "wardrobe", m_Price = 180 };
        for (var i = 0; i < stock; i++)
        {
            wardrobe.Return();
        }

        // With stock at hand the funds are emptied, so a successful install proves that nothing
        // was charged.
        game.Funds.money = stock > 0 ? 0 : money;

        Assert.Equal(installed, wardrobe.Install());
        Assert.Equal((stockAfter, moneyAfter), (wardrobe.count, game.Funds.money));
    }

    [Fact]
    public void The_stock_belongs_to_one_game()
    {
        var wardrobe = new ShopItem { Name = "wardrobe", m_Price = 180 };
        using (var first = new CoreGame())
        {
            first.Game.World.MakeCurrent();
            wardrobe.Return();
            Assert.Equal(1, wardrobe.count);
        }

        using var second = new CoreGame();
        second.Game.World.MakeCurrent();
        // The same object counted 1 in the first world.
        Assert.Equal(0, wardrobe.count);
    }
}
