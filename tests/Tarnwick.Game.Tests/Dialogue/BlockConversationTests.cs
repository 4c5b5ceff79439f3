/*
 * Plays whole conversations in the "block" scene through GameHarness, with clicks aimed at screen
 * and world points. The tests find the landlord, stand Tuttle beside him with Visitor and let a
 * second pass before anything is clicked. A talk then opens from a click on Tuttle's figure, from
 * a direct StartDialogue or from the long-press list, and its state is read from
 * DialogueRunner.instance and the window in its dialogueUI. Game time has to pass between an input
 * and the assertion on it, so each click is followed by a wait.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Dialogue;

public sealed class BlockConversationTests
{
    // The clock and the view stand still while people talk: the window's sides keep clear of both speakers, here in
    // the office low in the right-hand corner, where the right side stands.
    [Fact]
    public void The_conversation_window_leaves_both_speakers_in_view()
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var tuttle = Visitor(game.World, landlord.Object.Position + new Vector3(-1.6f, 0, 0.2f), "disgasting", "tuttle");
        game.Seconds(1);
        PlayerDriver.Bring(game, landlord.Object.Position + new Vector3(1, 3.2f, 0));
        game.Seconds(1);
        // The click is aimed one unit above Tuttle's feet, inside the box that Visitor gives him,
        // which reaches from 0.1 to 2.0 above the ground.
        game.ClickWorld(tuttle.Object.Position + new Vector3(0, 1, 0)).Seconds(3);
        Assert.True(DialogueRunner.instance!.isDialogueRunning);
        game.Shot("block-conversation-clear");

        var window = DialogueRunner.instance.dialogueUI!;
        // Both sides are tested against both people, so the side that is not speaking has to keep
        // clear as well.
        foreach (var side in new[] { window.CardLeft!.Parent!, window.CardRight!.Parent! })
        {
            var bounds = side.GetComponent<UiRect>()!.ScreenBounds;
            foreach (var person in new[] { landlord.Object, tuttle.Object })
            {
                var feet = game.ScreenPoint(person.Position);
                var head = game.ScreenPoint(person.Position + new Vector3(0, 1.7f, 0));
                // Three points stand for a person: feet, head and the middle between them. With
                // feet at (600, 500) and head at (600, 300) the middle is (600, 400), so a side
                // that crosses only the body is caught too.
                Assert.False(bounds.Contains(feet) || bounds.Contains(head) || bounds.Contains((feet + head) / 2), $"{side.Name} at {bounds} covers {person.Name} from {feet} to {head}");
            }
        }

        // These clicks only carry the talk to its first option set for the picture below. Six
        // continued lines are the limit, and the loop stops early because a click in the middle is
        // meant for a line, not for options.
        for (var step = 0; step < 6 && window.Buttons.Count == 0; step++)
        {
            game.Click(new Vector2(640, 420)).Seconds(0.5f);
        }

        game.Shot("block-conversation-clear-options");
    }

    [Fact]
    public void In_the_block_a_click_on_Tuttle_in_the_office_opens_his_conversation_and_the_pointer_plays_it_to_the_end()
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var tuttle = Visitor(game.World, landlord.Object.Position + new Vector3(-1.6f, 0, 0.2f), "disgasting", "tuttle");
        game.Seconds(1);
        var clock = TimeManager.instance!;
        var window = DialogueRunner.instance!.dialogueUI!;

        game.ClickWorld(tuttle.Object.Position + new Vector3(0, 1, 0)).Seconds(3);
        Assert.True(DialogueRunner.instance.isDialogueRunning);
        Assert.Same(tuttle, landlord.Interlocutor);
        Assert.True(clock.paused);
        // Tuttle stands at the lower x, so his card is expected on the left, and the landlord's
        // own on the right.
        Assert.False(window.NpcOnRight);

        // His own card stands on the side facing Tuttle's, with his portrait in it rather than left empty.
        Assert.Equal("portraits/landlord", window.AvatarRight.Picture?.Name);
        Assert.True(window.AvatarRight.Enabled);
        game.Shot("block-conversation-line");

        // Every line is continued by a click on the window, and every option set answered with its last option.
        for (var step = 0; step < 40 && DialogueRunner.instance.isDialogueRunning; step++)
        {
            if (window.Buttons.Count > 0)
            {
                // All these pictures share one name, so only option sets met in the first six
                // steps are taken.
                if (step < 6)
                {
                    game.Shot("block-conversation-options");
                }

                game.Click(window.Buttons[^1].GetComponent<UiRect>()!.ScreenBounds.Center);
            }
            else
            {
                game.Click(new Vector2(640, 420));
            }

            game.Seconds(0.5f);
        }

        // Forty steps of half a second give the talk 20 seconds. One that circles for ever leaves
        // the loop still running and fails here instead of hanging the test.
        Assert.False(DialogueRunner.instance.isDialogueRunning);
        Assert.False(window.DialogueContainer.ActiveInHierarchy);
        // Closing the window is checked at once, but what the talk held is checked a second later:
        // the clock, the partner, the landlord's lock and Tuttle's own pause must all be given
        // back, or the game would stay frozen after the last line.
        game.Seconds(1);
        Assert.False(clock.paused);
        Assert.Null(landlord.Interlocutor);
        Assert.False(landlord.IsLocked);
        Assert.False(tuttle.IsPaused());
    }

    // The notebook's button stays on screen while people talk, but the book does not open over the talk: it would take
    // every click meant to continue a line.
    [Fact]
    public void The_notebook_does_not_open_over_a_talk_and_a_click_still_continues_its_lines()
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var tuttle = Visitor(game.World, landlord.Object.Position + new Vector3(-1.6f, 0, 0.2f), "disgasting", "tuttle");
        game.Seconds(1);
        var book = Tarnwick.Game.Interface.Notebook.Book.instance!;
        var window = DialogueRunner.instance!.dialogueUI!;

        // Tuttle speaks up while the book still slides open: it closes as soon as it is open.
        game.ClickControl("hud/notebook/button").Frames(3);
        // Started from code because only three frames have passed since the button was clicked.
        // The node is Tuttle's own DialogId, and null means that nobody is told of the end.
        landlord.StartDialogue(tuttle.DialogId, tuttle, null);
        game.Seconds(2);
        Assert.True(window.IsWaitingForContinue);
        Assert.False(book.Shown, "the notebook is shut while Tuttle talks");

        game.ClickControl("hud/notebook/button").Seconds(1);
        Assert.False(book.Shown, "and its button does not open it over the talk");
        // The text is kept because the next click may lead either to options or to another line,
        // and both count as continuing. Only the same text with no options on screen fails.
        var line = window.SpeakingText?.Text;
        game.Click(new Vector2(640, 420)).Seconds(1);
        Assert.True(window.Buttons.Count > 0 || window.SpeakingText?.Text != line, "a click where the notebook would lie continues the line");
    }

    [Fact]
    public void A_long_press_lists_Tuttle_in_sight_and_picking_him_walks_the_landlord_over_to_talk()
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var tuttle = Visitor(game.World, landlord.Object.Position + new Vector3(-2.2f, 0, 0.2f), "disgasting", "tuttle");
        game.Seconds(1);
        var list = game.World.FindObjectOfType<GotonpcWindow>()!;

        var at = new Vector2(640, 300);
        // The press is pushed as separate events because it has to stay down for 0.8 seconds to
        // count as long. The move comes first so that the pointer already stands at the point when
        // the button goes down.
        game.Input.Push(InputEvent.MouseMove(at));
        game.Input.Push(InputEvent.MouseDown(MouseButton.Left, at));
        game.Seconds(0.8f);
        game.Input.Push(InputEvent.MouseUp(MouseButton.Left, at));
        game.Seconds(0.6f).Shot("block-goto-tuttle");
        // The entry is found by its target object, so other people in the list, or one with the
        // same name, cannot be taken for Tuttle.
        var entry = list.Items.FirstOrDefault(e => e.Target == tuttle.Object);
        Assert.NotNull(entry);
        Assert.Equal(tuttle.GetName(), entry.Name);

        // A row is matched by the entry it carries and must be active, since a hidden row has no
        // place on screen to click.
        var row = list.m_ListView!.Object.Children.First(c => c.ActiveSelf && c.GetComponent<GotonpcListItem>()?.item == entry);
        // The four seconds have to cover both the landlord's walk and the opening of the talk.
        game.Click(row.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(4);
        Assert.True(DialogueRunner.instance!.isDialogueRunning);
        Assert.Same(tuttle, landlord.Interlocutor);
    }

    // A person as the block would hold one: its record, its figure, a box to click and an anchor for its icons.
    private static Npc Visitor(World world, Vector3 at, string record, string skin)
    {
        // The record name serves twice, as the object's name and as the key of the NPCData asset
        // loaded below, so it must name a record in the content library. The skin is chosen
        // separately.
        var body = world.CreateObject(record, world.ActiveScene!);
        body.Tag = Building.Player.NpcTag;
        body.Position = at;
        body.AddComponent(new NavAgent { Speed = 1.4f });
        body.AddComponent<Tarnwick.Engine.Audio.AudioSource>();
        // Centred at 1.05 with a height of 1.9, the box spans 0.1 to 2.0 above the feet, which is
        // what the clicks one unit up rely on.
        body.AddComponent(new BoxCollider { Center = new Vector3(0, 1.05f, 0), Size = new Vector3(0.5f, 1.9f, 0.4f) });
        var figure = world.CreateObject("figure", world.ActiveScene!);
        figure.SetParent(body);
        figure.LocalPosition = Vector3.Zero;
        figure.AddComponent(new SkeletonAnimation { Skeleton = world.GetService<Tarnwick.Engine.Content.ContentLibrary>()!.Asset<Skeleton>("human"), Skin = skin, Animation = "idle", Loop = true });
        var anchor = world.CreateObject("anchor", world.ActiveScene!);
        anchor.SetParent(body);
        anchor.LocalPosition = new Vector3(0, 2.2f, 0);
        var npc = new Npc { Data = world.GetService<Tarnwick.Engine.Content.ContentLibrary>()!.Asset<NPCData>(record), Anchor = anchor };
        // The Npc goes on last, when the agent, the audio source, the box, the figure and the
        // anchor are already in place for it.
        body.AddComponent(npc);
        return npc;
    }
}
