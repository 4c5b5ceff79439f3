/*
 * Builds the `strings` command and connects its two subcommands to the code that does the work.
 * Create binds each action to a private method, which fills in the paths the user left out and
 * passes the console's writers on. Export then hands over to StringExporter, while Merge goes
 * through Run, which reads both masters, lets StringMerge change the first in memory and saves it.
 * The int each action returns reports the outcome, with 2 kept for work that could not start for
 * want of a folder or, in a merge, a readable master.
 */
using System.CommandLine;
using System.Xml;
using Tarnwick.Game.Core.Localization.Master;

namespace Tarnwick.Tools.Strings;

/// <summary>
/// <c>strings export [DIR] [--clean]</c> writes each enabled language's table from the master;
/// <c>strings merge THEIRS [--mine FILE] [--out FILE] [--prefer-theirs CODE...]</c> merges a second master into ours.
/// </summary>
public static class StringsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string?>("dir")
        {
            Description = "The content folder; by default the content/ folder of the repository, found upwards from here.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var clean = new Option<bool>("--clean") { Description = "Empty each language's folder before writing its table." };
        var export = new Command("export", "Write the string table of every enabled language from the master file.") { folder, clean };
        export.SetAction(result => Export(result.GetValue(folder), result.GetValue(clean)));

        var theirs = new Argument<string>("theirs") { Description = "The master to merge from: a translator's copy, another branch's." };
        var mine = new Option<string?>("--mine") { Description = "The master to merge into; by default the content's strings/tarnwick.sre2." };
        var output = new Option<string?>("--out") { Description = "Where the merged master goes; by default tarnwick_new.sre2 beside the one merged into." };
        // One use of the option takes several codes, so `--prefer-theirs de fr` gives both; THEIRS
        // should come before it, or it is read as another code.
        var prefer = new Option<string[]>("--prefer-theirs")
        {
            Description = "Language codes whose differing texts are taken from theirs (the translator's own language).",
            AllowMultipleArgumentsPerToken = true,
        };
        var merge = new Command("merge", "Merge a second copy of the master file into the first.") { theirs, mine, output, prefer };
        // Mine and output may stay null here, since Merge works out their defaults; no preferred
        // codes become an empty array.
        merge.SetAction(result => Merge(result.GetValue(theirs)!, result.GetValue(mine), result.GetValue(output), result.GetValue(prefer) ?? []));

        return new Command("strings", "Work with the texts: the master file and the string tables.") { export, merge };
    }

    private static int Export(string? folder, bool clean)
    {
        var dir = folder ?? ContentFolder.Find(Directory.GetCurrentDirectory());
        // A folder named by the user is not searched for upwards, only checked to exist.
        if (dir is null || !Directory.Exists(dir))
        {
            Console.Error.WriteLine(dir is null ? "strings export: no content/ folder found here or above; name one: strings export DIR" : $"strings export: there is no folder {dir}");
            return 2;
        }

        return StringExporter.Run(dir, clean, Console.Out, Console.Error);
    }

    private static int Merge(string theirs, string? mine, string? output, string[] preferTheirs)
    {
        // The search runs only without `--mine`, so a merge between two named files needs no
        // content folder.
        mine ??= ContentFolder.Find(Directory.GetCurrentDirectory()) is { } content ? Path.Combine(content, "strings", "tarnwick.sre2") : null;
        if (mine is null)
        {
            Console.Error.WriteLine("strings merge: no content/ folder found here or above; name the master: --mine FILE");
            return 2;
        }

        // The default follows the master merged into, not the current directory:
        // `a/strings/x.sre2` gives `a/strings/tarnwick_new.sre2`.
        output ??= Path.Combine(Path.GetDirectoryName(Path.GetFullPath(mine))!, "tarnwick_new.sre2");
        return Run(mine, theirs, output, preferTheirs, Console.Out, Console.Error);
    }

    /// <summary>Merges the file <paramref name="theirs"/> into <paramref name="mine"/> and writes the result to <paramref name="output"/>.</summary>
    public static int Run(string mine, string theirs, string output, IEnumerable<string> preferTheirs, TextWriter log, TextWriter errors)
    {
        StringMaster mineMaster, theirsMaster;
        try
        {
            mineMaster = StringMaster.Read(mine);
            theirsMaster = StringMaster.Read(theirs);
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            errors.WriteLine("strings merge: " + e.Message);
            return 2;
        }

        var merge = new StringMerge(preferTheirs);
        merge.Merge(mineMaster, theirsMaster);
        // Clean is settled before this loop, so the messages all go to one writer; after a moved
        // string even "Duplications count 0" goes to errors.
        foreach (var message in merge.Messages)
        {
            (merge.Clean ? log : errors).WriteLine(message);
        }

        // The result is saved even when strings moved or repeat, and the return value of 1 tells
        // the caller to look at the messages.
        MasterWriter.Save(mineMaster, output);
        log.WriteLine("Merge complete!");
        return merge.Clean ? 0 : 1;
    }
}
