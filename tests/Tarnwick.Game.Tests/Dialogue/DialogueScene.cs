using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Tests.Interface;

namespace Tarnwick.Game.Tests.Dialogue;

/// <summary>
/// The window fixture with the game's conversation parts copied in (window, runner and variable store), the commands
/// raised on the command event recorded, and a click for each thing the player can press.
/// </summary>
internal sealed class DialogueScene : IDisposable
{
    private readonly Action<string, string[]> m_Record;

    public DialogueScene(string script)
    {
        Scene = new WindowScene();
        var root = Scene.Content.Template("dialogue")!.Copy(Scene.Scene);
        Window = root.Find("window")!.GetComponent<ExampleDialogueUI>()!;
        Runner = root.Find("runner")!.GetComponent<DialogueRunner>()!;
        Store = root.Find("runner")!.GetComponent<ExampleVariableStorage>()!;
        Scene.Frames(1);
        Runner.AddScript(script, "test.dialogue");
        m_Record = (word, args) => Commands.Add(word + "(" + string.Join(",", args) + ")");
        ExampleDialogueUI.CommandEvent += m_Record;
    }

    public WindowScene Scene { get; }

    public World World => Scene.World;

    public ExampleDialogueUI Window { get; }

    public DialogueRunner Runner { get; }

    public ExampleVariableStorage Store { get; }

    /// <summary>Each command heard on the command event, written "word(arg,arg)".</summary>
    public List<string> Commands { get; } = new();

    /// <summary>The line on screen, or null when none shows.</summary>
    public string? Line => Window.SpeakingText is { Object.ActiveInHierarchy: true } text ? text.Text : null;

    /// <summary>The texts of the options on screen.</summary>
    public List<string> Options()
    {
        var texts = new List<string>();
        foreach (var button in Window.Buttons)
        {
            texts.Add(button.Find("label")!.GetComponent<UiText>()!.Text);
        }

        return texts;
    }

    /// <summary>A click on the middle of the speaking side's balloon.</summary>
    public DialogueScene Continue()
    {
        Scene.Click(Window.SpeakingText!.Object.Parent!).Frames(1);
        return this;
    }

    /// <summary>A click on an option button where it shows on screen.</summary>
    public DialogueScene Choose(int index)
    {
        Scene.Click(Window.Buttons[index]).Frames(1);
        return this;
    }

    public void Dispose()
    {
        ExampleDialogueUI.CommandEvent -= m_Record;
        Scene.Dispose();
    }
}
