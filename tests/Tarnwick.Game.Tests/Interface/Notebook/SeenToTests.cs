/*
 * Plays the "block" story through its first errand, then opens the quests page and compares the
 * cards in its two lists. The test drives the dialogue through FinishTheFirstErrand, which can
 * also be called from elsewhere in the assembly, and reads the lists back through Cards. The
 * harness has to run before that helper is called, because it looks up the landlord, Hedda and the
 * dialogue window in the live world.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Quests;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Notebook;

/// <summary>The block with the real story: an errand done moves from the errands in hand to those seen to.</summary>
public sealed class SeenToTests
{
    [Fact]
    public void The_first_errand_done_is_seen_to_and_the_next_is_in_hand()
    {
        using var game = new GameHarness("block");
        game.Seconds(1);
        FinishTheFirstErrand(game);
        game.Seconds(2);
        var book = Book.instance!;
        book.OpenQuestsPage();
        game.Seconds(1);

        var seen = Cards(book.m_InactiveQuestsList!);
        var inHand = Cards(book.m_ActiveQuestsList!);
        Assert.Equal(["the_post/d1_basement"], seen);
        Assert.Equal(["the_post/d1_search"], inHand);
        game.Shot("notebook-seen-to");
    }

    /// <summary>Hedda, then the Registrar on the telephone, to the end: that finishes the first errand.</summary>
    internal static void FinishTheFirstErrand(GameHarness game)
    {
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var hedda = Npc.GetAllNpcs().First(n => n.Data?.Name == "hedda");
        var window = DialogueRunner.instance!.dialogueUI!;
        landlord.StartDialogue("q_hedda_d1", hedda, null);
        // The limit of 40 half-second steps lets a dialogue that never ends fail at the assertion
        // below instead of hanging the run.
        for (var step = 0; step < 40 && DialogueRunner.instance.isDialogueRunning; step++)
        {
            game.Seconds(0.5f);
            // Where answers are on offer the first is taken; otherwise the click goes to a fixed
            // screen point to move the talk on.
            game.Click(window.Buttons.Count > 0 ? window.Buttons[0].GetComponent<UiRect>()!.ScreenBounds.Center : new Vector2(640, 420));
        }

        Assert.False(DialogueRunner.instance.isDialogueRunning);
    }

    private static List<string> Cards(Tarnwick.Game.Interface.Controls.ListView list)
    {
        var names = new List<string>();
        foreach (var card in list.Object.GetComponentsInChildren<QuestView>())
        {
            // A card can hold several quests, so names are gathered quest by quest, in card order,
            // leaving out those not shown in the book.
            foreach (var quest in card.Quests)
            {
                if (quest.ShowInBook)
                {
                    names.Add(quest.FullName);
                }
            }
        }

        return names;
    }
}
