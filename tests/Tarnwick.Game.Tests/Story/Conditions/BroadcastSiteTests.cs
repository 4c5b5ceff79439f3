/*
 * Checks the moments at which game code reports an event to quest conditions, and those at which
 * it must stay silent. A test sets up a scene, builds conditions and hands them to a QuestStage,
 * which makes them active, and only then triggers the event through the window, flat, shop item,
 * avatar or dialogue command that raises it. The stage has to come before the event, since the
 * conditions here complete by being told. Each result is read from the condition's complete flag,
 * usually beside one that must remain open.
 */
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Trade;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Dialogue;
using Tarnwick.Game.Tests.Interface;
using Tarnwick.Game.Tests.Items;
using Tarnwick.Game.Tests.Residents.Living;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>The places in the game that tell the quests something only under conditions of their own.</summary>
public sealed class BroadcastSiteTests
{
    [Fact]
    public void A_take_is_told_only_when_a_unit_came_into_the_inventory()
    {
        using var scene = new WindowScene();
        var landlord = scene.World.CreateObject("landlord", scene.Scene).AddComponent<Landlord>();
        landlord.InLockedFlat = true;
        var panel = scene.Add<InventoryWindow>("inventory_window");
        var window = scene.Add<PropsInventoryWindow>("search_window");
        // The condition holds its own item object, equal to the wardrobe's only in name, so the
        // match goes by name.
        var taken = new TakeObjectCondition { ItemU = new InventoryItem { Name = "eel_jar" } };
        _ = new QuestStage(scene.World, scene.Scene, count => scene.Frames(count), [taken]);
        var wardrobe = new Inventory();
        var jar = wardrobe.Add(scene.Content.Asset<InventoryItemBase>("eel_jar")!, 2);
        window.Show(wardrobe, "wardrobe");
        scene.Frames(1);

        // In a locked flat the first attempt gives one warning and moves nothing, so the quest
        // must not hear of it; the second attempt with the same jar takes it.
        panel.DropItem(jar);
        Assert.Equal((1, false), (landlord.Warnings, taken.complete));

        panel.DropItem(jar);
        Assert.True(taken.complete);
    }

    [Fact]
    public void A_search_tells_each_plain_item_it_shows_but_no_spy_device()
    {
        using var block = People.Block();
        var (flat, wardrobe, _, _) = People.Flat(block);
        block.Frames(1);
        wardrobe.Inventory.Add(block.Item("bread"), 3);
        wardrobe.Inventory.Add(new InventoryItemSpyDevice { Name = "camera_1" }, 1);
        var bread = new FindObjectCondition { Item = block.Item("bread"), ApartmentU = flat.m_Settings };
        var camera = new FindObjectCondition { Item = new InventoryItemSpyDevice { Name = "camera_1" } };
        var searched = new SearchApartmentCondition { ApartmentU = flat.m_Settings };
        _ = new QuestStage(block.Core.Game, [bread, camera, searched]);
        var toldBeforeTheWindow = (false, false);
        // The handler notes what was already complete when Searched was raised. Starting from
        // false for both, the later check for true also proves that the event came, and that the
        // quests were told first.
        wardrobe.Searched += _ => toldBeforeTheWindow = (bread.complete, searched.complete);

        wardrobe.Search();

        // The camera was in the wardrobe and its condition names it, yet it stays open, because
        // spy devices are not reported by a search.
        Assert.Equal((true, false, true), (bread.complete, camera.complete, searched.complete));
        Assert.Equal((true, true), toldBeforeTheWindow);
    }

    [Fact]
    public void The_block_is_told_empty_when_its_last_lettable_flat_loses_its_last_tenant()
    {
        using var block = People.Block();
        var (first, _, _, _) = People.Flat(block, 1);
        var (second, _, _, _) = People.Flat(block, 2);
        var (wash, _, _, _) = People.Flat(block, 10);
        var tuttle = block.Tenant("tuttle", new Vector3(-20, 0, 1), "tuttle_data");
        var dekker = block.Tenant("dekker", new Vector3(-22, 0, 1), "dekker_data");
        var washer = block.Tenant("washer", new Vector3(-24, 0, 1), "dekker_data");
        first.AddNpc(tuttle);
        second.AddNpc(dekker);
        wash.AddNpc(washer);
        // This flat keeps its tenant to the end, so the last check can only hold if always-rented
        // flats are left out of the count.
        wash.AlwaysRented = true;
        block.Frames(1);
        var firstEmpty = new ApartmentEmpty { ApartmentSettings = first.m_Settings! };
        var allEmpty = new ApartmentsEmpty();
        _ = new QuestStage(block.Core.Game, [firstEmpty, allEmpty]);

        first.RemoveNpc(tuttle);
        // The second flat is still occupied, so only the condition for the single flat completes.
        Assert.Equal((true, false), (firstEmpty.complete, allEmpty.complete));

        second.RemoveNpc(dekker);
        Assert.True(allEmpty.complete, "the always-rented flat does not count");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Taking_a_tenant_in_at_once_is_told_as_renting_when_its_caller_asks(bool moveIn, bool told)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(-20, 0, 1), "tuttle_data");
        block.Frames(1);
        var rented = new RentApartmentCondition { NpcU = tuttle.Data };
        _ = new QuestStage(block.Core.Game, [rented]);

        // The tenant goes into the flat in both rows; the second argument decides whether the
        // quests hear of it as a renting.
        flat.ForceRent(tuttle, moveIn);

        Assert.Equal(told, rented.complete);
    }

    [Fact]
    public void Furniture_is_told_bought_only_when_none_was_in_stock()
    {
        using var block = People.Block();
        var bath = new ShopItem { Name = "bath", m_Price = 100 };
        // Puts one bath in stock. The first Install uses it up and reports nothing, and the second
        // finds none and has to buy, which is what the condition waits for.
        bath.Return();
        var bought = new BuyPropsCondition { ItemU = bath };
        _ = new QuestStage(block.Core.Game, [bought]);

        Assert.True(bath.Install());
        Assert.False(bought.complete, "taken from stock");

        Assert.True(bath.Install());
        Assert.True(bought.complete);
    }

    [Fact]
    public void An_item_a_conversation_hands_over_is_told_taken_and_received()
    {
        using var block = People.Block();
        var avatar = block.Avatar(new Vector3(-5, 0, 1));
        block.Frames(1);
        var taken = new TakeObjectCondition { ItemU = block.Item("bread") };
        var received = new GetToInventoryObjectCondition { Item = block.Item("bread") };
        var given = new GiveFromInventoryObjectCondition { Item = block.Item("bread") };
        _ = new QuestStage(block.Core.Game, [taken, received, given]);

        // Receiving one item must complete two kinds of condition, taken and received, and leave
        // the one for giving away open until the second command.
        avatar.OnDialogCommand("get_item", ["bread"]);
        Assert.Equal((true, true, false), (taken.complete, received.complete, given.complete));

        avatar.OnDialogCommand("give_item", ["bread"]);
        Assert.True(given.complete);
        Assert.Equal(0, avatar.inventory.UnitsOf("bread"));
    }

    [Fact]
    public void The_quest_command_tells_its_id_as_the_script_writes_it()
    {
        using var talk = new DialogueScene("== a\nx\n");
        // The variable has a value so that expansion would show: were the id filled in before
        // being told, it would no longer read [$rent] and the second condition would stay open.
        talk.Store.SetValue("$rent", DialogueValue.FromNumber(40));
        var voss = new DialogueCondition { Id = "d1_voss" };
        var written = new DialogueCondition { Id = "[$rent]" };
        _ = new QuestStage(talk.World, talk.Scene.Scene, count => talk.Scene.Frames(count), [voss, written]);

        talk.Window.RunCommand("quest d1_voss");
        talk.Window.RunCommand("quest [$rent]");

        Assert.Equal((true, true), (voss.complete, written.complete));
        // The window deals with quest commands itself, so none of them is passed on to the list of
        // commands.
        Assert.Empty(talk.Commands);
    }
}
