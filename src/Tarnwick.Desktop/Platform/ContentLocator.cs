namespace Tarnwick.Desktop.Platform;

/// <summary>
/// Finds the content folder: beside the program when it is installed, above the current folder in a checkout, or in
/// the checkout the program was built in, wherever it is started from.
/// </summary>
public static class ContentLocator
{
    private const string FolderName = "content";

    /// <summary>The content folder, or null when none is found.</summary>
    public static string? Find(string? given, string programFolder, string currentFolder)
    {
        if (!string.IsNullOrWhiteSpace(given))
        {
            return Directory.Exists(given) ? Path.GetFullPath(given) : null;
        }

        var beside = Path.Combine(programFolder, FolderName);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(currentFolder); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        for (var dir = new DirectoryInfo(programFolder); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Tarnwick.slnx")))
            {
                return candidate;
            }
        }

        return null;
    }
}
