/*
 * Checks what the variable store answers for plain names, for names it computes and for its
 * defaults. Computed names, such as the money, a node's option count or the state of a quest step,
 * are worked out when they are read, whatever was stored under them. Plain values have to survive
 * being saved to bytes and loaded, and a reset leaves only the defaults. The quest cases run in a
 * QuestGame, the others in a DialogueScene.
 */
using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Tests.Story.Quests;
using Xunit;

namespace Tarnwick.Game.Tests.Dialogue;

public sealed class VariableTests
{
    /// <summary>
    /// Each node tries one difficulty of counting: "visit" sets the variable its own condition
    /// reads, "spin" jumps to itself for ever, and "mirror" asks for its own count.
    /// </summary>
    private const string Counted = """
        == visit
        set $visits = 9
        set $greeted = true
        * Ask about the eels. | if $visits > 2
        * Ask about the rent.
        * Leave.
        == spin
        -> spin
        == mirror
        * See how many I have. | if $__options_count_mirror > 0
        * Look away.
        """;

    [Fact]
    public void Counting_a_node_s_options_changes_no_variable_and_ends_on_a_loop_or_itself()
    {
        using var d = new DialogueScene(Counted);
        d.Store.SetValue("$visits", DialogueValue.FromNumber(1));

        // The count follows the node's own "set": 9 is above 2, so all three options count. With
        // the stored 1 the first would drop out and leave two. The 9 is then forgotten, as the
        // next two checks show.
        Assert.Equal(3, d.Store.GetValue("$__options_count_visit").AsNumber());
        Assert.Equal(1, d.Store.GetValue("$visits").AsNumber());
        Assert.True(d.Store.GetValue("$greeted").IsNull);
        Assert.Equal(0, d.Store.GetValue("$__options_count_spin").AsNumber());
        // While "mirror" is being counted, its own count does not pass as above zero, so the
        // conditional option is left out and one remains.
        Assert.Equal(1, d.Store.GetValue("$__options_count_mirror").AsNumber());
        Assert.Equal(0, d.Store.GetValue("$__options_count_nowhere").AsNumber());
    }

    [Fact]
    public void The_record_gives_back_numbers_texts_truths_and_nothing_while_computed_names_stay_computed()
    {
        using var d = new DialogueScene("== a\nx\n");
        d.Scene.Funds.money = 300;
        d.Store.SetValue("$eels", DialogueValue.FromNumber(2.5f));
        d.Store.SetValue("$nickname", DialogueValue.FromString("Marl \"the Dry\""));
        d.Store.SetValue("$asked", DialogueValue.True);
        d.Store.SetValue("$gone", DialogueValue.Null);
        // The 5 is kept under the name but does not show: reading "$money" gives the 300 of the
        // funds, before the save and after the load.
        d.Store.SetValue("$money", DialogueValue.FromNumber(5));
        Assert.Equal(300, d.Store.GetValue("$money").AsNumber());

        var record = new RecordQueue();
        d.Store.OnSave(record);
        var table = new RecordTable();
        table.Add("dialogue-variables", record);
        // The record goes through real bytes and not straight back into the store, so each kind of
        // value must also survive writing and reading.
        var bytes = DataFile.Write(table, new SaveTypes());
        Assert.True(DataFile.Read(bytes, new SaveTypes()).TryGet("dialogue-variables", out var read));

        // Emptied first, so that whatever is found afterwards can only have come from the record.
        d.Store.ResetToDefaults();
        d.Store.OnLoad(read);
        Assert.Equal(DialogueValue.FromNumber(2.5f), d.Store.GetValue("$eels"));
        Assert.Equal(DialogueValue.FromString("Marl \"the Dry\""), d.Store.GetValue("$nickname"));
        Assert.Equal(DialogueValue.True, d.Store.GetValue("$asked"));
        // A variable set to nothing differs from one that was never set: its name must come back,
        // although its value reads as null either way.
        Assert.True(d.Store.variables.ContainsKey("$gone"));
        Assert.True(d.Store.GetValue("$gone").IsNull);
        Assert.Equal(DialogueValue.FromNumber(5), d.Store.variables["$money"]);
        Assert.Equal(300, d.Store.GetValue("$money").AsNumber());
        // Loading takes entries off the queue, and none may be left over for a later reader.
        Assert.Equal(0, read.Count);
    }

    /// <summary>
    /// Text that its kind cannot read falls back to that kind's plain value and keeps the kind:
    /// "perhaps" becomes false and "many" becomes 0.
    /// </summary>
    [Theory]
    [InlineData(DialogueValueKind.Bool, "true", "true")]
    [InlineData(DialogueValueKind.Bool, "perhaps", "false")]
    [InlineData(DialogueValueKind.Number, "2.5", "2.5")]
    [InlineData(DialogueValueKind.Number, "many", "0")]
    [InlineData(DialogueValueKind.String, "Tuttle", "Tuttle")]
    [InlineData(DialogueValueKind.Null, "", "null")]
    public void A_default_is_stored_under_its_name_with_a_dollar_as_its_kind_reads_it(DialogueValueKind kind, string text, string shown)
    {
        var variable = new ExampleVariableStorage.DefaultVariable { name = "x", value = text, type = kind };
        var log = new Tarnwick.Engine.Diagnostics.Log();
        Assert.Equal(shown, variable.ToValue(log)!.ToString());
        Assert.Equal(kind, variable.ToValue(log)!.Kind);
    }

    [Fact]
    public void A_default_that_names_another_variable_is_refused_and_the_others_are_set()
    {
        using var d = new DialogueScene("== a\nx\n");
        d.Scene.Log.Expect("Can't set variable copy to $eels");
        // The refused default stands first in the list, so finding "$rent" at 40 below shows that
        // the refusal does not stop those after it.
        d.Store.defaultVariables.Add(new ExampleVariableStorage.DefaultVariable { name = "copy", value = "$eels", type = DialogueValueKind.Variable });
        d.Store.defaultVariables.Add(new ExampleVariableStorage.DefaultVariable { name = "rent", value = "40", type = DialogueValueKind.Number });
        d.Store.SetValue("$eels", DialogueValue.FromNumber(3));

        d.Store.ResetToDefaults();
        Assert.False(d.Store.variables.ContainsKey("$copy"));
        // Set by hand and in no default, so the reset removes it.
        Assert.False(d.Store.variables.ContainsKey("$eels"));
        Assert.Equal(40, d.Store.GetValue("$rent").AsNumber());
    }
    /// <summary>
    /// The steps run one after the other: "ask" until the ping "asked", then "wait" until "done".
    /// </summary>
    private const string Errands = """
        group: errands
        steps:
          ask:
            when: [ping: asked]
          wait:
            when: [ping: done]
        """;

    // The second line's step has the name of the first line's: a quest variable names a step, not its line.
    private const string Calendar = """
        steps:
          wait:
            when: [ping: never]
        """;

    /// <summary>
    /// With no ping, "ask" of the first line and "wait" of the second are running, so
    /// "$__quest_wait" is true before the first line ever reaches its own "wait". After "asked",
    /// "ask" is no longer running but still counts as started. A name with its line in front, as in
    /// "errands/ask", matches no step.
    /// </summary>
    [Theory]
    [InlineData("", "$__quest_ask", true)]
    [InlineData("", "$__started_quest_ask", true)]
    [InlineData("", "$__quest_wait", true)]
    [InlineData("asked", "$__quest_ask", false)]
    [InlineData("asked", "$__started_quest_ask", true)]
    [InlineData("asked", "$__quest_wait", true)]
    [InlineData("", "$__started_quest_nowhere", false)]
    [InlineData("", "$__quest_errands/ask", false)]
    public void A_quest_variable_is_true_while_the_step_runs_and_a_started_one_also_once_it_has_finished(string ping, string name, bool expected)
    {
        var lines = new Dictionary<string, string> { ["errands"] = Errands, ["calendar"] = Calendar };
        // The stage is given an object with a variable store, which the test looks up once the
        // game runs.
        var stage = new Dictionary<string, string>
        {
            ["stage.template.yaml"] = """
                /store:
                  UniqueId: dialogue-variables
                  ExampleVariableStorage:
                """,
        };
        using var game = new QuestGame(lines, files: stage).Start();
        if (ping.Length > 0)
        {
            game.Ping(ping).Frames(2);
        }

        var store = game.World.FindObjectOfType<ExampleVariableStorage>()!;
        // The opposite of the expected answer is stored first, so the check can pass only if the
        // name is computed: where true is expected, the store has just been told false.
        store.SetValue(name, DialogueValue.FromBool(!expected));
        Assert.Equal(DialogueValue.FromBool(expected), store.GetValue(name));
    }
}
