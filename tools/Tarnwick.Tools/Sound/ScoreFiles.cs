namespace Tarnwick.Tools.Sound;

/// <summary>Where scores are and where their sounds go: scores/ui/click.score renders to ui/click.ogg beside scores/.</summary>
public static class ScoreFiles
{
    /// <summary>The folder holding the solution, searched upward; the start itself when there is none.</summary>
    public static string Root(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.slnx")))
            {
                return dir.FullName;
            }
        }

        return start;
    }

    public static string[] All(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var files = Directory.GetFiles(folder, "*.score", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    /// <summary>The sound file of a score; a numbered variation gets its number after the name.</summary>
    public static string Output(string folder, string score, int variation)
    {
        var full = Path.GetFullPath(score);
        var relative = Path.GetRelativePath(folder, full);
        var under = !relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative);
        var baseName = under ? Path.Combine(Path.GetDirectoryName(folder)!, Path.ChangeExtension(relative, null)) : Path.ChangeExtension(full, null);
        return (variation == 0 ? baseName : $"{baseName}_{variation}") + ".ogg";
    }
}
