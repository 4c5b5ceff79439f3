/*
 * Builds the content command with its check subcommand and hands the work to ContentCheck.Run.
 */
using System.CommandLine;

namespace Tarnwick.Tools;

/// <summary><c>content check [DIR]</c>: loads all content with the game's own loader and prints every mistake.</summary>
public static class ContentCommand
{
    public static Command Create()
    {
        // Left out, the argument is null, which makes ContentCheck search for the folder itself.
        var folder = new Argument<string?>("dir")
        {
            Description = "The content folder; by default the content/ folder of the repository, found upwards from here.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var check = new Command("check", "Load every scene, template and asset and report each mistake as file:line:column: message.");
        check.Arguments.Add(folder);
        // The number Run returns becomes the exit code, so scripts can tell mistakes from a
        // missing folder.
        check.SetAction(result => ContentCheck.Run(result.GetValue(folder), Console.Out, Console.Error));

        var content = new Command("content", "Work with the content folder.");
        content.Subcommands.Add(check);
        return content;
    }
}
