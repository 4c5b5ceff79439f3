namespace Tarnwick.Tools.Strings;

/// <summary>Removes folders of string tables, and refuses every path that could remove the wrong one.</summary>
public static class MasterFolders
{
    /// <summary>
    /// Deletes the sub-folder <paramref name="sre2Path"/> of <paramref name="folder"/> with everything in it. An
    /// empty path (the folder itself), a rooted one, one that climbs out, one through a link, and one that holds
    /// <paramref name="keep"/> (the master) are refused with the reason in <paramref name="problem"/>. A sub-folder
    /// that does not exist is nothing to do.
    /// </summary>
    public static bool RemoveSre(string folder, string sre2Path, out string? problem, string? keep = null)
    {
        problem = Refusal(folder, sre2Path, keep, out var target);
        if (problem is not null)
        {
            return false;
        }

        if (Directory.Exists(target))
        {
            Directory.Delete(target, recursive: true);
        }

        return true;
    }

    private static string? Refusal(string folder, string sre2Path, string? keep, out string target)
    {
        target = "";
        if (string.IsNullOrWhiteSpace(sre2Path))
        {
            return "an empty path names the folder itself";
        }

        // The content's own rule for paths: relative, '/' between names, no "." or ".." and no drive.
        if (!Engine.Content.ContentPaths.IsSafe(sre2Path.Trim('/')) || Path.IsPathRooted(sre2Path))
        {
            return $"\"{sre2Path}\" is not a folder inside {folder}";
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        target = Path.GetFullPath(Path.Combine(root, sre2Path.Trim('/').Replace('/', Path.DirectorySeparatorChar)));
        if (!target.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return $"\"{sre2Path}\" is not a folder inside {folder}";
        }

        // A link on the way could lead the delete anywhere; the real folders alone are trusted.
        for (var step = target; step.Length > root.Length; step = Path.GetDirectoryName(step)!)
        {
            if (new DirectoryInfo(step) is { Exists: true, LinkTarget: not null } || new FileInfo(step) is { Exists: true })
            {
                return $"\"{sre2Path}\" passes through a link or a file";
            }
        }

        if (keep is not null)
        {
            var kept = Path.GetFullPath(keep);
            if (kept.StartsWith(target + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                return $"\"{sre2Path}\" holds the master file {keep}";
            }
        }

        return null;
    }
}
