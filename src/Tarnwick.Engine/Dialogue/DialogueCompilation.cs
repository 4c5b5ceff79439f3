namespace Tarnwick.Engine.Dialogue;

/// <summary>What compiling one script gives: the nodes that compiled cleanly and every mistake found.</summary>
public sealed class DialogueCompilation
{
    internal DialogueCompilation(DialogueProgram program, List<DialogueDiagnostic> diagnostics, HashSet<string> brokenTitles)
    {
        Program = program;
        Diagnostics = diagnostics;
        BrokenTitles = brokenTitles;
    }

    /// <summary>The nodes without mistakes. A node with one is left out whole, never run half-compiled.</summary>
    public DialogueProgram Program { get; }

    public IReadOnlyList<DialogueDiagnostic> Diagnostics { get; }

    /// <summary>Titles of the nodes that were left out, so that jumps to them are not reported a second time.</summary>
    public IReadOnlySet<string> BrokenTitles { get; }

    public bool HasErrors => Diagnostics.Count > 0;
}
