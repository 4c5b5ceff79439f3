/*
 * Runs short scripts through the runner and the window of a DialogueScene, without the block or
 * its people. A test starts a node by name, lets some frames pass, then clicks or presses a key
 * and reads back the line, the options, the recorded commands and the end callbacks. The frames
 * between steps matter, because the window needs time to show a line or an option set before it
 * can be read or pressed.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Game.Tests.Dialogue;

public sealed class ConversationTests
{
    /// <summary>
    /// Indentation nests the options: the canal and the eel belong to the first outer option, so
    /// "!back" under the canal returns to that inner pair and not to the outer one.
    /// </summary>
    private const string Smell = """
        == gorm_door
        !npc
        Gorm: You owe the Ministry [$money] crowns, landlord.
        * About the smell.
            Gorm: What smell?
            * The canal.
                Gorm: It travels.
                !back
            * Never mind. I'll take an eel.
                !give_item eel
        * Good day.
        """;

    [Fact]
    public void A_conversation_runs_by_clicks_lines_options_back_and_commands_with_the_variables_shown()
    {
        using var d = new DialogueScene(Smell);
        // The amount is put in the funds, not in the variable store, and "$money" in the line
        // reads it from there.
        d.Scene.Funds.money = 1240;
        var ended = 0;
        // There is no Npc in this scene to supply them, so the side, the portrait and the name are
        // set by hand before the talk starts.
        d.Window.SetOrientation(true);
        d.Window.SetAvatar(d.Scene.Content.Asset<Tarnwick.Engine.Rendering.Picture>("portraits/tuttle"));
        d.Window.SetName("Gorm Tuttle");
        d.Runner.StartDialogue("gorm_door", () => ended++);
        d.Scene.Frames(20);

        Assert.True(d.Window.DialogueContainer.ActiveInHierarchy);
        Assert.Equal("Gorm: You owe the Ministry 1240 crowns, landlord.", d.Line);
        Assert.Same(d.Window.NpcOnRight ? d.Window.LineTextRight : d.Window.LineTextLeft, d.Window.SpeakingText);
        d.Scene.Shot("dialogue-line");

        d.Continue().Scene.Frames(20);
        // The line leaves the screen when the options come up, which is why Line is null here.
        Assert.Null(d.Line);
        Assert.Equal(["About the smell.", "Good day."], d.Options());
        d.Scene.Shot("dialogue-options");

        // A press on an option chooses it once: a second click on the same spot goes nowhere.
        d.Choose(0).Scene.Frames(20);
        Assert.Equal("Gorm: What smell?", d.Line);
        d.Continue().Scene.Frames(20);
        Assert.Equal(["The canal.", "Never mind. I'll take an eel."], d.Options());

        d.Choose(0).Scene.Frames(20);
        Assert.Equal("Gorm: It travels.", d.Line);
        d.Continue().Scene.Frames(20);

        // "back" offers the set again; nobody else hears it.
        Assert.Equal(["The canal.", "Never mind. I'll take an eel."], d.Options());
        Assert.Empty(d.Commands);
        d.Choose(1).Scene.Frames(20);

        // The word and its argument arrive apart and are joined by the recorder. The command is
        // the last thing in its branch, so the talk ends with it and the callback has run once.
        Assert.Equal(["give_item(eel)"], d.Commands);
        Assert.Equal(1, ended);
        Assert.False(d.Runner.isDialogueRunning);
        Assert.False(d.Window.DialogueContainer.ActiveInHierarchy);
    }

    [Fact]
    public void Keys_continue_and_choose_but_a_press_on_an_interface_element_in_front_or_under_the_shade_does_not_continue()
    {
        using var d = new DialogueScene(Smell);

        // A button of the head-up display, lying under the window's shade.
        var hud = d.Scene.World.CreateObject("hud_below", d.Scene.Scene);
        hud.Layer = 5;
        hud.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720) });
        hud.AddComponent(new Canvas { SortOrder = 10 });
        var under = d.Scene.World.CreateObject("inventory_button", d.Scene.Scene);
        under.SetParent(hud);
        under.Layer = 5;
        // With anchors and pivot at zero the button covers x 100 to 180 and y 600 to 680, so the
        // click at (140, 640) below lands in its middle.
        under.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(100, 600), SizeDelta = new Vector2(80, 80) });
        under.AddComponent<UiRectangle>();

        var hudButton = d.Scene.World.CreateObject("hud_button", d.Scene.Scene);
        // This one hangs on the window fixture's own canvas and covers x 600 to 680 and y 500 to
        // 580. The click at (640, 540) hits it.
        hudButton.SetParent(d.Scene.Canvas.Object);
        hudButton.Layer = 5;
        hudButton.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new Vector2(600, 500), SizeDelta = new Vector2(80, 80) });
        hudButton.AddComponent<UiRectangle>();
        d.Runner.StartDialogue("gorm_door", null);
        d.Scene.Frames(20);
        var line = d.Line;

        d.Scene.Click(new Vector2(640, 540)).Frames(5);
        Assert.Equal(line, d.Line);
        d.Scene.Click(new Vector2(140, 640)).Frames(5);
        Assert.Equal(line, d.Line);
        // A click on the balloon now does continue, which shows that the two clicks before were
        // refused for where they fell and not because the line was unready.
        d.Continue().Scene.Frames(20);
        Assert.Equal(2, d.Options().Count);
        // Starting the node again while its options are up brings back the first line, so the keys
        // can be tried from the beginning.
        d.Runner.StartDialogue("gorm_door", null);
        d.Scene.Frames(20);

        // Space is judged by where the pointer stands, like a click.
        d.Scene.Input.Push(InputEvent.MouseMove(new Vector2(200, 400)));
        d.Scene.Press(Key.Space).Frames(20);
        Assert.Equal(2, d.Options().Count);
        // Digit2 picks the second option, "Good day.", which has nothing under it, so the talk is
        // over at once.
        d.Scene.Press(Key.Digit2).Frames(5);
        Assert.False(d.Runner.isDialogueRunning);
    }

    [Fact]
    public void A_dialogue_started_over_another_ends_the_first_with_its_callback_and_a_goto_keeps_one_callback_for_both_nodes()
    {
        const string script = """
            == first
            Hobb: The top floor is mine.
            == second
            Hobb: Reports, Marl. Characteristics.
            !goto third
            Hobb: Mind the ink.
            == third
            Hobb: Off you go.
            """;
        using var d = new DialogueScene(script);
        var log = new List<string>();
        d.Runner.StartDialogue("first", () => log.Add("first ended"));
        d.Scene.Frames(20);
        d.Runner.StartDialogue("second", () => log.Add("second ended"));
        // No frame has passed since the second start, so the first callback must have run inside
        // that StartDialogue call.
        Assert.Equal(["first ended"], log);
        d.Scene.Frames(20);
        Assert.Equal("Hobb: Reports, Marl. Characteristics.", d.Line);

        // The goto waits for its node's end; the window stays open for the node it names.
        d.Continue().Scene.Frames(20);
        Assert.Equal("Hobb: Mind the ink.", d.Line);
        d.Continue().Scene.Frames(20);
        Assert.Equal("Hobb: Off you go.", d.Line);
        // The move from "second" to "third" is not an end: the callback given for "second" stays
        // pending and runs once, after the last line of "third".
        Assert.Equal(["first ended"], log);
        d.Continue().Scene.Frames(20);
        Assert.Equal(["first ended", "second ended"], log);
        Assert.False(d.Window.DialogueContainer.ActiveInHierarchy);
    }
}
