using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>The flag over a quest's giver: pinned with a pointer of the giver's photo while the quest runs, gone once it is done.</summary>
public sealed class QuestGiverFlagTests
{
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
    public void A_flagged_giver_has_the_flag_and_a_pointer_while_the_quest_runs_and_neither_after_it()
    {
        using var game = new QuestGame(new Dictionary<string, string> { ["line"] = Line }, files: Stage).Start();
        var icons = game.World.FindObjectOfType<IconsLayer>()!;
        var flag = game.World.FindObjectOfType<QuestGiverIcon>()!;

        Assert.Equal((1, 1), (icons.IconCount, icons.PointerCount));
        Assert.Equal("hedda", flag.npc?.Data?.Name);
        Assert.Same(icons.GetPointer(game.World.FindObjectOfType<Npc>()!.Anchor!), flag.pointer);

        game.Ping("asked").Frames(2);
        Assert.Equal((0, 0), (icons.IconCount, icons.PointerCount));
    }
}
