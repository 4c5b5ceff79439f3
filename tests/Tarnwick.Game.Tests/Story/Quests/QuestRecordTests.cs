using Tarnwick.Game.Story.Quests;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>
/// The quest manager's record through a real save and load: each quest as it was, a quest saved complete in the
/// frame it completed, the save taken when a step with a header activates, and saves that no longer fit the game.
/// </summary>
public sealed class QuestRecordTests
{
    private const string Errand = """
        steps:
          ask:
            header: $5
            on start: [note: ask started]
            on done: [note: ask done]
            when: [ping: asked]
            pay: 10
          collect:
            when: [tally: { id: coin, count: 3 }]
            pay: 100
        """;

    private const string Spare = """
        steps:
          wait:
            when: [ping: never]
        """;

    [Fact]
    public void A_load_gives_back_each_quest_its_state_its_conditions_and_the_lists()
    {
        using var first = Game(("errand", Errand), ("spare", Spare)).Start().Ping("asked").Frames(2);
        first.Tally("coin").Tally("coin");
        first.Saves.Save();

        using var second = Game(first, ("errand", Errand), ("spare", Spare));
        Assert.True(second.Load().Succeeded);

        var collect = second.Quest("errand", "collect");
        Assert.Equal((true, 1), (collect.active, ((TallyCondition)collect.Completions[0].CompleteConditions[0]!).Left));
        Assert.Equal("errand/collect spare/wait", QuestGame.Names(second.Manager.activeQuests));
        Assert.Equal("errand/ask", QuestGame.Names(second.Manager.inactiveQuests));
        Assert.Empty(second.Notes);

        second.Tally("coin").Frames(2);
        Assert.Equal((100, "errand/- spare/wait"), (second.Paid, second.States()));
    }

    [Fact]
    public void A_quest_saved_complete_while_its_step_is_still_current_only_moves_on_after_the_load()
    {
        using var first = Game(("errand", Errand)).Start().Ping("asked");
        first.Saves.Save();

        using var second = Game(first, ("errand", Errand));
        Assert.True(second.Load().Succeeded);
        second.Frames(2);

        Assert.Equal((0, "errand/collect"), (second.Paid, second.States()));
        Assert.Empty(second.Notes);
        Assert.Equal("errand/ask", QuestGame.Names(second.Manager.inactiveQuests));
    }

    [Fact]
    public void A_step_with_a_header_saves_before_it_activates_and_a_load_of_that_save_activates_it_again_without_saving()
    {
        using var first = Game(("errand", Errand)).Start();
        first.Saves.WaitForWriter();
        var save = Assert.Single(first.Saves.Saves());
        Assert.Equal(("$5", "$5"), (save.name, QuestManager.ActiveQuest));

        using var second = Game(first, ("errand", Errand));
        Assert.True(second.Load().Succeeded);
        second.Frames(2);
        second.Saves.WaitForWriter();

        Assert.Equal(["ask started"], second.Notes);
        Assert.True(second.Quest("errand", "ask").active);
        Assert.Single(second.Saves.Saves());
    }

    [Fact]
    public void A_save_that_holds_a_quest_the_game_no_longer_has_is_refused_and_left_as_it_is()
    {
        using var first = Game(("errand", Errand), ("spare", Spare)).Start();
        first.Saves.Save();
        var files = first.Saves.Snapshot();

        using var second = Game(first, ("errand", Errand));
        second.Saves.Game.Log.Expect("spare/wait");
        var result = second.Load();

        second.Frames(3);
        second.Saves.WaitForWriter();

        Assert.False(result.Succeeded);
        Assert.Contains("\"spare/wait\", which the game no longer has", result.Message, StringComparison.Ordinal);
        Assert.Equal(files, second.Saves.Snapshot());
    }

    [Fact]
    public void A_line_added_after_the_save_keeps_its_scene_state_while_the_saved_ones_load()
    {
        using var first = Game(("errand", Errand)).Start().Ping("asked").Frames(2);
        first.Saves.Save();

        using var second = Game(first, ("errand", Errand), ("spare", Spare));
        Assert.True(second.Load().Succeeded);
        second.Frames();

        Assert.Equal("errand/collect spare/wait", second.States());
        Assert.True(second.Quest("spare", "wait").active);
        Assert.Equal("errand/ask", QuestGame.Names(second.Manager.inactiveQuests));
    }

    [Fact]
    public void A_manager_of_another_save_format_stays_off_writes_nothing_and_reads_nothing()
    {
        using var game = Game(("errand", Errand));
        game.Saves.System.Version = "2.2";
        game.Start();
        var manager = game.Manager;
        var record = new Tarnwick.Game.Core.Saving.RecordQueue();
        manager.OnSave(record);
        manager.OnLoad(record);

        Assert.False(manager.Object.ActiveSelf);
        Assert.Equal((0, false), (record.Count, game.Quest("errand", "ask").active));
        Assert.Empty(game.Saves.Saves());
    }

    private static QuestGame Game(params (string Name, string Text)[] lines) => new(Lines(lines));

    private static QuestGame Game(QuestGame sharing, params (string Name, string Text)[] lines) => new(Lines(lines), sharing.Saves.Folder);

    private static Dictionary<string, string> Lines((string Name, string Text)[] lines)
    {
        var all = new Dictionary<string, string>();
        foreach (var (name, text) in lines)
        {
            all[name] = text;
        }

        return all;
    }
}
