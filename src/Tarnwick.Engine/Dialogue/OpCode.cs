namespace Tarnwick.Engine.Dialogue;

/// <summary>What one instruction of a node does.</summary>
public enum OpCode
{
    /// <summary>Hands out the line <see cref="Instruction.Text"/>.</summary>
    Line,

    /// <summary>
    /// Adds the option <see cref="Instruction.Text"/>, leading to <see cref="Instruction.Target"/>, to the pending set
    /// when its condition holds (or it has none).
    /// </summary>
    AddOption,

    /// <summary>Offers the pending set; with none pending, goes on at <see cref="Instruction.Target"/>.</summary>
    ShowOptions,

    /// <summary>Hands out the command text <see cref="Instruction.Text"/>.</summary>
    Command,

    /// <summary>Goes on at <see cref="Instruction.Target"/>.</summary>
    Jump,

    /// <summary>Goes on at <see cref="Instruction.Target"/> when the condition is false.</summary>
    JumpIfFalse,

    /// <summary>Stores the value of the expression in the variable <see cref="Instruction.Text"/>.</summary>
    Set,

    /// <summary>Leaves this node for the node titled <see cref="Instruction.Text"/>.</summary>
    RunNode,

    /// <summary>Ends the dialogue, handing out the command "stop" first.</summary>
    Stop,
}
