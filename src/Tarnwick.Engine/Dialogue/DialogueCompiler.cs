namespace Tarnwick.Engine.Dialogue;

/// <summary>Compiles dialogue scripts into nodes of instructions.</summary>
/// <remarks>
/// A script is a sequence of nodes, each opened by a line "== title". Mistakes never throw: each is reported with
/// its file, line and column, and the node that holds it is left out of the program.
/// </remarks>
public static class DialogueCompiler
{
    public static DialogueCompilation Compile(string text, string fileName)
    {
        var diagnostics = new List<DialogueDiagnostic>();
        var program = new DialogueProgram();
        var broken = new HashSet<string>(StringComparer.Ordinal);
        var reader = new ScriptReader(text, fileName, diagnostics);
        while (reader.NextNode(out var title, out var titleLine, out var lines, out var valid))
        {
            var before = diagnostics.Count;
            var statements = NodeParser.Parse(lines, fileName, diagnostics);
            if (valid && diagnostics.Count == before)
            {
                program.TryAdd(new DialogueNode(title, fileName, titleLine, CodeGenerator.Generate(statements)));
            }
            else if (!program.Contains(title))
            {
                broken.Add(title);
            }
        }

        return new DialogueCompilation(program, diagnostics, broken);
    }

    /// <summary>
    /// Compiles a whole set of scripts as the game loads them together and reports every mistake: those of each
    /// script, titles used twice, and jumps to nodes that none of them has.
    /// </summary>
    public static IReadOnlyList<DialogueDiagnostic> Check(IEnumerable<DialogueSource> sources)
    {
        var diagnostics = new List<DialogueDiagnostic>();
        var program = new DialogueProgram();
        var broken = new HashSet<string>(StringComparer.Ordinal);
        var compiled = new List<DialogueProgram>();
        foreach (var source in sources)
        {
            var compilation = Compile(source.Text, source.FileName);
            diagnostics.AddRange(compilation.Diagnostics);
            broken.UnionWith(compilation.BrokenTitles);
            program.Add(compilation.Program, diagnostics);
            compiled.Add(compilation.Program);
        }

        foreach (var part in compiled)
        {
            program.CheckJumps(part, diagnostics, broken);
        }

        return diagnostics;
    }
}
