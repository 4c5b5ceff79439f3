/*
 * Checks how the toast ranks and draws quests, using quests built by hand and put on inactive
 * objects. One test queues three kinds of notice in the reverse of their rank and records the
 * order they show in; the other reads the texts and photo of a quest's view, then clicks it to
 * reach the notebook's errands page.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Quests;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Toasts;

public sealed class QuestToastTests
{
    [Fact]
    public void Queued_together_a_directive_shows_first_then_a_quest_then_a_plain_notice()
    {
        using var stage = new ToastStage(ToastStage.Paper("songs", day: 9));
        stage.Toast.AddCommon("plain", null);
        stage.Toast.AddQuest(Quest(stage, "errand", "$7453", ""));
        stage.Toast.AddDirective(stage.Directives.directives[0]);
        // No frame has run since the three were added, so none has been taken from the queue and
        // their rank alone decides the order.
        Assert.Equal(3, stage.Toast.Queued);

        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A round lasts 1 + 15.5 = 16.5 seconds: the first second brings the notice into view
            // to be read, the rest outlasts its fifteen and its way out.
            stage.Seconds(1);
            shown.Add(stage.Shown);
            stage.Seconds(15.5f);
        }

        Assert.Equal(["songs", "errand", "plain"], shown);
    }

    [Theory]
    [InlineData("$7453", "$7455", false, true, 7451, 7453)]
    [InlineData("", "$7455", true, false, 7452, 7455)]
    public void A_quest_toast_heads_a_running_or_a_completed_quest_with_its_header_or_else_its_description_and_the_givers_photo(
        string header, string description, bool complete, bool giver, int heading, int text)
    {
        using var stage = new ToastStage();
        var quest = Quest(stage, "errand", header, description, giver ? stage.Hud.Content.Asset<NPCData>("Fat_Dealer") : null);
        quest.complete = complete;
        stage.Toast.AddQuest(quest);
        stage.Seconds(1);

        var view = (QuestPopup)stage.Toast.ActiveView!;
        // The running quest has heading 7451 and its header, text 7453, although it has a
        // description too. The completed one has heading 7452 and, its header being empty, falls
        // back to the description, text 7455.
        Assert.Equal((LC.T(heading), LC.T(text)), (view.Title.Text, view.Text.Text));
        Assert.Equal(giver, view.Photo!.Object.ActiveSelf);
        // Without a giver the photo's object is off and its picture is null, so no earlier
        // portrait can linger.
        Assert.Equal(giver ? stage.Hud.Content.Asset<Picture>("portraits/bunce") : null, view.Photo.Picture);

        stage.ClickCard().Seconds(0.6f);
        Assert.True(stage.Book.Shown);
        Assert.Equal("errands", stage.SelectedPage());
    }

    // A quest of no machine: the toast reads only its texts, its giver and whether it is complete.
    private static Quest Quest(ToastStage stage, string name, string header, string description, NPCData? giver = null)
    {
        var obj = stage.Hud.World.CreateObject(name, stage.Hud.Scene);
        // The object is switched off before the quest is added, so the quest is never on an active
        // object.
        obj.SetActive(false);
        return (Quest)obj.AddComponent(new Quest { Header = header, Description = description, Giver = giver });
    }
}
