using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Tests.Hud;
using Tarnwick.Game.Tests.Items;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>
/// A game scene with the head-up display, a landlord carrying a few items and a dealer tenant with a stock, in the
/// real content's first game mode (the dealer asks three times the price, and pays it back plain).
/// </summary>
internal sealed class DealerStage : IDisposable
{
    public DealerStage(int money = 1000)
    {
        Scene = new HudScene(before: scene => scene.World.CreateObject("landlord", scene.Scene).AddComponent<Landlord>());
        Landlord = Scene.World.FindObjectOfType<Landlord>()!;
        Bunce = AddDealer("bunce", ("bread", 3), ("tea_tin", 1));
        Scene.Frames(1);
        Scene.Funds.money = money;
        Landlord.inventory.Add(Item("bread"), 2);
        Landlord.inventory.Add(Item("jam_jar"), 1);
        Window = Scene.World.FindObjectOfType<NpcShopWindow>(includeInactive: true)!;
        Inventory = InventoryWindow.instance!;
    }

    public HudScene Scene { get; }

    public Landlord Landlord { get; }

    public Npc Bunce { get; }

    public NpcShopWindow Window { get; }

    public InventoryWindow Inventory { get; }

    public World World => Scene.World;

    public InventoryItemBase Item(string name) => Scene.Content.Asset<InventoryItemBase>(name) ?? throw new ArgumentException(name);

    /// <summary>A tenant with the dealer's component and a stock of the given items.</summary>
    public Npc AddDealer(string name, params (string Item, int Count)[] stock)
    {
        var person = World.CreateObject(name, Scene.Scene);
        var anchor = World.CreateObject("anchor", Scene.Scene);
        anchor.SetParent(person);
        person.AddComponent<Tarnwick.Engine.Navigation.NavAgent>();
        var npc = (Npc)person.AddComponent(new Npc { Anchor = anchor });
        foreach (var (item, count) in stock)
        {
            npc.SaleItems.Add(Item(item), count);
        }

        return npc;
    }

    public DealerStage Open(Npc? dealer = null)
    {
        Scene.Gui.ShowNpcShopWindow(dealer ?? Bunce);
        Scene.Seconds(0.6f);
        return this;
    }

    public NpcSaleItemView Row(string item) => Window.Rows.Single(r => r.Item!.Name == item);

    public InventoryItemView Slot(string item) => Inventory.InventoryItems.Single(v => v.item!.Name == item);

    /// <summary>Clicks an element where the player would see it.</summary>
    public DealerStage Click(SceneObject target)
    {
        Scene.Click(target.GetComponent<UiRect>()!.ScreenBounds.Center);
        Scene.Frames(2);
        return this;
    }

    public DealerStage Hover(SceneObject target)
    {
        Scene.Input.Push(InputEvent.MouseMove(target.GetComponent<UiRect>()!.ScreenBounds.Center));
        Scene.Frames(2);
        return this;
    }

    public void Dispose() => Scene.Dispose();
}
