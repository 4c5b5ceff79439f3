/*
 * Checks what quest conditions decide at the moment they become active, and how those left open
 * complete later. Building a QuestStage activates the conditions, so everything done before that
 * line is the state they find, and everything after it must reach them as a report from the game.
 * Later changes are mostly caused through real game calls such as Repair, AddMoney or an NPC
 * callback, not by setting the condition. Where progress text matters, ListenChanges collects the
 * lines, and the last one is compared.
 */
using NPCCallbacks;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Flats;
using Tarnwick.Game.Tests.Residents.Living;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>
/// The kinds that look at the game when their quest activates: some complete there and then, the others wait for the
/// game to tell them, here through the real raisers.
/// </summary>
public sealed class ConditionActivationTests
{
    [Fact]
    public void Mending_waits_for_the_furniture_broken_at_activation_and_the_repair_tells_it()
    {
        using var block = People.Block();
        var (flat, wardrobe, bed, _) = People.Flat(block);
        block.Frames(1);
        // Both pieces are broken before the stage is built, which fixes the total at 2; the
        // description is then filled with the number mended and that total.
        wardrobe.Broke = true;
        bed.Broke = true;
        var all = new RepairPropsCondition { ApartmentU = flat.m_Settings, Description = "{0}/{1}" };
        var lines = new List<string>();
        all.ListenChanges(lines.Add);
        // No furniture of this flat is broken, so there is nothing to wait for and the condition
        // completes on activation.
        var other = new RepairPropsCondition { ApartmentU = new() { Name = "flat_9" } };
        _ = new QuestStage(block.Core.Game, [all, other]);
        Assert.True(other.complete, "nothing broken in the other flat");
        Assert.Equal(("0/2", false), (lines[^1], all.complete));

        wardrobe.Repair();
        Assert.Equal(("1/2", false), (lines[^1], all.complete));
        bed.Repair();

        Assert.True(all.complete);
    }

    [Fact]
    public void Blood_tests_with_none_waiting_complete_at_once()
    {
        using var game = new TestWorld();
        // The world is empty, so no test is waiting and the condition must not hang on a report
        // that will not come.
        var tests = new BloodTestCondition();
        _ = new QuestStage(game, [tests]);

        Assert.True(tests.complete);
    }

    [Fact]
    public void A_tenant_switched_off_before_or_after_activation_is_disabled()
    {
        using var block = People.Block();
        var tuttle = block.Tenant("tuttle", new Vector3(-20, 0, 1), "tuttle_data");
        var dekker = block.Tenant("dekker", new Vector3(-22, 0, 1), "dekker_data");
        block.Frames(1);
        dekker.Object.SetActive(false);
        // Three starting states: tuttle is active and stays open, dekker was switched off
        // beforehand, and the third names a record without a tenant, which counts as disabled too.
        var tuttleGone = new NpcDisabled { NpcData = tuttle.Data };
        var dekkerGone = new NpcDisabled { NpcData = dekker.Data };
        var nobody = new NpcDisabled { NpcData = new() { Name = "never_here" } };
        _ = new QuestStage(block.Core.Game, [tuttleGone, dekkerGone, nobody]);
        Assert.Equal((false, true, true), (tuttleGone.complete, dekkerGone.complete, nobody.complete));

        // The callback that the game uses to remove a tenant has to do the reporting; tuttle was
        // the only condition still open.
        new NPCDisable().Run(tuttle, null);

        Assert.True(tuttleGone.complete);
    }

    [Fact]
    public void An_arrest_holds_at_activation_for_a_tenant_taken_waiting_or_gone()
    {
        using var block = People.Block();
        var tuttle = block.Tenant("tuttle", new Vector3(-20, 0, 1), "tuttle_data");
        var dekker = block.Tenant("dekker", new Vector3(-22, 0, 1), "dekker_data");
        block.Frames(1);
        // Waiting for arrest is enough, the arrest need not have happened. A tenant who cannot be
        // found also counts, so that a quest does not stall on him.
        dekker.WaitArrest = true;
        var free = new NpcArrest { NpcData = tuttle.Data };
        var waiting = new NpcArrest { NpcData = dekker.Data };
        var gone = new NpcArrest { NpcData = new() { Name = "never_here" } };
        _ = new QuestStage(block.Core.Game, [free, waiting, gone]);

        Assert.Equal((false, true, true), (free.complete, waiting.complete, gone.complete));
    }

    [Fact]
    public void A_death_is_told_by_the_dying()
    {
        using var block = People.Block();
        var tuttle = block.Tenant("tuttle", new Vector3(-20, 0, 1), "tuttle_data");
        block.Frames(1);
        var dead = new NpcDead { NpcData = tuttle.Data };
        _ = new QuestStage(block.Core.Game, [dead]);

        // The condition is already active and hears of the death from the callback itself, with no
        // frame stepped in between.
        new NPCDead().Run(tuttle, null);

        Assert.True(dead.complete);
    }

    /// <summary>
    /// The block starts with 1000, so 500 is reached and 2000 is not. In the last row 5000 would be
    /// out of reach, so a variable name, even an unknown one, must take the place of Count.
    /// </summary>
    [Theory]
    [InlineData(500, "", true)]
    [InlineData(2000, "", false)]
    [InlineData(5000, "no_such_variable", true)]
    public void Money_is_compared_with_its_target_at_activation(int count, string variable, bool reached)
    {
        using var block = new Flats.Block(money: 1000);
        var money = new MoneyCondition { Count = count, VariableName = variable };
        _ = new QuestStage(block.Core.Game, [money]);

        Assert.Equal(reached, money.complete);
    }

    [Fact]
    public void Money_earned_later_is_told_by_the_funds_and_its_line_shows_money_and_target()
    {
        using var block = new Flats.Block(money: 1000);
        var money = new MoneyCondition { Count = 1500, Description = "{0} of {1}" };
        var lines = new List<string>();
        // The listener is attached before the stage is built, since the first line, 1000 of 1500,
        // is already written on activation.
        money.ListenChanges(lines.Add);
        _ = new QuestStage(block.Core.Game, [money]);
        Assert.Equal("1000 of 1500", lines[^1]);

        block.Core.Funds.AddMoney(300);
        Assert.Equal(("1300 of 1500", false), (lines[^1], money.complete));
        // 1000 + 300 + 200 makes exactly 1500, so meeting the target is enough and it need not be
        // passed.
        block.Core.Funds.AddMoney(200);

        Assert.True(money.complete);
    }

    [Fact]
    public void Items_in_hand_are_counted_from_the_landlords_pockets_as_they_fill()
    {
        using var block = new Flats.Block();
        var avatar = block.Avatar(new Vector3(-5, 0, 1));
        block.Frames(1);
        var bread = block.Item("bread");
        // This bread is in the pocket before activation and must be counted then, which gives 1/3
        // as the first line.
        avatar.inventory.Add(bread, 1);
        var held = new ItemInInventoryCondition { Item = bread, Count = 3, Description = "{0}/{1}" };
        var lines = new List<string>();
        held.ListenChanges(lines.Add);
        _ = new QuestStage(block.Core.Game, [held]);
        Assert.Equal(("1/3", false), (lines[^1], held.complete));

        avatar.inventory.Add(bread, 1);
        Assert.Equal(("2/3", false), (lines[^1], held.complete));
        // Five units of another item would be enough for the target if units were counted without
        // looking at the item.
        avatar.inventory.Add(block.Item("eel_jar"), 5);
        Assert.False(held.complete);
        avatar.inventory.Add(bread, 1);

        Assert.True(held.complete);
        // Bread taken away after completion, with the callback switched off, leaves the last line
        // at 3/3.
        avatar.inventory.Remove(bread, invokeCallback: false);
        Assert.Equal("3/3", lines[^1]);
    }

    [Fact]
    public void Items_already_in_hand_complete_at_once()
    {
        using var block = new Flats.Block();
        var avatar = block.Avatar(new Vector3(-5, 0, 1));
        block.Frames(1);
        avatar.inventory.Add(block.Item("bread"), 2);
        // The condition's item is a separate object named bread, so the count goes by name. Two
        // units meet the target of 2 at activation, and no later addition is needed.
        var held = new ItemInInventoryCondition { Item = new InventoryItem { Name = "bread" }, Count = 2 };
        _ = new QuestStage(block.Core.Game, [held]);

        Assert.True(held.complete);
    }

    [Theory]
    [InlineData("step", true)]
    [InlineData("elsewhere", false)]
    public void A_started_quest_is_found_by_its_own_state_name(string state, bool started)
    {
        using var game = new TestWorld();
        // The condition looks for a state by name; "step" is the one that QuestStage has started,
        // while "elsewhere" matches nothing and leaves it open.
        var condition = new StartedQuestCondition { StateName = state };
        _ = new QuestStage(game, [condition]);

        Assert.Equal(started, condition.complete);
    }

    /// <summary>
    /// The condition holds when the object's state equals the wanted one, so hidden and wanted
    /// hidden also completes.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void An_objects_state_is_read_once_at_activation(bool shown, bool wanted, bool holds)
    {
        using var game = new TestWorld();
        var lamp = game.Object("lamp");
        lamp.SetActive(shown);
        var condition = new CheckObjectState { Object = lamp, IsActive = wanted };
        var stage = new QuestStage(game, [condition]);
        Assert.Equal(holds, condition.complete);

        // Turning the lamp over would reverse every row if the state were read again; two frames
        // give it the chance, and the result has to stay as it was.
        lamp.SetActive(!shown);
        stage.Frames(2);
        Assert.Equal(holds, condition.complete);
    }
}
