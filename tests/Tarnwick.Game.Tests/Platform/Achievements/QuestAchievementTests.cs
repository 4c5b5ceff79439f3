/*
 * Completes single quests by calling OnCompletionComplete directly and checks which ids reach the
 * store. Each test builds a StoreStage around a FakeProfile, and Complete sets the game mode,
 * attaches a quest with the given completions and finishes it by the first of them.
 */
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Tests.Platform.Services;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

public sealed class QuestAchievementTests
{
    /// <summary>
    /// The mode is the index into the overriding ids: mode 1 with trophy_17 and easy_trophy_17
    /// gives easy_trophy_17. With no list the plain id is used, but an empty entry at the mode's
    /// index means no unlock at all, not a return to the plain id. One entry may hold several ids
    /// parted by a space.
    /// </summary>
    [Theory]
    [InlineData(0, "trophy_4", new string[0], new[] { "trophy_4" })]
    [InlineData(1, "trophy_4", new string[0], new[] { "trophy_4" })]
    [InlineData(0, "trophy_17", new[] { "trophy_17", "easy_trophy_17" }, new[] { "trophy_17" })]
    [InlineData(1, "trophy_17", new[] { "trophy_17", "easy_trophy_17" }, new[] { "easy_trophy_17" })]
    [InlineData(1, "trophy_17", new[] { "trophy_17", "" }, new string[0])]
    [InlineData(0, "", new[] { "trophy_5 trophy_6" }, new[] { "trophy_5", "trophy_6" })]
    [InlineData(0, "", new string[0], new string[0])]
    public void A_completed_way_unlocks_the_id_of_the_game_mode(int mode, string id, string[] overridden, string[] expected)
    {
        using var stage = new StoreStage(new FakeProfile());
        var quest = Complete(stage, mode, new QuestCompletion { AchievementId = id, OverriddenIds = [.. overridden] });

        Assert.True(quest.complete);
        Assert.Equal(expected, stage.Reported());
    }

    [Fact]
    public void A_mode_list_too_short_for_the_mode_is_logged_and_the_plain_id_unlocks()
    {
        using var stage = new StoreStage(new FakeProfile());
        // Two entries cover modes 0 and 1 only, so index 2 lies past the end of the list.
        stage.Game.Log.Expect("has no achievement for the game mode 2");
        Complete(stage, 2, new QuestCompletion { AchievementId = "trophy_18", OverriddenIds = ["trophy_18", "easy_trophy_18"] });

        Assert.Equal(["trophy_18"], stage.Reported());
    }

    [Fact]
    public void A_quest_completes_once_so_a_second_met_way_unlocks_nothing_more()
    {
        using var stage = new StoreStage(new FakeProfile());
        var first = new QuestCompletion { AchievementId = "trophy_8" };
        var second = new QuestCompletion { AchievementId = "trophy_9" };
        var quest = Complete(stage, 0, first, second);
        // Complete has already finished the quest by the first way, so this call meets a completed
        // quest and must not report trophy_9.
        quest.OnCompletionComplete(second);

        Assert.Equal(["trophy_8"], stage.Reported());
    }

    // A quest outside any machine: its completion is the whole of what runs, so only the unlock is under test.
    private static Quest Complete(StoreStage stage, int mode, params QuestCompletion[] completions)
    {
        // Both messages arise because the quest stands alone, without a state machine or an
        // enabled settings asset, and they are announced before the steps that log them. The mode
        // is set before the completion, since the id is picked by it.
        stage.Game.Log.Expect("has no transition");
        stage.Game.Log.Expect("no settings asset is enabled");
        GameSettings.Get(stage.Game.World).CURRENT_MODE = mode;
        var quest = new Quest { Completions = [.. completions] };
        stage.Game.Object("quest").AddComponent(quest);
        quest.OnCompletionComplete(completions[0]);
        return quest;
    }
}
