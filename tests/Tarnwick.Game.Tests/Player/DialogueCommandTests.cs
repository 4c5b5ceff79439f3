/*
 * Checks what dialogue commands do to the avatar: a command name and its list of arguments go to
 * OnDialogCommand, and the funds, inventory, penalties or log are compared afterwards. Each test
 * builds its own PlayerScene, so no balance or item carries over between cases.
 */
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

public sealed class DialogueCommandTests
{
    /// <summary>
    /// The last two numbers are changes, not final balances: "+20" must raise the money by 20 and
    /// leave the points as they were.
    /// </summary>
    [Theory]
    [InlineData("money", "-50", -50, 0)]
    [InlineData("money", "+20", 20, 0)]
    [InlineData("state_points", "7", 0, 7)]
    public void Money_and_state_points_take_signed_whole_numbers(string command, string argument, int money, int points)
    {
        using var scene = new PlayerScene();
        var funds = scene.Game.Object("funds").AddComponent<Funds>();
        // The frame runs before the balances are read, so whatever the component sets as it starts
        // belongs to the baseline.
        scene.Frames(1);
        var (moneyBefore, pointsBefore) = (funds.money, funds.statePoints);

        scene.Avatar.OnDialogCommand(command, [argument]);
        Assert.Equal(moneyBefore + money, funds.money);
        Assert.Equal(pointsBefore + points, funds.statePoints);
    }

    [Theory]
    [InlineData("money", "abc", "bad money value: abc")]
    [InlineData("state_points", "2.5", "bad state_points value: 2.5")]
    [InlineData("give_item", "eel", "item eel not found in player inventory")]
    [InlineData("get_item", "no_such_thing", "get_item: item no_such_thing not found")]
    public void A_bad_argument_is_logged_with_it_and_changes_nothing(string command, string argument, string error)
    {
        using var scene = new PlayerScene();
        scene.Game.Log.Expect(error);
        // The soap is the one entry in the inventory, so a count of 1 at the end shows that the
        // failed command neither added nor removed an entry.
        scene.Avatar.inventory.Add(new InventoryItem { Name = "soap", count = 1 });
        scene.Avatar.OnDialogCommand(command, [argument]);
        Assert.Contains(scene.Game.Log.Entries, e => e.Message == error);
        Assert.Equal(1, scene.Avatar.inventory.Count);
    }

    [Fact]
    public void Give_item_hands_over_one_unit_and_a_command_without_its_argument_is_left_alone()
    {
        using var scene = new PlayerScene();
        scene.Avatar.inventory.Add(new InventoryItem { Name = "soap", count = 3 });
        scene.Avatar.Penalties = 2;
        scene.Avatar.OnDialogCommand("give_item", []);
        Assert.Equal(3, scene.Avatar.inventory.UnitsOf("soap"));

        scene.Avatar.OnDialogCommand("give_item", ["soap"]);
        Assert.Equal(2, scene.Avatar.inventory.UnitsOf("soap"));
        scene.Avatar.OnDialogCommand("nopenalties", []);
        Assert.Equal(0, scene.Avatar.Penalties);
    }
}
