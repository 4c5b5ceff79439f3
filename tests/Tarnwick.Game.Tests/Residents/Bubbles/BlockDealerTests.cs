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
        Assert.Equal(bunce.SaleItems.Count, window.Rows.Count);
        Assert.True(InventoryWindow.instance!.SaleMode);
    }
}
