using System.Collections;
using System.Globalization;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Story.Dialogue;

public sealed partial class DialogueRunner
{
    /// <summary>Runs <see cref="startNode"/>, without a completion callback.</summary>
    public void StartDialogue() => StartDialogue(startNode, null);

    /// <summary>
    /// Runs the dialogue from <paramref name="node"/>; <paramref name="completeCallback"/> runs once, when it has
    /// ended. A dialogue that is running is ended first, its own callback included, so that whoever started it gets
    /// back what it held.
    /// </summary>
    public void StartDialogue(string node, Action? completeCallback)
    {
        if (dialogueUI is null || EnsureDialogue() is null)
        {
            World.Log.Error("DialogueRunner: cannot run the dialogue " + node + " without its window and variable store");
            return;
        }

        EndDialogue();
        m_Run++;
        m_Complete = completeCallback;
        isDialogueRunning = true;
        StartRoutine(Run(node));
    }

    /// <summary>Ends the running dialogue at once: the window closes and its completion callback runs.</summary>
    public void EndDialogue()
    {
        if (!isDialogueRunning)
        {
            return;
        }

        StopAllRoutines();
        m_Run++;
        m_Dialogue?.Stop();
        dialogueUI?.Close();
        Finish();
    }

    /// <summary>Steps the running node back to the start of its last option set.</summary>
    public void Back() => m_Dialogue?.Back();

    private IEnumerator Run(string node)
    {
        var ui = dialogueUI!;
        var dialogue = m_Dialogue!;
        var run = m_Run;
        yield return ui.DialogueStarted();
        while (true)
        {
            dialogue.SetNode(node);
            var running = true;
            while (running)
            {
                // A command's listener may have ended this run, or started another over it.
                if (run != m_Run)
                {
                    yield break;
                }

                var result = dialogue.Continue();
                switch (result.Kind)
                {
                    case DialogueResultKind.Line:
                        yield return ui.RunLine(result.Text);
                        break;
                    case DialogueResultKind.Options:
                        yield return ui.RunOptions(result.Options, result.Chooser);
                        break;
                    case DialogueResultKind.Command:
                        if (!RunBack(result.Text))
                        {
                            ui.RunCommand(result.Text);
                        }

                        break;
                    case DialogueResultKind.NodeComplete:
                        yield return ui.NodeComplete(result.Text);
                        break;
                    default:
                        running = false;
                        break;
                }
            }

            if (run != m_Run)
            {
                yield break;
            }

            yield return ui.DialogueComplete();

            // A "goto" goes on at its node with the window open and the same callback still to come.
            if (!ui.TakeRestart(out node))
            {
                break;
            }
        }

        Finish();
    }

    // "back" steps back once, or N times with a count; it is the runner's, so nobody else hears it.
    private bool RunBack(string command)
    {
        if (!command.StartsWith("back", StringComparison.Ordinal) || (command.Length > 4 && command[4] != ' '))
        {
            return false;
        }

        var words = command.Split(' ');
        if (words.Length != 2)
        {
            Back();
            return true;
        }

        if (!int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var count))
        {
            World.Log.Warning($"DialogueRunner: 'back' takes a whole number of steps, not '{words[1]}'; skipped");
            return true;
        }

        for (var i = 0; i < count; i++)
        {
            Back();
        }

        return true;
    }

    private void Finish()
    {
        isDialogueRunning = false;
        var complete = m_Complete;
        m_Complete = null;
        complete?.Invoke();
    }
}
