/*
 * Runs the real block to check trade with the dealer: one test reaches his stock by keys through
 * his talk, the other watches a sale price in the open inventory change with the day.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>Mr Bunce of the real block: asked what he has got, he opens his stock beside the landlord's inventory.</summary>
public sealed class BlockDealerTests
{
    /// <summary>
    /// Runs 0.8 seconds after the key, so that the talk has moved on before the next one arrives.
    /// </summary>
    private static void Press(GameHarness game, Key key)
    {
        InputGestures.Press(game.Input, key, () => game.Frames(1));
        game.Seconds(0.8f);
    }

    [Fact]
    public void Asked_what_he_has_got_Bunce_opens_his_stock_beside_the_inventory_in_sale_mode()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(2);
        var bunce = game.World.FindByName("bunce")!.GetComponent<Npc>()!;
        var window = game.World.FindObjectOfType<NpcShopWindow>(includeInactive: true)!;

        Tarnwick.Game.Building.Player.instance!.StartDialogue("bunce_talk", bunce, null);
        game.Seconds(1.5f);
        Press(game, Key.Enter);
        Press(game, Key.Digit1);
        Press(game, Key.Enter);
        game.Seconds(1);
        game.Shot("block-dealer");

        Assert.True(window.Object.ActiveSelf);
        Assert.Same(bunce, window.npc);
        // The window holds one row for each of his sale items.
        Assert.Equal(bunce.SaleItems.Count, window.Rows.Count);
        Assert.True(InventoryWindow.instance!.SaleMode);
    }

    [Fact]
    public void A_directive_published_while_the_boots_are_shown_makes_the_dealer_pay_the_forbidden_price_at_once()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(3);
        var boots = Tarnwick.Game.Building.Items.InventoryItemBase.FindItem(game.World, "rubber_boots")!;
        Tarnwick.Game.Building.Player.instance!.inventory.Add(boots, 1);
        var panel = InventoryWindow.instance!;
        panel.Show(true);
        game.Frames(2);
        var slot = panel.InventoryItems.Find(v => v.item?.Name == "rubber_boots")!;
        // Read before the day changes, because the same slot is read again afterwards.
        var plain = slot.SalePrice;

        // Day 2 brings the directive that forbids the boots. The panel stays open and is not shown
        // again, so the slot must update by itself.
        Tarnwick.Game.Core.Time.TimeManager.instance!.day = 2;
        game.Frames(2);

        Assert.True(Tarnwick.Game.Story.Directives.Directives.instance!.IsItemForbidden(boots));
        // Both expected prices come from DealerPrices under the current settings, so retuning them
        // doesn't break the test.
        Assert.Equal((DealerPrices.Paid(boots, false, Tarnwick.Game.Core.Tuning.GameSettings.instance), DealerPrices.Paid(boots, true, Tarnwick.Game.Core.Tuning.GameSettings.instance)), (plain, slot.SalePrice));
        // Without this, settings that gave equal prices would let the test pass with no change
        // seen.
        Assert.NotEqual(plain, slot.SalePrice);
    }
}
