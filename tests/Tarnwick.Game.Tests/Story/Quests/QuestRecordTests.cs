/*
 * Saves a running quest game and loads it into a second one to check what the quest record brings
 * back, or why it is refused. The first game plays to a chosen point and saves; the second is
 * built on the same saves folder, often with other story lines, and loads the newest save. Two
 * tests call OnSave directly and look at the record itself. Scene and Lines turn short
 * descriptions into story lines, and Dump turns a record into text.
 */
using System.Globalization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Quests;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>
/// The quest manager's record through a real save and load: each quest as it was, a quest saved complete in the
/// frame it completed, the save taken when a step with a header activates, and saves that no longer fit the game.
/// </summary>
public sealed class QuestRecordTests
{
    /// <summary>
    /// The header on ask makes the game save when that step activates; collect has none, and its
    /// tally gives the record a count to carry.
    /// </summary>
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

    // The errand with its second step under another name.
    private const string Renamed = """
        steps:
          ask:
            header: $5
            when: [ping: asked]
          gather:
            when: [tally: { id: coin, count: 3 }]
        """;

    // The spare line with a step more.
    private const string Longer = """
        steps:
          wait:
            when: [ping: never]
          linger:
            when: [ping: never]
        """;

    /// <summary>
    /// Lets a theory case pick a text by its key; Scene finds the key for a plain line name by
    /// capitalising it.
    /// </summary>
    private static readonly Dictionary<string, string> Texts = new()
    {
        ["Errand"] = Errand,
        ["Spare"] = Spare,
        ["Renamed"] = Renamed,
        ["Longer"] = Longer,
    };

    [Fact]
    public void A_load_gives_back_each_quest_its_state_its_conditions_and_the_lists()
    {
        // Using locals are disposed in reverse order, so the second game closes before this one,
        // whose saves folder it shares.
        using var first = Game(("errand", Errand), ("spare", Spare)).Start().Ping("asked").Frames(2);
        first.Tally("coin").Tally("coin");
        // Start has already waited for the save made by the header, so this later one is the
        // newest, which is the one Load takes.
        first.Saves.Save();

        using var second = Game(first, ("errand", Errand), ("spare", Spare));
        Assert.True(second.Load().Succeeded);

        var collect = second.Quest("errand", "collect");
        // Two of the three coins were counted before the save, so one is left.
        Assert.Equal((true, 1), (collect.active, ((TallyCondition)collect.Completions[0].CompleteConditions[0]!).Left));
        Assert.Equal("errand/collect spare/wait", QuestGame.Names(second.Manager.activeQuests));
        Assert.Equal("errand/ask", QuestGame.Names(second.Manager.inactiveQuests));
        // Loading restores the quests without running their "on start" or "on done" actions again.
        Assert.Empty(second.Notes);

        second.Tally("coin").Frames(2);
        // Paid counts from the money found after the load, so the 10 for ask, already in the saved
        // funds, is not part of the 100.
        Assert.Equal((100, "errand/- spare/wait"), (second.Paid, second.States()));
    }

    [Fact]
    public void A_quest_saved_complete_while_its_step_is_still_current_only_moves_on_after_the_load()
    {
        // No frame runs after the ping, so ask is complete but the machine has not yet left it
        // when the save is made.
        using var first = Game(("errand", Errand)).Start().Ping("asked");
        first.Saves.Save();

        using var second = Game(first, ("errand", Errand));
        Assert.True(second.Load().Succeeded);
        second.Frames(2);

        // Nothing is paid a second time: the machine moves on in the frames after the load, while
        // the pay and the note belong to the first game.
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
        // Waiting for the writer before counting makes sure that a second save, had the load
        // caused one, would be in the folder.
        second.Saves.WaitForWriter();

        // The note shows that the save was taken before ask activated: its start action runs in
        // the second game, after the load.
        Assert.Equal(["ask started"], second.Notes);
        Assert.True(second.Quest("errand", "ask").active);
        Assert.Single(second.Saves.Saves());
    }

    [Fact]
    public void The_record_is_one_flat_run_in_scene_order_and_a_quest_on_a_switched_off_object_is_entered_again_before_its_completions()
    {
        using var game = Game(("errand", Errand)).Start().Ping("asked");
        var ask = game.Quest("errand", "ask");
        // The object is switched off by hand, without leaving the step, so that OnSave meets a
        // completed quest whose object is inactive.
        ask.Object.SetActive(false);

        var record = new RecordQueue();
        game.Manager.OnSave(record);

        // The header, the flags of errand, ask, collect and the end, then each quest: name, enabled, running, done,
        // and each way's id with its conditions. Ask was done when written, and its enable step has run since.
        Assert.Equal(
            "$5 on off on on errand/ask on off on FINISHED1 off errand/collect off off off FINISHED1 off 0",
            Dump(record));
        // Writing has changed the quest: its done flag was recorded as on before it was entered
        // again, and its condition as off after that. The object is off again at the end.
        Assert.Equal((false, false), (ask.complete, ask.Completions[0].CompleteConditions[0]!.complete));
        Assert.False(ask.Object.ActiveSelf);
    }

    /// <summary>
    /// The first two cases lack a quest that the save names, spare/wait and errand/collect. The
    /// last two have all the saved names and one quest more, which gets the other message.
    /// </summary>
    [Theory]
    [InlineData("errand", "holds the quest \"spare/wait\", which the game no longer has")]
    [InlineData("errand=Renamed spare", "holds the quest \"errand/collect\", which the game no longer has")]
    [InlineData("errand spare=Longer", "made with other quests than the game has now")]
    [InlineData("errand spare tail", "made with other quests than the game has now")]
    public void A_save_that_does_not_fit_the_scene_s_quests_is_refused_before_anything_changes_and_left_as_it_is(string lines, string message)
    {
        using var first = Game(("errand", Errand), ("spare", Spare)).Start().Ping("asked").Frames(2);
        first.Saves.Save();
        // Taken before the second game exists, to compare the folder with after the refused load.
        var files = first.Saves.Snapshot();

        using var second = Game(first, Scene(lines));
        second.Saves.Game.Log.Expect(message);
        var result = second.Load();

        // Frames and a wait for the writer give a late save the chance to show up in the
        // comparison of files below.
        second.Frames(3);
        second.Saves.WaitForWriter();

        Assert.False(result.Succeeded);
        Assert.Contains(message, result.Message, StringComparison.Ordinal);
        // This message comes from reading quest by quest, so its absence shows that the record was
        // refused before that began.
        Assert.DoesNotContain(second.Saves.Game.Log.Entries, e => e.Message.StartsWith("Trying to load wrong quest", StringComparison.Ordinal));
        Assert.Equal(files, second.Saves.Snapshot());
        // Ask was complete in the save, so finding it incomplete here shows that nothing of the
        // record was applied.
        Assert.Equal((false, false), (second.Manager.Object.ActiveSelf, second.Quest("errand", "ask").complete));
    }

    [Fact]
    public void A_quest_the_save_does_not_name_is_logged_and_keeps_its_state_while_the_quests_behind_it_load()
    {
        using var first = Game(("errand", Errand)).Start().Ping("asked").Frames(2).Tally("coin");
        first.Saves.Save();

        // A quest put on an object the save already knew: the objects still match, only the quests differ.
        using var second = Game(first, ("errand", Errand));
        Quest? added = null;
        // Load builds the scene, so the hook must be set before it. The last root is the quest
        // manager, which QuestGame copies in after the rest; the added quest sits on the line's
        // own object, ahead of the quests of its steps.
        second.Arrange = scene => added = scene.Roots[^1].Find("errand")!.AddComponent<Quest>();
        second.Saves.Game.Log.Expect("Trying to load wrong quest errand/ask");
        Assert.True(second.Load().Succeeded);

        var collect = second.Quest("errand", "collect");
        // Collect still gets its own entry after the mismatch: one coin of three was counted,
        // which leaves 2.
        Assert.Equal((true, 2), (collect.active, ((TallyCondition)collect.Completions[0].CompleteConditions[0]!).Left));
        Assert.Equal("errand/ask", QuestGame.Names(second.Manager.inactiveQuests));
        Assert.Equal((false, false), (added!.active, added.WasLoaded));
        Assert.Single(second.Saves.Game.Log.Entries, e => e.Message == "Trying to load wrong quest errand/ask");
    }

    [Fact]
    public void A_manager_of_another_save_format_stays_off_writes_nothing_and_reads_nothing()
    {
        using var game = Game(("errand", Errand));
        // The version must be set before Start, since the manager decides whether to stay off as
        // the game starts.
        game.Saves.System.Version = "2.2";
        game.Start();
        var manager = game.Manager;
        var record = new RecordQueue();
        manager.OnSave(record);
        // The record is still empty here, so a manager that tried to read would find nothing to
        // take.
        manager.OnLoad(record);

        Assert.False(manager.Object.ActiveSelf);
        Assert.Equal((0, false), (record.Count, game.Quest("errand", "ask").active));
        Assert.Empty(game.Saves.Saves());
    }

    // "line" is a line of its own name's text, "line=Text" one of another text; "tail" is a copy of the spare line.
    private static (string, string)[] Scene(string lines)
    {
        var scene = new List<(string, string)>();
        foreach (var line in lines.Split(' '))
        {
            var parts = line.Split('=');
            // For "errand=Renamed" the name stays errand and the text comes from Renamed; a plain
            // "spare" uses the key Spare. A key that Texts lacks throws.
            var text = parts.Length > 1 ? parts[1] : line == "tail" ? "Spare" : char.ToUpperInvariant(line[0]) + line[1..];
            scene.Add((parts[0], Texts[text]));
        }

        return [.. scene];
    }

    private static string Dump(RecordQueue record)
    {
        var values = new List<string>();
        // Reads the record until it is empty, so it can be dumped just once. The kind of the next
        // value picks the matching Take call, and a kind not listed here throws.
        while (record.Count > 0)
        {
            values.Add(record.PeekKind switch
            {
                RecordKind.String => record.TakeString() ?? "null",
                RecordKind.Bool => record.TakeBool() ? "on" : "off",
                RecordKind.Int => record.TakeInt().ToString(CultureInfo.InvariantCulture),
                var other => throw new InvalidOperationException($"a quest record holds no {other}"),
            });
        }

        return string.Join(" ", values);
    }

    private static QuestGame Game(params (string Name, string Text)[] lines) => new(Lines(lines));

    /// <summary>
    /// Shares the saves folder alone; the new game has its own world and content, so what it knows
    /// of the first must come through a save.
    /// </summary>
    private static QuestGame Game(QuestGame sharing, params (string Name, string Text)[] lines) => new(Lines(lines), sharing.Saves.Folder);

    private static Dictionary<string, string> Lines((string Name, string Text)[] lines)
    {
        var all = new Dictionary<string, string>();
        foreach (var (name, text) in lines)
        {
            // A name given twice keeps the later text, as the indexer overwrites.
            all[name] = text;
        }

        return all;
    }
}
