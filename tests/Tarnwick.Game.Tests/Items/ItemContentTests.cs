/*
 * Checks the items and the shop in the repository's real content folder, not in content made up
 * for a test. One loaded library serves both tests, which only read it. The item test collects its
 * problems in a list, so that one failure names them all.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Trade;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Money;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Items;

public sealed class ItemContentTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test, and the content
    /// would otherwise be loaded each time.
    /// </summary>
    private static readonly ContentLibrary Content =
        ContentLibrary.Load(new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content")), GameHost.ContentAssemblies);

    [Fact]
    public void Every_item_has_its_icon_texts_in_the_items_range_and_a_price_that_fits_its_kind()
    {
        var items = Content.Assets<InventoryItemBase>();
        var problems = new List<string>();
        foreach (var item in items)
        {
            if (item.icon is null || !item.icon.Name.StartsWith("items/", StringComparison.Ordinal))
            {
                problems.Add($"{item.Name}: icon");
            }

            // The items' own range, the ranges the story lines of days 4 to 12 keep for their own things, and the
            // Gloamrest chapter's, whose house has things of its own.
            foreach (var key in new[] { item.Title, item.Description, (item as InventoryItem)?.InfoText is { Length: > 0 } info ? info : "$1200" })
            {
                // The upper ends are excluded, so "$1399" passes and "$1400" does not, nor does a
                // key without the dollar sign. An item with no info text supplies "$1200", which
                // lies in the range and so reports nothing.
                if (!(key.StartsWith('$') && int.TryParse(key[1..], out var id) && id is (>= 1000 and < 1400) or (>= 1500 and < 1700) or (>= 20000 and < 23000)))
                {
                    problems.Add($"{item.Name}: key {key}");
                }
            }

            if (item is InventoryItem { Info: true, InfoText: "" })
            {
                problems.Add($"{item.Name}: evidence without a text");
            }

            if (item.Currency == CurrencyInShop.StatePoints && item.StatePointsPrice <= 0)
            {
                problems.Add($"{item.Name}: sold for state points at no price");
            }
        }

        // With no items loaded the loop would find no problems, so the number is checked first.
        Assert.True(items.Count >= 50, $"{items.Count} items");
        Assert.Empty(problems);
    }

    [Fact]
    public void The_shop_sells_no_money_and_nothing_free()
    {
        var shop = Content.Asset<ShopItems>("shop");

        Assert.NotNull(shop);
        Assert.NotEmpty(shop.Items);
        // Assert.All passes on an empty list, which is why the shop is first checked to hold
        // something.
        Assert.All(shop.Items, item => Assert.False(item is InventoryItemMoney || item.ShopPrice <= 0, item.Name));
        Assert.Contains(shop.Items, item => item is InventoryItemFurniture);
        Assert.Contains(shop.Items, item => item.Currency == CurrencyInShop.StatePoints);
    }
}
