/*
 * Runs the whole block in a GameHarness and raises quest conditions by hand, as the game would
 * when a report is fined, a blackmail is paid or something is found out about a tenant. The quests
 * that listen for them report to a FakeProfile, whose ids are read after two frames. The test goes
 * through the deeds in a fixed order, repeats two of them, and then checks both the count and the
 * order of the three ids.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

/// <summary>The lines shown nowhere that wait for a deed from the first morning, whoever it is done to.</summary>
public sealed class HiddenLineAchievementTests
{
    /// <summary>
    /// Names of NPCData assets, looked up in the content library. The last find in this list is the
    /// one that must unlock trophy_16, so a missing or doubled name breaks the test.
    /// </summary>
    private static readonly string[] s_Tenants =
        ["disgasting", "sool", "dorn_vesna", "dorn_ilka", "dekker_ruud", "dekker_saskia", "dekker_lenart", "last_landlord"];

    [Fact]
    public void A_fined_report_a_paid_blackmail_and_a_find_on_each_of_the_eight_tenants_unlock_their_ids_once()
    {
        var profile = new FakeProfile();
        using var game = new GameHarness("block", services: new PlatformServices { Profile = profile });
        game.Frames(10);
        var content = game.World.GetService<ContentLibrary>()!;
        var sool = Tenant(game, "sool");

        // A report that merely went out earns nothing; the fine of a false one does, whomever it named.
        QuestManager.InvokeCondition<SendReportCondition, Npc, string[], SendReportCondition.ReportState>(sool, [], SendReportCondition.ReportState.Send);
        game.Frames(2);
        Assert.DoesNotContain("trophy_5", Ids(profile));
        QuestManager.InvokeCondition<SendReportCondition, Npc, string[], SendReportCondition.ReportState>(sool, [], SendReportCondition.ReportState.Fail);
        QuestManager.InvokeCondition<SendBlackmailCondition, Npc>(sool);
        game.Frames(2);

        var eel = content.Asset<InventoryItemBase>("eel_jar")!;
        for (var i = 0; i < s_Tenants.Length; i++)
        {
            // Checked before each find, so the id must still be missing after seven tenants and
            // can come only from the eighth.
            Assert.DoesNotContain("trophy_16", Ids(profile));
            QuestManager.InvokeCondition<FindInfoCondition, NPCData, InventoryItemBase>(content.Asset<NPCData>(s_Tenants[i])!, eel);
            game.Frames(2);
        }

        // Both deeds are done a second time after their ids were unlocked, and the counts below
        // must stay at one.
        QuestManager.InvokeCondition<SendReportCondition, Npc, string[], SendReportCondition.ReportState>(sool, [], SendReportCondition.ReportState.Fail);
        QuestManager.InvokeCondition<SendBlackmailCondition, Npc>(sool);
        game.Frames(2);
        var ids = Ids(profile);
        Assert.Equal(1, ids.Count(id => id == "trophy_5"));
        Assert.Equal(1, ids.Count(id => id == "trophy_10"));
        Assert.Equal(1, ids.Count(id => id == "trophy_16"));
        Assert.True(ids.IndexOf("trophy_5") < ids.IndexOf("trophy_10") && ids.IndexOf("trophy_10") < ids.IndexOf("trophy_16"));
    }

    /// <summary>
    /// Searches inactive objects too, so a tenant who is switched off at the time is still found.
    /// An unknown name throws here instead of passing a null on to the conditions.
    /// </summary>
    private static Npc Tenant(GameHarness game, string name)
    {
        foreach (var npc in game.World.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (npc.Data?.Name == name)
            {
                return npc;
            }
        }

        throw new InvalidOperationException($"no tenant {name} in the block");
    }

    /// <summary>
    /// Copies the ids in the order they were reported, which is what lets the test compare
    /// positions with IndexOf.
    /// </summary>
    private static List<string> Ids(FakeProfile profile) => profile.Reports.Select(r => r.Item1).ToList();
}
