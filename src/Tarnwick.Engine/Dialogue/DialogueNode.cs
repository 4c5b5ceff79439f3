namespace Tarnwick.Engine.Dialogue;

/// <summary>A compiled node: a title and the instructions that run from its start.</summary>
public sealed class DialogueNode
{
    internal DialogueNode(string title, string file, int line, Instruction[] instructions)
    {
        Title = title;
        File = file;
        Line = line;
        Instructions = instructions;
    }

    public string Title { get; }

    /// <summary>The file name under which the node's script was compiled.</summary>
    public string File { get; }

    /// <summary>The line of the node's title.</summary>
    public int Line { get; }

    public IReadOnlyList<Instruction> Instructions { get; }
}
