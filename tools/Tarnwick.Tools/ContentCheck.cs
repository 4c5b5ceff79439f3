/*
 * Loads a content folder through ContentLibrary, asks it for its mistakes and reports them as text
 * with an exit code. Run takes the folder it is given or has FindContent look for one upwards from
 * the current directory. Mistakes go to the error writer and the summary of a clean run to the
 * output writer.
 */
using System.Diagnostics;
using System.Reflection;
using Tarnwick.Engine.Content;

namespace Tarnwick.Tools;

/// <summary>The content check: 0 and a summary when the content is clean, 1 and every mistake otherwise.</summary>
public static class ContentCheck
{
    /// <summary>
    /// Returns 2 when there is no folder to check, which keeps a wrong path apart from content with
    /// mistakes.
    /// </summary>
    public static int Run(string? folder, TextWriter output, TextWriter errors)
    {
        var dir = folder ?? FindContent(Directory.GetCurrentDirectory());
        // A null here means that no folder was named and the search found none; a named folder
        // that does not exist gets the other message.
        if (dir is null || !Directory.Exists(dir))
        {
            errors.WriteLine(dir is null
                ? "content check: no content/ folder found here or above; name one: content check DIR"
                : $"content check: there is no folder {dir}");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var library = ContentLibrary.Load(new FolderSource(dir), GameAssemblies());
        var mistakes = library.Check();

        // Paths are given as from here, so that an editor or a terminal can open them.
        var full = Path.GetFullPath(dir);
        var relative = Path.GetRelativePath(Directory.GetCurrentDirectory(), full);
        // A folder outside the current directory would give a path starting with "..", so the full
        // path is shown. From the repository root it is just "content".
        var shown = relative.StartsWith("..", StringComparison.Ordinal) ? full : relative;
        foreach (var mistake in mistakes)
        {
            errors.WriteLine($"{Path.Combine(shown, mistake.Mark.File)}:{mistake.Mark.Line}:{mistake.Mark.Column}: {mistake.Message}");
        }

        var seconds = clock.Elapsed.TotalSeconds;
        if (mistakes.Count > 0)
        {
            errors.WriteLine($"content check: {mistakes.Count} mistake{(mistakes.Count == 1 ? "" : "s")} in {shown} ({seconds:0.0} s)");
            return 1;
        }

        output.WriteLine(
            $"content check: {library.FileCount} files, {library.SceneNames.Count} scenes, {library.Templates.Count} templates, " +
            $"{library.Assets<Asset>().Count} assets, no mistakes ({seconds:0.0} s)");
        return 0;
    }

    /// <summary>The game's assembly, whose components the content names; the engine's is always searched.</summary>
    private static Assembly[] GameAssemblies() => [Assembly.Load("Tarnwick.Game")];

    /// <summary>
    /// The nearest content folder is not the first choice: one beside Tarnwick.slnx wins even from
    /// higher up. Starting in /repo/tools with both /repo/tools/content and /repo/content, the
    /// second is returned if the solution file is in /repo.
    /// </summary>
    private static string? FindContent(string start)
    {
        string? fallback = null;
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(content))
            {
                if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.slnx")))
                {
                    return content;
                }

                // Keeps the first one met, the nearest to the start, for when no solution file
                // turns up.
                fallback ??= content;
            }
        }

        return fallback;
    }
}
