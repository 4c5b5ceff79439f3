/*
 * Runs quest actions against a small built block and checks what they change in furniture,
 * tenants, bills, quest conditions and animators. Tests mostly take a block from People.Block, or
 * from Flats.Block with the extra Records, furnish a flat, place tenants directly or through
 * Housed, and then call Run on an action. The actions get records and settings, not scene objects,
 * so each has to find its tenant or flat in the running game. Results are read straight after Run,
 * with no frame in between, so the effects must be complete when the call returns.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests.Actions;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Core;
using Tarnwick.Game.Tests.Residents.Living;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>The quest actions at work on a small block: a flat with a wardrobe and a bed, and its tenants.</summary>
public sealed class ActionTests
{
    /// <summary>
    /// The raw string opens with an empty line, so the first added record starts on a line of its
    /// own after People.Records. The two dealers share a first name and differ only in the record
    /// name, by which the dealer test tells them apart.
    /// </summary>
    private const string Records = People.Records + """

        Fat_Dealer: !NPCData { FirstName: bunce }
        Fat_Dealer_dlc: !NPCData { FirstName: bunce }
        lenart_data: !NPCData { FirstName: lenart, NpcKind: Child }
        """;

    [Fact]
    public void Items_go_into_a_tenants_furniture_of_the_kind_and_come_out_of_all_of_it()
    {
        using var block = new Flats.Block(people: Records);
        var (flat, wardrobe, bed, _) = People.Flat(block);
        wardrobe.m_Settings = new PropsSettings { Name = "wardrobe" };
        bed.m_Settings = new PropsSettings { Name = "bed" };
        var tuttle = Housed(block, flat, "tuttle");
        // The bed starts with two breads so that the test can tell adding from removing: the
        // addition must leave them alone, the removal must take them too.
        bed.Inventory.Add(block.Item("bread"), 2);
        block.Frames(1);

        // Bread is listed twice and counts twice, so the wardrobe ends with two breads and one eel
        // jar.
        new AddItemsToNpcApartment { Npc = tuttle.Data, PropsU = wardrobe.m_Settings, Items = [block.Item("bread"), block.Item("eel_jar"), block.Item("bread")] }.Run();
        Assert.Equal((2, 1, 2), (wardrobe.Inventory.UnitsOf("bread"), wardrobe.Inventory.UnitsOf("eel_jar"), bed.Inventory.UnitsOf("bread")));

        // No kind of furniture is named here, and all four breads go: two from the wardrobe and
        // two from the bed.
        new RemoveItemFromNpcApartment { Npc = tuttle.Data, Item = block.Item("bread") }.Run();
        Assert.Equal(0, People.Units("bread", wardrobe, bed));
        Assert.Equal(1, People.Units("eel_jar", wardrobe, bed));
    }

    [Fact]
    public void A_home_without_furniture_of_the_kind_still_gets_the_items_in_its_other_pieces()
    {
        using var block = new Flats.Block(people: Records);
        var (flat, wardrobe, bed, _) = People.Flat(block);
        wardrobe.m_Settings = new PropsSettings { Name = "wardrobe" };
        bed.m_Settings = new PropsSettings { Name = "bed" };
        var tuttle = Housed(block, flat, "tuttle");
        block.Frames(1);

        // The flat has no table, so the action has to fall back on other furniture. The check adds
        // up both pieces, as it leaves open which one receives an item.
        new AddItemsToNpcApartment { Npc = tuttle.Data, PropsU = new PropsSettings { Name = "table" }, Items = [block.Item("eel_jar"), block.Item("bread")] }.Run();

        Assert.Equal((1, 1), (People.Units("eel_jar", wardrobe, bed), People.Units("bread", wardrobe, bed)));
    }

    [Fact]
    public void An_item_for_a_flat_goes_into_its_first_furniture_of_the_kind()
    {
        using var block = People.Block();
        var (flat, wardrobe, bed, _) = People.Flat(block);
        bed.m_Settings = new PropsSettings { Name = "bed" };
        block.Frames(1);

        new AddItemToAppartment { apartment = flat.m_Settings!, props = new PropsSettings { Name = "bed" }, Item = block.Item("eel_jar") }.Run();
        // Without props any piece in the flat may take the bread, hence the sum over both below;
        // the call before it names the bed and must hit exactly that.
        new AddItemToAppartment { apartment = flat.m_Settings!, Item = block.Item("bread") }.Run();

        Assert.Equal((1, 0), (bed.Inventory.UnitsOf("eel_jar"), wardrobe.Inventory.UnitsOf("eel_jar")));
        Assert.Equal(1, People.Units("bread", wardrobe, bed));
    }

    /// <summary>
    /// A count of 3 is used as given, while 0 stands for the item's own count, which is 4 below.
    /// The last row changes the chapter and with it the dealer who is stocked.
    /// </summary>
    [Theory]
    [InlineData(ChaptersSettings.Chapters.Main, 3, "Fat_Dealer", 3)]
    [InlineData(ChaptersSettings.Chapters.Main, 0, "Fat_Dealer", 4)]
    [InlineData(ChaptersSettings.Chapters.Gloamrest, 0, "Fat_Dealer_dlc", 4)]
    public void The_chapters_dealer_stocks_so_many_or_the_items_own_count(ChaptersSettings.Chapters chapter, int count, string dealer, int units)
    {
        using var block = new Flats.Block(people: Records);
        new ChaptersSettings { Name = "chapters", currentChapter = chapter }.Enable(block.World);
        var main = block.Tenant("bunce", new Vector3(-20, 0, 1), "Fat_Dealer");
        var addOn = block.Tenant("bunce_dlc", new Vector3(-22, 0, 1), "Fat_Dealer_dlc");
        // The second dealer is switched off during the setup, and the last row still expects the
        // goods to reach him.
        addOn.Object.SetActive(false);
        block.Frames(1);

        new AddNpcSaleItem { Item = new InventoryItem { Name = "eel_jar", count = 4 }, CountU = count }.Run();

        var stocked = dealer == main.Data!.Name ? main : addOn;
        var other = stocked == main ? addOn : main;
        // The other dealer must hold none, which rules out stocking both.
        Assert.Equal((units, 0), (stocked.SaleItems.UnitsOf("eel_jar"), other.SaleItems.UnitsOf("eel_jar")));
    }

    [Fact]
    public void Pausing_a_tenants_routine_changes_nothing_but_its_settler_flag()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = Housed(block, flat, "tuttle");
        tuttle.DialogId = "tuttle_hello";
        block.Frames(1);
        // Snapshot of the state a pause must not touch; Settler is left out because it is the one
        // value that changes.
        var before = (tuttle.Dead, tuttle.Arrest, tuttle.DialogId, tuttle.Object.ActiveSelf, tuttle.apartment);

        new HandleNpcAction { Data = tuttle.Data, Type = HandleNpcAction.HandleNpcActionType.Pause }.Run();
        Assert.False(tuttle.Settler);
        Assert.Equal(before, (tuttle.Dead, tuttle.Arrest, tuttle.DialogId, tuttle.Object.ActiveSelf, tuttle.apartment));

        new HandleNpcAction { Data = tuttle.Data, Type = HandleNpcAction.HandleNpcActionType.Resume }.Run();
        Assert.True(tuttle.Settler);
    }

    [Fact]
    public void An_action_for_everyone_reaches_the_settled_tenants_of_the_block_only()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = Housed(block, flat, "tuttle");
        // Resting, officer and dead live in the same flat under the same record as tuttle, so only
        // the settler flag, the tag and the death set them apart from the one who must be reached.
        var resting = Housed(block, flat, "resting");
        resting.Settler = false;
        var homeless = block.Tenant("homeless", new Vector3(-24, 0, 1), "dekker_data");
        homeless.Settler = true;
        var officer = Housed(block, flat, "officer");
        officer.Object.Tag = "Cop";
        var excluded = Housed(block, flat, "dekker", "dekker_data");

        // Dead in his bed, and a settler again (a resumed pause), the body still waiting for the police.
        var dead = Housed(block, flat, "dead");
        dead.Dead = true;
        block.Frames(1);
        var read = block.Action("read");

        // The excluded record is a new object that shares just its name with the one in the block,
        // so the exclusion has to compare names, not references.
        new SetGlobalAction { Action = read, ExcludedNpcs = [new NPCData { Name = "dekker_data" }] }.Run();

        Assert.True(tuttle.ContainsAction(read));
        Assert.All(new[] { resting, homeless, officer, excluded, dead }, npc => Assert.False(npc.ContainsAction(read), npc.Object.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_newcomer_moves_into_the_home_of_the_owner(bool force)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var owner = Housed(block, flat, "tuttle");
        // The newcomer has no flat and is switched off, and must be found all the same. The
        // owner's record is what leads the action to the flat.
        var newcomer = block.Tenant("dekker", new Vector3(-20, 0, 1), "dekker_data");
        newcomer.Object.SetActive(false);
        block.Frames(1);

        new MoveinNpc { Candidate = newcomer.Data, OwnerU = owner.Data, Force = force }.Run();

        // The link is kept on both sides, in the flat's list of roomers and in the tenant's
        // apartment; both are checked so that they cannot drift apart.
        Assert.True(flat.HasRoomer(newcomer));
        Assert.Equal(flat, newcomer.apartment);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tenant_moved_into_a_neighbours_home_no_longer_lives_in_its_own(bool force)
    {
        using var block = new Flats.Block(people: Records);
        var (home, _, _, _) = People.Flat(block);
        var neighbours = block.Flat(3, startRepaired: true);
        var owner = Housed(block, neighbours, "tuttle");
        // A second roomer stays in the old flat, to show that the move takes out the child alone
        // and does not clear the home.
        var parent = Housed(block, home, "dekker", "dekker_data");
        var child = Housed(block, home, "lenart", "lenart_data");
        block.Frames(1);

        new MoveinNpc { Candidate = child.Data, OwnerU = owner.Data, Force = force }.Run();

        Assert.True(neighbours.HasRoomer(child));
        Assert.Equal(neighbours, child.apartment);
        Assert.False(home.HasRoomer(child), "the child's old flat no longer counts it among its roomers");
        Assert.True(home.HasRoomer(parent), "the one still at home stays");
    }

    [Fact]
    public void People_brought_into_the_scene_are_told_to_the_quests_before_the_action_returns()
    {
        using var block = People.Block();
        var tuttle = block.Tenant("tuttle", new Vector3(-20, 0, 1), "tuttle_data");
        // AddNpcToScene works through this controller; in a scene without one it only logs that
        // there are no rent ads.
        block.Core.Game.Object("rent_ads").AddComponent<NPCRespawnController>();
        var arrived = new NpcOnScene { NpcData = [tuttle.Data!] };
        _ = new QuestStage(block.Core.Game, [arrived]);
        Assert.False(arrived.complete);

        new AddNpcToScene { NpcData = [tuttle.Data!] }.Run();

        // No frame runs after the action, so the condition can have completed only within the call
        // to Run.
        Assert.True(arrived.complete);
    }

    [Fact]
    public void A_bill_is_due_a_game_day_after_the_action()
    {
        using var core = new CoreGame();

        new BillForPlayer { Description = "$10923", Money = 75 }.Run();

        var bill = Assert.Single(core.Bills.bills);
        // 86400 is 24 × 60 × 60, a day in seconds. Time and Ramaining are equal because no frame
        // has run since the bill was made.
        Assert.Equal((75, "$10923", 86400f, 86400f), (bill.Money, bill.Description, bill.Time, bill.Ramaining));
    }

    [Fact]
    public void Animator_parameters_are_set_from_their_texts_and_a_text_of_the_wrong_kind_is_told()
    {
        using var game = new TestWorld();
        var animator = (Animator)game.Object("phone").AddComponent(new Animator
        {
            Controller = new AnimatorController
            {
                Name = "phone",
                Parameters =
                [
                    new() { Name = "ring", Kind = AnimatorParameterKind.Trigger },
                    new() { Name = "lifted", Kind = AnimatorParameterKind.Bool },
                    new() { Name = "state", Kind = AnimatorParameterKind.Int },
                    new() { Name = "volume", Kind = AnimatorParameterKind.Float },
                ],
                States = [new() { Name = "idle" }],
            },
        });
        game.Frames(1);

        new SetAnimatorParams
        {
            // Each text is read by the kind of its parameter: an empty one is enough to fire the
            // trigger, "TRUE" shows that letter case does not matter, "three" is no integer and
            // leaves state at 0, and "missing" names nothing. The two bad entries are logged and
            // do not keep the others from being set.
            Animator = animator,
            Params = new() { ["ring"] = "", ["lifted"] = "TRUE", ["state"] = "three", ["volume"] = "0.25", ["missing"] = "1" },
        }.Run();

        Assert.Equal((true, true, 0, 0.25f), (animator.GetBool("ring"), animator.GetBool("lifted"), animator.GetInteger("state"), animator.GetFloat("volume")));
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("'three' is no value for Int 'state'", StringComparison.Ordinal));
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("has no parameter 'missing'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tenant_is_found_by_its_new_record_once_changed()
    {
        using var block = People.Block();
        var tuttle = block.Tenant("tuttle", new Vector3(-20, 0, 1), "tuttle_data");
        block.Frames(1);
        var dekker = block.Content.Asset<NPCData>("dekker_data")!;

        new ChangeNpcData { From = tuttle.Data, To = dekker }.Run();
        // The lookup uses the new record alone, so it reaches the tuttle object only if the change
        // before it has already taken effect.
        new SetNpcDialog { NpcData = dekker, DialogId = "tuttle_eels" }.Run();

        Assert.Equal("dekker_data", tuttle.Data!.Name);
        Assert.Equal("tuttle_eels", tuttle.DialogId);
    }

    // A settler of the flat, standing in the street until it is needed.
    private static Npc Housed(Flats.Block block, Game.Building.Apartments.Apartment flat, string name, string record = "tuttle_data")
    {
        var npc = block.Tenant(name, new Vector3(-20, 0, 1), record);
        npc.Settler = true;
        // The tenant's apartment and the flat's list are both set, as the actions and checks read
        // either side. Without a record argument tenants share tuttle_data, so a test that looks
        // one up by record should pass a different one for the others.
        npc.apartment = flat;
        flat.AddNpc(npc);
        return npc;
    }
}
