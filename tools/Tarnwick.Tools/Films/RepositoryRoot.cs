namespace Tarnwick.Tools.Films;

/// <summary>The folder holding the solution, searched upward from the working folder.</summary>
internal static class RepositoryRoot
{
    public static string Find()
    {
        var start = Environment.CurrentDirectory;
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.slnx")))
            {
                return dir.FullName;
            }
        }

        return start;
    }
}
