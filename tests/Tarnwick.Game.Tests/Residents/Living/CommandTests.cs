/*
 * Sends a tenant dialogue commands through OnDialogCommand and checks what they do to its queue,
 * its flat and the log. Each test builds its own block, dresses a flat with People.Flat, runs a
 * frame and rents the flat, so that a command naming furniture or opening the home has a home to
 * work on. A command that cannot be carried out is judged by its log entry, which is announced
 * with Log.Expect before the command is sent.
 */
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class CommandTests
{
    [Fact]
    public void The_partners_commands_start_its_action_at_a_named_prop_move_its_furniture_and_open_its_home()
    {
        using var block = People.Block();
        var (flat, wardrobe, bed, _) = People.Flat(block);
        var knit = block.Action("knit");
        knit.EventId = "sit_and_knit";
        // The action without the event id stands first in the list, so taking the first entry
        // instead of matching "sit_and_knit" would fail the test.
        block.Core.Settings.m_DialogueActions = [block.Action("read"), knit];
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        // Renting sends the tenant home; clearing the queue leaves the command as the source of
        // what is found in it.
        tuttle.ClearActionsQueue();

        tuttle.OnDialogCommand("action", ["sit_and_knit", "bed"]);
        Assert.True(tuttle.ContainsAction(knit));

        // The block of the test has no floor to walk on: the tenant's try to walk to the bed says where it was sent.
        block.Core.Game.Log.Expect("SetDestination FAILED");
        block.Frames(1);
        // One entry has to name both the action and the path of the bed, so a walk sent to the
        // wardrobe would not pass.
        Assert.Contains(block.Core.Game.Log.Entries, e => e.Message.Contains("knit") && e.Message.Contains(bed.Object.Path));

        tuttle.OnDialogCommand("hide", ["wardrobe"]);
        Assert.False(wardrobe.Object.ActiveSelf);
        tuttle.OnDialogCommand("show", ["wardrobe"]);
        Assert.True(wardrobe.Object.ActiveSelf);

        tuttle.OnDialogCommand("fullaccess", []);
        Assert.True(flat.FullAccess);
        // Access is kept on the flat and on its doors, and the command has to set both.
        Assert.All(flat.Doors, d => Assert.True(d.FullPermission));
    }

    /// <summary>
    /// An empty string counts as a missing argument. With two arguments "addinfo" takes the first
    /// as a person, with one as the info id, hence the two different messages for it.
    /// </summary>
    [Theory]
    [InlineData("show", new string[0], "needs 1 argument")]
    [InlineData("action", new[] { "" }, "needs 1 argument")]
    [InlineData("hide", new[] { "piano" }, "cannot find gameObject piano")]
    [InlineData("bubble", new[] { "../../../etc/passwd" }, "cannot find sprite ../../../etc/passwd")]
    [InlineData("nbubble", new[] { "/ui/bubbles/anger" }, "cannot find sprite /ui/bubbles/anger")]
    [InlineData("addinfo", new[] { "nobody_data", "rumour" }, "'addinfo' can't find npc nobody_data")]
    [InlineData("addinfo", new[] { "rumour" }, "'addinfo' has wrong info id rumour")]
    public void A_command_it_cannot_carry_out_is_logged_and_changes_nothing(string command, string[] args, string logged)
    {
        using var block = People.Block();
        var (flat, wardrobe, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        block.Core.Game.Log.Expect(logged);

        tuttle.OnDialogCommand(command, args);

        Assert.Contains(block.Core.Game.Log.Entries, e => e.Message.Contains(logged));
        // The wardrobe starts shown and the flat closed, so a half-done "hide" or "fullaccess"
        // would show here.
        Assert.True(wardrobe.Object.ActiveSelf);
        Assert.False(flat.FullAccess);
    }

    // Something the person holds, an item it does not hold, an action of the content; a name leaving the content is
    // not looked up.
    [Theory]
    [InlineData("bread", true)]
    [InlineData("eel_jar", true)]
    [InlineData("read", true)]
    [InlineData("../eel_jar", false)]
    public void Addinfo_takes_an_item_the_person_does_not_hold_from_the_content(string id, bool known)
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(2, 0, 1), "tuttle_data");
        block.Frames(1);
        flat.Rent([tuttle]);
        if (!known)
        {
            block.Core.Game.Log.Expect("'addinfo' has wrong info id");
        }

        tuttle.OnDialogCommand("addinfo", [id]);

        // The comparison works both ways: a known id must leave no such entry, and an unknown one
        // must leave it.
        Assert.Equal(known, !block.Core.Game.Log.Entries.Any(e => e.Message.Contains("'addinfo' has wrong info id")));
    }
}
