/*
 * Flattens a tree of statements into one instruction array by recursion: EmitBlock walks a block,
 * and the if and option emitters call it again for nested bodies. Emit appends an instruction and
 * returns its index. A jump goes out before its destination is known, so its target is filled in
 * later through that index.
 */
namespace Tarnwick.Engine.Dialogue;

/// <summary>Turns the statements of a node into instructions.</summary>
/// <remarks>
/// All jumps inside a node lead forward, so a node runs through in a bounded number of steps; only a jump to a node
/// and a step back can repeat anything.
/// </remarks>
internal sealed class CodeGenerator
{
    /// <summary>
    /// Append only: targets are absolute indexes into this list, so inserting or removing an
    /// instruction would misdirect jumps already filled in.
    /// </summary>
    private readonly List<Instruction> m_Code = [];

    public static Instruction[] Generate(List<Statement> statements)
    {
        var generator = new CodeGenerator();
        generator.EmitBlock(statements);
        return generator.m_Code.ToArray();
    }

    private void EmitBlock(List<Statement> block)
    {
        var i = 0;
        while (i < block.Count)
        {
            if (block[i].Kind != StatementKind.Option)
            {
                EmitStatement(block[i]);
                i++;
                continue;
            }

            // Options that follow one another are one set.
            var end = i;
            while (end < block.Count && block[end].Kind == StatementKind.Option)
            {
                end++;
            }

            EmitOptionSet(block, i, end);
            i = end;
        }
    }

    private void EmitStatement(Statement statement)
    {
        // Options don't reach this switch, as EmitBlock takes them out; a kind without a case
        // emits nothing.
        switch (statement.Kind)
        {
            case StatementKind.Line:
                Emit(OpCode.Line, statement);
                break;
            case StatementKind.Command:
                Emit(OpCode.Command, statement);
                break;
            case StatementKind.Jump:
                Emit(OpCode.RunNode, statement);
                break;
            case StatementKind.Set:
                Emit(OpCode.Set, statement, statement.Expression);
                break;
            case StatementKind.Stop:
                Emit(OpCode.Stop, statement);
                break;
            case StatementKind.If:
                EmitIf(statement);
                break;
        }
    }

    private void EmitIf(Statement statement)
    {
        var test = Emit(OpCode.JumpIfFalse, statement, statement.Expression);
        EmitBlock(statement.Body);
        if (statement.ElseBody.Count == 0)
        {
            // The target may be one past the last instruction, when the if ends the node.
            m_Code[test].Target = m_Code.Count;
            return;
        }

        // Keeps the body from running into the else. With one line in each: test 0, body 1, this
        // jump 2, else 3; the test targets 3 and the jump 4.
        var skipElse = Emit(OpCode.Jump, statement);
        m_Code[test].Target = m_Code.Count;
        EmitBlock(statement.ElseBody);
        m_Code[skipElse].Target = m_Code.Count;
    }

    private void EmitOptionSet(List<Statement> block, int first, int end)
    {
        // Holds where each option's AddOption went, since its target is only known once the bodies
        // are emitted. All of them precede the single ShowOptions.
        var adds = new int[end - first];
        for (var i = first; i < end; i++)
        {
            adds[i - first] = Emit(OpCode.AddOption, block[i], block[i].Expression);
        }

        var show = Emit(OpCode.ShowOptions, block[first]);
        var exits = new List<int>();
        for (var i = first; i < end; i++)
        {
            if (block[i].Body.Count == 0)
            {
                // With no body to enter, the option itself leads to the end of the set.
                exits.Add(adds[i - first]);
                continue;
            }

            m_Code[adds[i - first]].Target = m_Code.Count;
            EmitBlock(block[i].Body);
            // Without this jump a body would run on into the next option's body.
            exits.Add(Emit(OpCode.Jump, block[i]));
        }

        var after = m_Code.Count;
        m_Code[show].Target = after;
        foreach (var exit in exits)
        {
            m_Code[exit].Target = after;
        }
    }

    private int Emit(OpCode code, Statement statement, DialogueExpression? expression = null)
    {
        var text = code is OpCode.ShowOptions or OpCode.Jump or OpCode.JumpIfFalse ? string.Empty : statement.Text;
        // The target stays -1 unless the caller fills it in.
        m_Code.Add(new Instruction(code, text, -1, expression, statement.Line, statement.Column));
        return m_Code.Count - 1;
    }
}
