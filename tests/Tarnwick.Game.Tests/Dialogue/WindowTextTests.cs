/*
 * Checks how the dialogue window turns script text into what the player sees and hears. One test
 * feeds lines to LocalizeText, one feeds variables to CheckVars, and one feeds commands to
 * RunCommand. They act on a DialogueScene directly, so its two-line script only gives the scene
 * something to load. Variable values come from the scene's store, its funds or the engine's time.
 */
using System.Globalization;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Core.Localization;
using Xunit;

namespace Tarnwick.Game.Tests.Dialogue;

public sealed class WindowTextTests
{
    /// <summary>
    /// A leading speaker name is dropped before the key is looked up, and double braces go only
    /// when a number follows the dollar sign, so {{$abc}} stays whole. A variable without a value
    /// shows its own name. An unclosed bracket swallows the rest of the line, and a second opening
    /// bracket discards what came after the first, which is why "[half [$eels]" leaves just "2".
    /// </summary>
    [Theory]
    [InlineData("$402", "{402}")]
    [InlineData("Gorm: $402", "{402}")]
    [InlineData("{{$402}}", "{402}")]
    [InlineData("{{$abc}}", "{{$abc}}")]
    [InlineData("You owe [$money] crowns.", "You owe 1240 crowns.")]
    [InlineData("[$eels] eels and [$nobody]", "2 eels and $nobody")]
    [InlineData("Cut off [$money", "Cut off ")]
    [InlineData("[half [$eels]", "2")]
    [InlineData("stray ] bracket", "stray  bracket")]
    public void A_line_shows_its_string_key_or_its_text_with_the_variables_in_brackets(string line, string shown)
    {
        using var d = new DialogueScene("== a\nx\n");
        // The money is put in the funds and not in the store, so 1240 can only reach the line from
        // there.
        d.Scene.Funds.money = 1240;
        d.Store.SetValue("$eels", DialogueValue.FromNumber(2));
        // "{402}" is this test's own mark for the string with key 402. Looking it up here keeps
        // the test independent of the wording in the content.
        var expected = shown == "{402}" ? LC.T(402) : shown;
        Assert.Equal(expected, d.Window.LocalizeText(line));
    }

    [Fact]
    public void The_engine_time_stands_in_for_a_time_variable_that_nobody_set()
    {
        using var d = new DialogueScene("== a\nx\n");
        d.Scene.Seconds(1);
        Assert.Equal(d.World.Time.Time.ToString(CultureInfo.InvariantCulture), d.Window.CheckVars("[$time]"));
        // A stored value wins over the engine's time, so a script may use the name for itself.
        d.Store.SetValue("$time", DialogueValue.FromString("noon"));
        Assert.Equal("noon", d.Window.CheckVars("[$time]"));
    }

    /// <summary>
    /// Null means that no listener hears the command. The skipped rows lack an argument, have an
    /// empty one from a double space, or name a picture by a parent, rooted or drive path.
    /// Variables are filled in first: $rent is 40, so "money [$rent]" arrives as money(40), while
    /// "quest [$rent]" is refused.
    /// </summary>
    [Theory]
    [InlineData("give_item eel", "give_item(eel)")]
    [InlineData("money [$rent]", "money(40)")]
    [InlineData("confiscate", "confiscate()")]
    [InlineData("bubble bubbles/eel", "bubble(bubbles/eel)")]
    [InlineData("police arrestonly Fat_Dealer", "police(arrestonly,Fat_Dealer)")]
    [InlineData("give_item", null)]
    [InlineData("give_item  eel", null)]
    [InlineData("police arrest", null)]
    [InlineData("nbubble ../../secrets", null)]
    [InlineData("bubble /etc/passwd", null)]
    [InlineData(@"bubble C:\art", null)]
    [InlineData("npc", null)]
    [InlineData("goto", null)]
    [InlineData("quest [$rent]", null)]
    public void A_command_reaches_the_listeners_with_its_variables_or_is_logged_and_skipped(string command, string? heard)
    {
        using var d = new DialogueScene("== a\nx\n");
        d.Store.SetValue("$rent", DialogueValue.FromNumber(40));
        d.Window.RunCommand(command);
        Assert.Equal(heard is null ? [] : [heard], d.Commands);
        // Holds for the bare "goto" too: without a target it leaves no node to restart from.
        Assert.Equal("", d.Window.RestartId);
    }
}
