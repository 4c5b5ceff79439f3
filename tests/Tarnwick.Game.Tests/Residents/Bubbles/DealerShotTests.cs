/*
 * Opens the dealer window beside the inventory, saves two shots of it and checks the layout and
 * the controls on show. An item is selected in the inventory first and one in the dealer's case
 * after it, so the final state is that of the second selection.
 */
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>The dealer window as content builds it, drawn through the real renderer beside the inventory in sale mode.</summary>
public sealed class DealerShotTests
{
    [Fact]
    public void The_dealers_case_stands_beside_the_inventory_with_prices_on_both_sides()
    {
        using var stage = new DealerStage(money: 500).Open();
        stage.Click(stage.Slot("bread").Object);
        stage.Hover(stage.Row("tea_tin").Object);
        var shot = stage.Scene.Shot("dealer-window");
        // The name is read while the pointer only hovers, before the click that selects the row.
        var hovered = stage.Window.m_NameText.Text;
        stage.Click(stage.Row("tea_tin").Object);
        stage.Scene.Shot("dealer-window-selected");

        var card = stage.Window.Object.Find("card")!.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds;
        var panel = stage.Inventory.Panel.Find("card")!.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds;
        Assert.True(File.Exists(shot));
        Assert.True(card.X >= panel.XMax, "the dealer's case stands clear of the inventory");
        var notebook = stage.Scene.Hud.Find("notebook/button")!.GetComponent<Tarnwick.Engine.UI.UiRect>()!.ScreenBounds;
        Assert.False(card.Overlaps(notebook), $"the dealer's case at {card} runs under the notebook's button at {notebook}");
        // Both vertical edges are checked, so the case may not run off the screen at either end.
        Assert.InRange(card.Y, 0, 720);
        Assert.InRange(card.YMax, 0, 720);
        Assert.Equal("Tin of tea", hovered);
        Assert.True(stage.Slot("bread").m_PriceContainer!.ActiveInHierarchy);
        Assert.True(stage.Row("tea_tin").m_BuyButton.Object.ActiveInHierarchy);
        // Bread was selected earlier, but with the dealer's tea tin selected the inventory offers
        // no sell button.
        Assert.False(stage.Inventory.Description.SellButton!.ActiveInHierarchy);
    }
}
