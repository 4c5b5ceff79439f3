namespace Tarnwick.Engine.Dialogue;

/// <summary>
/// A conversation runner over a growing program of nodes and one variable store: set a node, then ask for one
/// result at a time and act on it before asking again.
/// </summary>
/// <remarks>
/// The caller drives it, usually from a routine that asks once per frame or once per finished interface step.
/// An offered option set is handed out again until its chooser has taken an index.
/// </remarks>
public sealed class Dialogue
{
    // Enough for any real conversation to reach its first options many times over; a script that never gets
    // there (a node that jumps to itself) ends the count instead of the frame.
    private const int CountInstructionLimit = 10_000;
    private const int MaxNestedCounts = 8;

    private readonly DialogueProgram m_Program = new();
    private readonly VirtualMachine m_Machine;
    private readonly List<string> m_Counting = [];

    public Dialogue(IVariableStorage variables)
    {
        Variables = variables;
        m_Machine = new VirtualMachine(m_Program, variables);
        m_Machine.ErrorReported += OnMachineError;
    }

    /// <summary>Raised with "file:line:column: message" or a plain message for every mistake met.</summary>
    public event Action<string>? ErrorReported;

    public IVariableStorage Variables { get; }

    public DialogueProgram Program => m_Program;

    /// <summary>
    /// Offered each command before it is handed out; returning true takes it, and the dialogue goes on at once.
    /// "stop" is offered too, and ends the node either way.
    /// </summary>
    public Func<string, bool>? CommandDispatcher { get; set; }

    public bool IsRunning => m_Machine.IsRunning;

    /// <summary>The program state of the running node.</summary>
    public VirtualMachine.State CurrentState => m_Machine.CurrentState;

    /// <summary>
    /// Compiles <paramref name="text"/> under <paramref name="fileName"/> and adds its nodes that compiled cleanly.
    /// </summary>
    /// <returns>Every mistake found, jumps to nodes that the program does not have included; each is reported too.</returns>
    public IReadOnlyList<DialogueDiagnostic> AddScript(string text, string fileName)
    {
        var compilation = DialogueCompiler.Compile(text, fileName);
        var diagnostics = new List<DialogueDiagnostic>(compilation.Diagnostics);
        m_Program.Add(compilation.Program, diagnostics);
        m_Program.CheckJumps(compilation.Program, diagnostics, compilation.BrokenTitles);
        foreach (var diagnostic in diagnostics)
        {
            ErrorReported?.Invoke(diagnostic.ToString());
        }

        return diagnostics;
    }

    public bool NodeExists(string title) => m_Program.Contains(title);

    /// <summary>Starts <paramref name="title"/>, leaving whatever ran; false, after reporting it, when there is no such node.</summary>
    public bool SetNode(string title) => m_Machine.SetNode(title);

    /// <summary>Runs to the next result for the caller.</summary>
    public DialogueResult Continue()
    {
        while (true)
        {
            var result = m_Machine.Continue();
            switch (result.Kind)
            {
                case DialogueResultKind.Command:
                    if (CommandDispatcher is not null && CommandDispatcher(result.Text))
                    {
                        continue;
                    }

                    return result;
                case DialogueResultKind.Options:
                    return new DialogueResult(result.Kind, result.Text, result.OptionArray,
                        new OptionChooser(this, m_Machine.OfferedSets));
                default:
                    return result;
            }
        }
    }

    /// <summary>
    /// Steps back to the start of the last option set of the running node. Called while a command is being acted
    /// on, it decides what runs next; with no set to return to nothing changes.
    /// </summary>
    public void Back() => m_Machine.Back();

    public void Stop() => m_Machine.Stop();

    /// <summary>
    /// The number of options of the first option set reached from the start of <paramref name="title"/>, found by a
    /// silent run: 0 when there is no such node, when the run ends first, or when it never gets there.
    /// </summary>
    /// <remarks>
    /// The run writes into a throwaway layer over the variables, so counting changes nothing. A store may answer a
    /// variable by counting again; a node already being counted then counts as 0, which ends the recursion.
    /// </remarks>
    public int GetFirstLevelOptionsCountForNode(string title)
    {
        if (!m_Program.Contains(title) || m_Counting.Count >= MaxNestedCounts || m_Counting.Contains(title))
        {
            return 0;
        }

        var runner = new VirtualMachine(m_Program, new OverlayVariableStorage(Variables));
        runner.SetNode(title);
        m_Counting.Add(title);
        try
        {
            while (runner.ExecutedInstructions < CountInstructionLimit)
            {
                var result = runner.Continue();
                if (result.Kind == DialogueResultKind.Options)
                {
                    return result.Options.Count;
                }

                if (result.Kind == DialogueResultKind.DialogueComplete)
                {
                    return 0;
                }
            }

            return 0;
        }
        finally
        {
            m_Counting.RemoveAt(m_Counting.Count - 1);
        }
    }

    internal bool Choose(int set, int index) => set == m_Machine.OfferedSets && m_Machine.SetSelectedOption(index);

    private void OnMachineError(string message) => ErrorReported?.Invoke(message);
}
