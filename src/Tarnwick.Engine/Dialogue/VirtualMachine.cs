namespace Tarnwick.Engine.Dialogue;

/// <summary>
/// Runs the nodes of a program one instruction at a time and stops at each result that its caller must act on.
/// </summary>
/// <remarks>
/// Nothing here waits: <see cref="Continue"/> returns at the next line, option set, command or node end, and the
/// caller asks again when it is ready, on the same frame or a later one.
/// </remarks>
public sealed partial class VirtualMachine
{
    private readonly DialogueProgram m_Program;
    private readonly IVariableStorage m_Variables;
    private MachineStatus m_Status;
    private DialogueNode? m_Node;
    private Instruction? m_Jump;
    private DialogueOption[]? m_Offered;
    private int m_Selected = -1;

    public VirtualMachine(DialogueProgram program, IVariableStorage variables)
    {
        m_Program = program;
        m_Variables = variables;
        CurrentState = new State(string.Empty);
    }

    /// <summary>Raised with a message for each mistake met while running, such as a jump to a missing node.</summary>
    public event Action<string>? ErrorReported;

    public State CurrentState { get; private set; }

    /// <summary>Whether a node has been set and the dialogue has not yet completed.</summary>
    public bool IsRunning => m_Status != MachineStatus.Stopped;

    /// <summary>Whether an option set is offered and waits for its choice.</summary>
    public bool IsWaitingForOption => m_Status == MachineStatus.WaitingForOption && m_Selected < 0;

    /// <summary>How many instructions have run since the machine was made.</summary>
    public long ExecutedInstructions { get; private set; }

    /// <summary>Counts the option sets offered, so that a chooser can tell whether its set is still the one offered.</summary>
    public int OfferedSets { get; private set; }

    /// <summary>Starts <paramref name="title"/> from its beginning, leaving whatever ran before.</summary>
    /// <returns>False, after reporting it, when the program has no such node; the machine is stopped then.</returns>
    public bool SetNode(string title)
    {
        var node = m_Program.Find(title);
        if (node is null)
        {
            Stop();
            Report(m_Program.IsEmpty
                ? $"cannot start the node '{title}': no dialogue program is loaded"
                : $"cannot start the node '{title}': there is no such node");
            return false;
        }

        Enter(node);
        return true;
    }

    /// <summary>Runs to the next result. While an option set waits for its choice, it is handed out again.</summary>
    public DialogueResult Continue()
    {
        switch (m_Status)
        {
            case MachineStatus.Stopped:
                return new DialogueResult(DialogueResultKind.DialogueComplete, string.Empty);
            case MachineStatus.WaitingForOption:
                if (m_Selected < 0)
                {
                    return new DialogueResult(DialogueResultKind.Options, string.Empty, m_Offered);
                }

                CurrentState.ProgramCounter = CurrentState.PendingOptions[m_Selected].Target;
                CurrentState.EndOptionSet();
                ClearOffer();
                m_Status = MachineStatus.Running;
                break;
            case MachineStatus.Stopping:
                m_Status = MachineStatus.LeavingNode;
                m_Jump = null;
                return new DialogueResult(DialogueResultKind.NodeComplete, m_Node!.Title);
            case MachineStatus.LeavingNode:
                return Leave();
        }

        return Run();
    }

    /// <summary>Takes the choice for the offered set; false when no set waits or the index is out of range.</summary>
    public bool SetSelectedOption(int index)
    {
        if (!IsWaitingForOption || index < 0 || index >= m_Offered!.Length)
        {
            return false;
        }

        m_Selected = index;
        return true;
    }

    /// <summary>
    /// Steps back to the start of the last option set entered in this node, which is then built and offered again.
    /// With none entered nothing changes, and the node goes on where it was.
    /// </summary>
    public void Back()
    {
        if (!CurrentState.PopOptionsCounter() || m_Status != MachineStatus.WaitingForOption)
        {
            return;
        }

        ClearOffer();
        m_Status = MachineStatus.Running;
    }

    /// <summary>Ends the dialogue at once, without handing out anything more.</summary>
    public void Stop()
    {
        m_Status = MachineStatus.Stopped;
        m_Node = null;
        m_Jump = null;
        ClearOffer();
        CurrentState = new State(string.Empty);
    }

    private DialogueResult Run()
    {
        var node = m_Node!;
        var code = node.Instructions;
        while (true)
        {
            var state = CurrentState;
            if (state.ProgramCounter >= code.Count)
            {
                m_Status = MachineStatus.LeavingNode;
                m_Jump = null;
                return new DialogueResult(DialogueResultKind.NodeComplete, node.Title);
            }

            var instruction = code[state.ProgramCounter];
            if (instruction.Code == OpCode.AddOption && !state.IsBuildingOptions)
            {
                // The counter still names this instruction: a step back builds the set again from its first option.
                state.BeginOptionSet();
            }

            state.ProgramCounter++;
            ExecutedInstructions++;
            switch (instruction.Code)
            {
                case OpCode.Line:
                    return new DialogueResult(DialogueResultKind.Line, instruction.Text);
                case OpCode.Command:
                    return new DialogueResult(DialogueResultKind.Command, instruction.Text);
                case OpCode.AddOption:
                    if (instruction.Expression is null || instruction.Expression.Evaluate(m_Variables).AsBool())
                    {
                        state.AddOption(new PendingOption(instruction.Text, instruction.Target));
                    }

                    break;
                case OpCode.ShowOptions:
                    if (state.PendingOptionCount > 0)
                    {
                        return Offer(state);
                    }

                    state.DiscardOptionSet();
                    state.ProgramCounter = instruction.Target;
                    break;
                case OpCode.Jump:
                    state.ProgramCounter = instruction.Target;
                    break;
                case OpCode.JumpIfFalse:
                    if (!instruction.Expression!.Evaluate(m_Variables).AsBool())
                    {
                        state.ProgramCounter = instruction.Target;
                    }

                    break;
                case OpCode.Set:
                    m_Variables.SetValue(instruction.Text, instruction.Expression!.Evaluate(m_Variables));
                    break;
                case OpCode.RunNode:
                    m_Status = MachineStatus.LeavingNode;
                    m_Jump = instruction;
                    return new DialogueResult(DialogueResultKind.NodeComplete, node.Title);
                case OpCode.Stop:
                    m_Status = MachineStatus.Stopping;
                    CurrentState = new State(string.Empty);
                    return new DialogueResult(DialogueResultKind.Command, "stop");
            }
        }
    }

    private DialogueResult Offer(State state)
    {
        var pending = state.PendingOptions;
        var options = new DialogueOption[pending.Count];
        for (var i = 0; i < options.Length; i++)
        {
            options[i] = new DialogueOption(i, pending[i].Text);
        }

        m_Offered = options;
        m_Selected = -1;
        m_Status = MachineStatus.WaitingForOption;
        OfferedSets++;
        return new DialogueResult(DialogueResultKind.Options, string.Empty, options);
    }

    private DialogueResult Leave()
    {
        var from = m_Node!;
        var jump = m_Jump;
        if (jump is null)
        {
            Stop();
            return new DialogueResult(DialogueResultKind.DialogueComplete, string.Empty);
        }

        var next = m_Program.Find(jump.Text);
        if (next is null)
        {
            Stop();
            Report($"{from.File}:{jump.Line}:{jump.Column}: there is no node titled '{jump.Text}'");
            return new DialogueResult(DialogueResultKind.DialogueComplete, string.Empty);
        }

        Enter(next);
        return Run();
    }

    private void Enter(DialogueNode node)
    {
        m_Node = node;
        m_Jump = null;
        ClearOffer();
        CurrentState = new State(node.Title);
        m_Status = MachineStatus.Running;
    }

    private void ClearOffer()
    {
        m_Offered = null;
        m_Selected = -1;
    }

    private void Report(string message) => ErrorReported?.Invoke(message);
}
