/*
 * Checks how a piece of furniture gets into a cell, out of it again, and when it counts as in use.
 * Placing builds a block with the FurnitureController, a corner below it and a cell below that,
 * with a given sum of money. A piece reaches the cell either by being chosen in the controller and
 * then pressed into place, or directly through InstallGodMode. Both ways take a piece from stock
 * if there is one and otherwise charge its price.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Trade;
using Tarnwick.Game.Tests.Interface;
using Xunit;

namespace Tarnwick.Game.Tests.Items;

public sealed class FurnitureCellTests
{
    private sealed class Placing : IDisposable
    {
        public Placing(int money)
        {
            // Property initializers run before this body, so Scene and Wardrobe already exist
            // here.
            Scene.Funds.money = money;
            var block = Scene.World.CreateObject("block", Scene.Scene);
            Controller = block.AddComponent<FurnitureController>();
            var place = Scene.World.CreateObject("corner", Scene.Scene);
            place.SetParent(block);
            Cell = (FurnitureCell)Scene.World.CreateObject("cell", Scene.Scene).AddComponent(new FurnitureCell { ItemSize = ShopItem.ItemSize.Big });
            Cell.Object.SetParent(place);
            // The first frame runs only after the cell hangs below the block, so whatever the
            // components do in it sees the finished tree.
            Scene.Frames(1);
        }

        public WindowScene Scene { get; } = new();

        public FurnitureController Controller { get; }

        public FurnitureCell Cell { get; }

        public ShopItem Wardrobe { get; } = new() { Name = "wardrobe", m_Price = 300, m_Size = ShopItem.ItemSize.Big };

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// The wardrobe costs 300. With 299 and no stock nothing changes and the piece stays chosen in
    /// the controller. With 300 it is paid for down to 0. With two in stock and no money, one is
    /// used and nothing is charged.
    /// </summary>
    [Theory]
    [InlineData(299, 0, false, 299, 0)]
    [InlineData(300, 0, true, 0, 0)]
    [InlineData(0, 2, true, 0, 1)]
    public void A_cell_installs_a_piece_only_when_it_comes_from_stock_or_is_paid(int money, int stock, bool installed, int moneyAfter, int stockAfter)
    {
        using var placing = new Placing(money);
        placing.Wardrobe.m_Prefab = placing.Scene.Content.Template("badge");
        for (var i = 0; i < stock; i++)
        {
            // Return adds one unit to the stock without any cell being involved.
            placing.Wardrobe.Return();
        }

        placing.Controller.InstallItem(placing.Wardrobe);
        placing.Cell.OnPointerDown(new PointerEventData(placing.Scene.World.GetSystem<EventSystem>()!));
        placing.Scene.Frames(1);

        Assert.Equal(installed, placing.Cell.Item is not null);
        Assert.Equal(installed ? placing.Wardrobe : null, placing.Cell.ShopItem);
        Assert.Equal((moneyAfter, stockAfter), (placing.Scene.Funds.money, placing.Wardrobe.count));
        Assert.Equal(!installed, placing.Controller.GetShopItem() is not null);
    }

    [Fact]
    public void A_piece_taken_out_goes_back_to_stock_and_is_installed_again_for_free()
    {
        using var placing = new Placing(300);
        placing.Wardrobe.m_Prefab = placing.Scene.Content.Template("badge");

        var bought = placing.Cell.InstallGodMode(placing.Wardrobe);
        placing.Cell.ReturnItem();
        placing.Scene.Frames(1);
        // Taken as values before the second installation, which changes both the cell and the
        // count.
        var returned = (placing.Cell.IsEmpy(), placing.Wardrobe.count);
        var again = placing.Cell.InstallGodMode(placing.Wardrobe);

        Assert.True(bought);
        Assert.Equal((true, 1), returned);
        Assert.True(again);
        // The 300 went on the first installation and did not come back with the return. The second
        // used the returned unit, so both numbers end at 0.
        Assert.Equal((0, 0), (placing.Scene.Funds.money, placing.Wardrobe.count));
    }

    /// <summary>
    /// A target inside the piece, such as its drawer, makes it busy just like the piece itself. The
    /// corner that holds the piece does not, because only the piece and what lies below it count.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("piece", false)]
    [InlineData("drawer", false)]
    [InlineData("corner", true)]
    public void A_piece_a_person_is_busy_with_is_in_use(string target, bool nobody)
    {
        using var placing = new Placing(300);
        placing.Wardrobe.m_Prefab = placing.Scene.Content.Template("badge");
        placing.Cell.InstallGodMode(placing.Wardrobe);
        var piece = placing.Cell.Item!;
        var drawer = placing.Scene.World.CreateObject("drawer", placing.Scene.Scene);
        drawer.SetParent(piece);
        var person = placing.Scene.World.CreateObject("person", placing.Scene.Scene);
        // The person is placed below the controller's object, the same block that holds the cell.
        person.SetParent(placing.Controller.Object);
        var npc = person.AddComponent<Tarnwick.Game.Residents.Tenants.Npc>();
        npc.Target = target switch
        {
            "piece" => piece,
            "drawer" => drawer,
            "corner" => piece.Parent,
            _ => null,
        };

        Assert.Equal(nobody, placing.Controller.NobodyUseIt(piece));
        // Asking about no piece at all answers true, whatever the person is doing.
        Assert.True(placing.Controller.NobodyUseIt(null));
    }
}
