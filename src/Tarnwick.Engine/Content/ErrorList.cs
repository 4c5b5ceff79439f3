namespace Tarnwick.Engine.Content;

/// <summary>
/// Collects mistakes without repeats: a mistake inside a template is met again at every use of it, and is worth
/// saying once.
/// </summary>
internal sealed class ErrorList
{
    private readonly List<ContentError> m_Errors = new();
    private readonly HashSet<ContentError> m_Seen = new();

    public int Count => m_Errors.Count;

    public IReadOnlyList<ContentError> Items => m_Errors;

    /// <summary>Called with every new mistake, for a running game's log.</summary>
    public Action<ContentError>? Added { get; init; }

    public void Add(ContentMark mark, string message)
    {
        var error = new ContentError(mark, message);
        if (m_Seen.Add(error))
        {
            m_Errors.Add(error);
            Added?.Invoke(error);
        }
    }

    public void Add(ContentNode node, string message) => Add(node.Mark, message);

    /// <summary>The mistakes in file, line and column order.</summary>
    public List<ContentError> Sorted()
    {
        var sorted = new List<ContentError>(m_Errors);
        sorted.Sort(static (a, b) =>
        {
            var byFile = string.CompareOrdinal(a.Mark.File, b.Mark.File);
            if (byFile != 0)
            {
                return byFile;
            }

            return a.Mark.Line != b.Mark.Line ? a.Mark.Line.CompareTo(b.Mark.Line) : a.Mark.Column.CompareTo(b.Mark.Column);
        });
        return sorted;
    }
}
