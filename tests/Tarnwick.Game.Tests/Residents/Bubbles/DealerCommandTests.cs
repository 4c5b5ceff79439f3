/*
 * Checks that a dialogue command opens the shop window for the dealer being talked to and for no
 * other. AddDealer puts two stocked dealers into the office scene, and the script is added to the
 * runner before the conversation starts. The command is raised once by hand with nobody talking,
 * then again by the script's own line when Enter moves the conversation on.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Dealer;
using Tarnwick.Game.Interface.Dialogue;
using Presentation = Tarnwick.Game.Residents.Presentation;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Tests.Interface;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>Two dealers in the office with the landlord: a conversation's command opens the stock of the one he talks to.</summary>
public sealed class DealerCommandTests
{
    /// <summary>
    /// The command stands between two spoken lines, so it is reached only once the first has been
    /// passed.
    /// </summary>
    private const string Script = """
        == bunce_shop_test
        Bunce: Have a look, landlord. No questions.
        !show_dealer_inventory
        Bunce: Mind the step.
        """;

    private static Npc AddDealer(WindowScene scene, string name, float x)
    {
        var person = scene.World.CreateObject(name, scene.Scene);
        person.LocalPosition = new Vector3(x, 0, 1);
        var anchor = scene.World.CreateObject("anchor", scene.Scene);
        anchor.SetParent(person);
        person.AddComponent<Tarnwick.Engine.Navigation.NavAgent>();
        var npc = (Npc)person.AddComponent(new Npc { Anchor = anchor });
        npc.SaleItems.Add(scene.Content.Asset<Tarnwick.Game.Building.Items.InventoryItemBase>("tea_tin")!, 2);
        person.AddComponent<Presentation.Dealer>();
        return npc;
    }

    [Fact]
    public void Only_the_dealer_in_conversation_opens_its_stock()
    {
        using var scene = new WindowScene(office: true);
        var dialogue = scene.Content.Template("dialogue")!.Copy(scene.Scene);
        scene.Frames(1);
        var runner = dialogue.Find("runner")!.GetComponent<DialogueRunner>()!;
        runner.AddScript(Script, "dealer.dialogue");
        var bunce = AddDealer(scene, "bunce", 3);
        var sool = AddDealer(scene, "sool", 1);
        scene.Frames(2);
        // The window is closed at this point, so the search has to include inactive objects.
        var window = scene.World.FindObjectOfType<NpcShopWindow>(includeInactive: true)!;

        // Both dealers are present and no conversation is running, so the command must leave the
        // window closed.
        ExampleDialogueUI.RaiseCommand(Presentation.Dealer.ShowInventoryCommand, []);
        scene.Frames(2);
        var outsideAConversation = window.Object.ActiveSelf;

        Tarnwick.Game.Building.Player.instance!.StartDialogue("bunce_shop_test", bunce, null);
        scene.Seconds(1);
        var ui = dialogue.Find("window")!.GetComponent<ExampleDialogueUI>()!;
        // The text is read before Enter, which moves past this line to the command.
        var line = ui.SpeakingText?.Text;
        scene.Press(Tarnwick.Engine.Input.Key.Enter);
        scene.Seconds(1);

        Assert.Equal("Bunce: Have a look, landlord. No questions.", line);
        Assert.False(outsideAConversation);
        Assert.True(window.Object.ActiveSelf);
        Assert.Same(bunce, window.npc);
        Assert.NotSame(sool, window.npc);
    }
}
