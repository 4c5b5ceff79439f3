using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Dialogue;
using RuntimeDialogue = Tarnwick.Engine.Dialogue.Dialogue;

namespace Tarnwick.Game.Story.Dialogue;

/// <summary>
/// The game's one dialogue runner: it holds the scripts of the current chapter (and those the quests add), runs one
/// conversation at a time through the window and asks the variable store for every value the scripts use.
/// </summary>
public sealed partial class DialogueRunner : BehaviourSingleton<DialogueRunner>
{
    private RuntimeDialogue? m_Dialogue;
    private Action? m_Complete;
    private int m_Run;

    /// <summary>The scripts of each chapter; those of the chapter in progress are loaded when the runner starts.</summary>
    public List<ChapterTexts> sourceText { get; init; } = new();

    public ExampleVariableStorage? variableStorage { get; set; }

    public ExampleDialogueUI? dialogueUI { get; set; }

    /// <summary>The node run when the runner starts, if <see cref="startAutomatically"/> is set.</summary>
    public string startNode { get; init; } = "";

    public bool startAutomatically { get; init; }

    /// <summary>True from the start of a dialogue until just before its completion callback runs.</summary>
    public bool isDialogueRunning { get; private set; }

    /// <summary>The running program over the variable store; none until the runner has started.</summary>
    public RuntimeDialogue? Dialogue => m_Dialogue;

    protected override void Start()
    {
        if (dialogueUI is null)
        {
            World.Log.Error("Implementation was not set! Can't run the dialogue!");
            return;
        }

        if (variableStorage is null)
        {
            World.Log.Error("Variable storage was not set! Can't run the dialogue!");
            return;
        }

        variableStorage.ResetToDefaults();
        EnsureDialogue();
        var chapter = ChaptersSettings.instance?.CurrentChapter ?? ChaptersSettings.Chapters.Main;
        foreach (var entry in sourceText)
        {
            if (entry.chapter != chapter)
            {
                continue;
            }

            foreach (var script in entry.texts)
            {
                if (script is not null)
                {
                    m_Dialogue!.AddScript(script.Text, script.Name);
                }
            }

            break;
        }

        if (startAutomatically)
        {
            StartDialogue();
        }
    }

    /// <summary>Hands one more script to the runtime; its nodes join those loaded.</summary>
    public void AddScript(DialogueScript script) => AddScript(script.Text, script.Name);

    /// <summary>Compiles a script's text and adds its nodes, under the file name "&lt;input&gt;" unless another is given.</summary>
    public void AddScript(string text, string fileName = "<input>")
    {
        if (EnsureDialogue() is { } dialogue)
        {
            dialogue.AddScript(text, fileName);
        }
    }

    /// <summary>Whether a loaded script has a node of that title.</summary>
    public bool NodeExists(string node) => m_Dialogue?.NodeExists(node) ?? false;

    private RuntimeDialogue? EnsureDialogue()
    {
        if (m_Dialogue is null && variableStorage is not null)
        {
            m_Dialogue = new RuntimeDialogue(variableStorage);
            m_Dialogue.ErrorReported += message => World.Log.Error("DialogueRunner: " + message);
        }

        return m_Dialogue;
    }
}
