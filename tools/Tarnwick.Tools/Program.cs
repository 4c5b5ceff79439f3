/*
 * Builds a command tree with one subcommand for each authoring tool, then lets the parser pick and
 * run one, whose result becomes the exit code of the process.
 */
using System.CommandLine;

namespace Tarnwick.Tools;

/// <summary>The authoring tools: content check, string tables, generators.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Tarnwick's authoring tools.");
        root.Subcommands.Add(ContentCommand.Create());
        root.Subcommands.Add(Sound.SoundCommand.Create());
        root.Subcommands.Add(Strings.StringsCommand.Create());
        root.Subcommands.Add(Films.FilmCommand.Create());
        return root.Parse(args).Invoke();
    }
}
