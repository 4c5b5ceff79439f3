namespace Tarnwick.Engine.Dialogue;

/// <summary>The nodes of one or more compiled scripts, by title.</summary>
public sealed class DialogueProgram
{
    private readonly Dictionary<string, DialogueNode> m_Nodes = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, DialogueNode> Nodes => m_Nodes;

    public bool IsEmpty => m_Nodes.Count == 0;

    public bool Contains(string title) => m_Nodes.ContainsKey(title);

    public DialogueNode? Find(string title) => m_Nodes.TryGetValue(title, out var node) ? node : null;

    /// <summary>
    /// Adds every node of <paramref name="other"/>. A title that is taken already is a mistake reported at the new
    /// node, which is left out.
    /// </summary>
    internal void Add(DialogueProgram other, List<DialogueDiagnostic> diagnostics)
    {
        foreach (var node in other.m_Nodes.Values)
        {
            if (m_Nodes.TryGetValue(node.Title, out var existing))
            {
                diagnostics.Add(new DialogueDiagnostic(node.File, node.Line, 1,
                    $"a node titled '{node.Title}' exists already ({existing.File}:{existing.Line})"));
                continue;
            }

            m_Nodes.Add(node.Title, node);
        }
    }

    /// <summary>
    /// Reports each jump of <paramref name="from"/> whose target is not a node of this program, except a jump to a
    /// node that is known to have been left out for its own mistakes.
    /// </summary>
    internal void CheckJumps(DialogueProgram from, List<DialogueDiagnostic> diagnostics, IReadOnlySet<string>? leftOut = null)
    {
        foreach (var node in from.m_Nodes.Values)
        {
            foreach (var instruction in node.Instructions)
            {
                if (instruction.Code == OpCode.RunNode && !m_Nodes.ContainsKey(instruction.Text)
                    && !(leftOut?.Contains(instruction.Text) ?? false))
                {
                    diagnostics.Add(new DialogueDiagnostic(node.File, instruction.Line, instruction.Column,
                        $"there is no node titled '{instruction.Text}'"));
                }
            }
        }
    }

    internal bool TryAdd(DialogueNode node) => m_Nodes.TryAdd(node.Title, node);
}
