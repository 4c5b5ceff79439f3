namespace Tarnwick.Tools.Strings;

/// <summary>Finds the repository's content folder from where the tool runs.</summary>
internal static class ContentFolder
{
    /// <summary>The content/ folder beside Tarnwick.slnx here or above, or null.</summary>
    public static string? Find(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.slnx")) && Directory.Exists(content))
            {
                return content;
            }
        }

        return null;
    }
}
