namespace Tarnwick.Engine.Tests.Dialogue;

using Tarnwick.Engine.Dialogue;
using Xunit;
using Dialogue = Tarnwick.Engine.Dialogue.Dialogue;

/// <summary>
/// Plays a dialogue as the game's runner would and writes down what a player sees: lines as they are, "? a / b"
/// for an option set and "> b" for the choice, "! words" for a command, "end node" and "done".
/// </summary>
/// <remarks>"back" and "back N" step back as the game's runner does; every other command is written down.</remarks>
internal sealed class Conversation
{
    public Conversation(string script, MemoryVariableStorage? variables = null)
    {
        Variables = variables ?? new MemoryVariableStorage();
        Dialogue = new Dialogue(Variables);
        Dialogue.ErrorReported += Errors.Add;
        var diagnostics = Dialogue.AddScript(script, "gorm.dialogue");
        Assert.True(diagnostics.Count == 0, string.Join("\n", diagnostics));
        Errors.Clear();
    }

    public MemoryVariableStorage Variables { get; }

    public Dialogue Dialogue { get; }

    public List<string> Errors { get; } = [];

    /// <summary>Plays <paramref name="node"/> to its end, choosing the given option indexes in turn.</summary>
    public List<string> Play(string node, params int[] choices)
    {
        var seen = new List<string>();
        if (!Dialogue.SetNode(node))
        {
            seen.Add("no node");
            return seen;
        }

        var choice = 0;
        for (var step = 0; step < 200; step++)
        {
            var result = Dialogue.Continue();
            switch (result.Kind)
            {
                case DialogueResultKind.Line:
                    seen.Add(result.Text);
                    break;
                case DialogueResultKind.Options:
                    var texts = new List<string>();
                    foreach (var option in result.Options)
                    {
                        texts.Add(option.Text);
                    }

                    seen.Add("? " + string.Join(" / ", texts));
                    if (choice == choices.Length)
                    {
                        return seen;
                    }

                    seen.Add("> " + result.Options[choices[choice]].Text);
                    Assert.True(result.Chooser.Choose(choices[choice++]));
                    break;
                case DialogueResultKind.Command:
                    if (!StepBack(result.Text))
                    {
                        seen.Add("! " + result.Text);
                    }

                    break;
                case DialogueResultKind.NodeComplete:
                    seen.Add("end " + result.Text);
                    break;
                case DialogueResultKind.DialogueComplete:
                    seen.Add("done");
                    return seen;
            }
        }

        seen.Add("...");
        return seen;
    }

    private bool StepBack(string command)
    {
        var words = command.Split(' ');
        if (words[0] != "back")
        {
            return false;
        }

        var count = words.Length == 2 ? int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture) : 1;
        for (var i = 0; i < count; i++)
        {
            Dialogue.Back();
        }

        return true;
    }
}
