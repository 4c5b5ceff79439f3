using Xunit;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>The dialogue scripts that the steps of a line name, handed to the scene's runner as the steps begin.</summary>
public sealed class QuestScriptTests
{
    private const string Line = """
        steps:
          ask:
            dialogue: talk
            when: [ping: asked]
          again:
            dialogue: [talk]
            when: [ping: back]
            then: ask
        """;

    private static readonly Dictionary<string, string> Stage = new()
    {
        ["dialogue/talk.dialogue"] = "== talk\n!npc\n# Off you go.\n$1\n!quest told\n",
        ["stage.template.yaml"] = """
            /runner:
              UniqueId: dialogue-variables
              DialogueRunner: { variableStorage: . }
              ExampleVariableStorage:
            """,
    };

    [Fact]
    public void A_script_named_by_several_steps_joins_the_runner_once_also_when_a_step_is_entered_again_or_a_game_is_loaded()
    {
        // The stage's runner has no window to talk through, which it says; the scripts join it all the same.
        using var first = new QuestGame(new Dictionary<string, string> { ["line"] = Line }, files: Stage);
        first.Saves.Game.Log.Expect("Implementation was not set");
        first.Start();
        var runner = first.World.FindObjectOfType<Tarnwick.Game.Story.Dialogue.DialogueRunner>()!;
        Assert.True(runner.NodeExists("talk"));

        first.Ping("asked").Frames(2).Ping("back").Frames(2).Ping("asked").Frames(2);
        Assert.True(first.Quest("line", "again").active);
        first.Saves.Save();

        using var second = new QuestGame(new Dictionary<string, string> { ["line"] = Line }, first.Saves.Folder, Stage);
        second.Saves.Game.Log.Expect("Implementation was not set");
        Assert.True(second.Load().Succeeded);
        second.Frames(2);
        Assert.True(second.World.FindObjectOfType<Tarnwick.Game.Story.Dialogue.DialogueRunner>()!.NodeExists("talk"));
    }
}
