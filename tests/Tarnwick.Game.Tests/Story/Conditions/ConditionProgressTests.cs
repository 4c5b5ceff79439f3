/*
 * Puts counting, letter and timer conditions on a QuestStage and follows their progress through
 * broadcasts, frames and saves. Counter holds what is still missing, and a broadcast change is
 * added to it, so -1 is a step forward and +1 a step back. Counts and letters are driven through
 * the static QuestManager, timers by the frames the stage runs on a CoreGame. The save tests write
 * one condition into a RecordQueue and load a second one with the same settings, which gets no
 * stage, so its progress can come from the record alone.
 */
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Core;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>The counting kinds and their lines, the timer, the remembered sides of a letter, and their saved values.</summary>
public sealed class ConditionProgressTests
{
    /// <summary>
    /// The line shows Count less Counter. With Count 2 the counter goes 2, 3, 2, 1, 0 over the four
    /// calls, so the line starts at 0, drops to -1 after the undo and ends at 2, and only the last
    /// call completes the condition.
    /// </summary>
    [Fact]
    public void A_count_goes_by_the_changes_an_undo_first_included_and_its_line_shows_the_progress()
    {
        using var game = new TestWorld();
        var posters = new AddPosterCondition { Count = 2, Description = "posters {0} of 2" };
        var lines = new List<string>();
        // The listener is added before the stage is built, so that lines already holds the
        // starting text when lines[^1] is first read; on an empty list that index would throw.
        posters.ListenChanges(lines.Add);
        _ = new QuestStage(game, [posters]);
        Assert.Equal("posters 0 of 2", lines[^1]);

        Hang(+1);
        Assert.Equal(("posters -1 of 2", 3), (lines[^1], posters.Counter));
        Hang(-1);
        Hang(-1);
        Assert.False(posters.complete);
        Hang(-1);

        Assert.True(posters.complete);
        Assert.Equal("posters 2 of 2", lines[^1]);
    }

    /// <summary>
    /// One of three is taken, so 2 are left to be saved. The queue must be empty after the load,
    /// which shows that OnLoad takes out as many values as OnSave put in; a leftover would be read
    /// by whatever loads next from the same record.
    /// </summary>
    [Fact]
    public void A_saved_count_goes_on_from_where_it_was()
    {
        using var game = new TestWorld();
        var taken = new TakeObjectCondition { Count = 3 };
        _ = new QuestStage(game, [taken]);
        QuestManager.InvokeCondition<TakeObjectCondition, InventoryItemBase, int>(new InventoryItem { Name = "bread" }, -1);
        var record = new RecordQueue();
        taken.OnSave(record);

        var loaded = new TakeObjectCondition { Count = 3 };
        loaded.OnLoad(record);

        Assert.Equal((false, 2), (loaded.complete, loaded.Counter));
        Assert.Equal(0, record.Count);
    }

    /// <summary>
    /// Each word in views is one broadcast. With both sides asked for, the sides add up over
    /// broadcasts, so "front back" completes and "back back" does not. With neither side asked for,
    /// even a page of another letter is expected to complete the condition.
    /// </summary>
    [Theory]
    [InlineData(true, false, "front", true)]
    [InlineData(true, false, "back", false)]
    [InlineData(false, true, "back", true)]
    [InlineData(true, true, "front back", true)]
    [InlineData(true, true, "back back", false)]
    [InlineData(false, false, "other", true)]
    public void A_letter_is_read_when_the_sides_asked_for_were_seen(bool face, bool back, string views, bool read)
    {
        using var game = new TestWorld();
        var letter = game.Object("letter_voss");
        var condition = new ReadMailCondition { Page = letter, Face = face, Back = back };
        _ = new QuestStage(game, [condition]);

        foreach (var view in views.Split(' '))
        {
            // The flag sent is true for the front and false for the back, so "other" goes out as
            // the front of a different letter.
            var page = view == "other" ? "letter_ministry" : letter.Name;
            QuestManager.InvokeCondition<ReadMailCondition, string, bool>(page, view != "back");
        }

        Assert.Equal(read, condition.complete);
    }

    [Fact]
    public void A_letter_remembers_the_side_seen_before_a_save()
    {
        using var game = new TestWorld();
        var letter = game.Object("letter_voss");
        var condition = new ReadMailCondition { Page = letter, Back = true };
        _ = new QuestStage(game, [condition]);
        QuestManager.InvokeCondition<ReadMailCondition, string, bool>(letter.Name, true);
        var record = new RecordQueue();
        condition.OnSave(record);

        var loaded = new ReadMailCondition { Page = letter, Back = true };
        loaded.OnLoad(record);

        // The loaded condition is on no stage for a broadcast to reach, so it is asked directly,
        // with false for the back.
        Assert.True(loaded.CheckCondition(letter.Name, false));
    }

    /// <summary>
    /// The frame run while the stage is built activates the quest but does not complete the timer,
    /// even with zero seconds to wait. Completion takes one more frame.
    /// </summary>
    [Fact]
    public void A_timer_of_nothing_completes_in_the_first_step_after_its_activation()
    {
        using var core = new CoreGame();
        var timer = new TimedOutCondition { m_Time = new GameTime { seconds = 0 } };
        var stage = new QuestStage(core.Game, [timer], frames: 1);
        Assert.True(stage.Quest.active);
        Assert.False(timer.complete);

        stage.Frames(1);

        Assert.True(timer.complete);
    }

    [Fact]
    public void A_timer_ticks_the_game_time_away_and_completes_in_the_step_after_it_ran_out()
    {
        using var core = new CoreGame();
        var step = CoreGame.Frame * core.Settings.timeKoefficient;
        // Two and a half steps put the end between the second and the third frame. The cast drops
        // less than a second, which does not move the end to another frame while a step is at
        // least two game seconds.
        var timer = new TimedOutCondition { m_Time = new GameTime { seconds = (int)(step * 2.5) } };
        var ticks = new List<float>();
        var stage = new QuestStage(core.Game, [timer], frames: 1);
        // Tick is subscribed after the activating frame, so ticks counts only the frames run
        // below. Total less left is the time used up, three steps after three frames. The fourth
        // frame completes the timer and raises no further tick.
        timer.Tick += (left, total) => ticks.Add(total - left);

        stage.Frames(3);
        Assert.True(timer.Remaining <= 0);
        Assert.False(timer.complete);
        Assert.Equal(3, ticks.Count);
        Assert.Equal(step * 3, ticks[^1], 1);

        stage.Frames(1);
        Assert.True(timer.complete);
        Assert.Equal(3, ticks.Count);
    }

    [Fact]
    public void A_loaded_timer_counts_on_from_the_time_it_had_left()
    {
        using var core = new CoreGame();
        var timer = new TimedOutCondition { m_Time = new GameTime { seconds = 10_000 } };
        _ = new QuestStage(core.Game, [timer], frames: 3);
        var record = new RecordQueue();
        timer.OnSave(record);

        var loaded = new TimedOutCondition { m_Time = new GameTime { seconds = 10_000 } };
        loaded.OnLoad(record);

        Assert.Equal(timer.Remaining, loaded.Remaining);
        // Without this check, a timer that had never ticked would pass the comparison above as
        // well.
        Assert.True(loaded.Remaining < 10_000);
    }

    /// <summary>
    /// The interest is matched through its item eel_jar, so the first and third broadcasts count
    /// and "boots" does not. After two broadcasts the line therefore reads 1 of the 2 needed.
    /// </summary>
    [Fact]
    public void A_characteristic_counts_each_correct_one_that_names_the_interest()
    {
        using var game = new TestWorld();
        var eels = new NPCInterest { Name = "eels", InventoryItems = [new InventoryItem { Name = "eel_jar" }] };
        var condition = new SendCharacteristicCondition { InterestU = eels, Count = 2, Description = "{0}" };
        var lines = new List<string>();
        condition.ListenChanges(lines.Add);
        _ = new QuestStage(game, [condition]);
        var tuttle = new Game.Residents.Tenants.Npc { Data = new NPCData { Name = "disgasting" } };

        QuestManager.InvokeCondition<SendCharacteristicCondition, Game.Residents.Tenants.Npc, string[], int>(tuttle, ["eel_jar"], -1);
        QuestManager.InvokeCondition<SendCharacteristicCondition, Game.Residents.Tenants.Npc, string[], int>(tuttle, ["boots"], -1);
        Assert.Equal(("1", false), (lines[^1], condition.complete));
        QuestManager.InvokeCondition<SendCharacteristicCondition, Game.Residents.Tenants.Npc, string[], int>(tuttle, ["eel_jar"], -1);

        Assert.True(condition.complete);
    }

    /// <summary>
    /// Builds a new poster record for each call; a change of -1 hangs one and +1 takes one back.
    /// </summary>
    private static void Hang(int change) =>
        QuestManager.InvokeCondition<AddPosterCondition, InventoryItemFurniture, int>(new InventoryItemFurniture { Name = "poster_stay_dry" }, change);
}
