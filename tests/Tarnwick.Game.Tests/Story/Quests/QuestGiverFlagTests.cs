/*
 * Runs two story lines with the same giver and counts the flags and pointers shown over that
 * person as the quests finish. Stage supplies the person, the icon templates and the layer that
 * holds them, and QuestGame copies its stage template into the scene. The test then completes the
 * flagged quests one after the other with Ping and Frames, comparing the counts of the layer after
 * each.
 */
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>
/// The flag over a quest's giver: pinned with a pointer of the giver's photo while the quest runs, gone once it is
/// done; two quests of one giver each keep their own flag and pointer.
/// </summary>
public sealed class QuestGiverFlagTests
{
    /// <summary>
    /// The wait step has the same giver but no flag, so the line goes on running after ask without
    /// adding to the counts.
    /// </summary>
    private const string Line = """
        steps:
          ask:
            giver: hedda
            flag: true
            when: [ping: asked]
          wait:
            giver: hedda
            when: [ping: never]
        """;

    private const string Errand = """
        steps:
          fetch:
            giver: hedda
            flag: true
            when: [ping: fetched]
        """;

    /// <summary>
    /// The names must agree across these files: the icons layer refers to the pointer and flag
    /// templates, and the resident to the hedda entry, whose photo is the svg.
    /// </summary>
    private static readonly Dictionary<string, string> Stage = new()
    {
        ["people.yaml"] = "hedda: !NPCData { Photo: photo }\n",
        ["art/photo.svg"] = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\"/></svg>\n",
        ["flag.template.yaml"] = "UiRect: { SizeDelta: [30, 40] }\nQuestGiverIcon:\n",
        ["pointer.template.yaml"] = "UiRect: { SizeDelta: [40, 40] }\nUiImage:\n/arrow: { UiRect: }\n",
        ["stage.template.yaml"] = """
            /hedda:
              tag: NPC
              UniqueId: hedda
              Npc: { Data: hedda, Anchor: anchor }
              /anchor: { at: [0, 2.2, 0] }
            /icons:
              Canvas:
              UiRect:
              IconsLayer: { Pointer: pointer, QuestGiverIcon: flag }
            """,
    };

    [Fact]
    public void A_flagged_giver_has_a_flag_and_a_pointer_per_running_quest_and_none_for_a_quest_done()
    {
        using var game = new QuestGame(new Dictionary<string, string> { ["line"] = Line, ["errand"] = Errand }, files: Stage).Start();
        var icons = game.World.FindObjectOfType<IconsLayer>()!;
        var flags = game.World.FindObjectsOfType<QuestGiverIcon>();

        Assert.Equal((2, 2, 2), (flags.Count, icons.IconCount, icons.PointerCount));
        Assert.All(flags, flag => Assert.Equal("hedda", flag.npc?.Data?.Name));
        Assert.NotSame(flags[0].pointer, flags[1].pointer);

        // The first line is now in its unflagged wait step, so the one flag left belongs to fetch.
        game.Ping("asked").Frames(2);
        Assert.Equal((1, 1), (icons.IconCount, icons.PointerCount));
        var left = Assert.Single(game.World.FindObjectsOfType<QuestGiverIcon>());
        // The layer finds a pointer by the anchor it points at; the pointer found for hedda must
        // be the surviving flag's own, not that of the finished quest.
        Assert.Same(icons.GetPointer(game.World.FindObjectOfType<Npc>()!.Anchor!), left.pointer);

        game.Ping("fetched").Frames(2);
        Assert.Equal((0, 0), (icons.IconCount, icons.PointerCount));
    }
}
