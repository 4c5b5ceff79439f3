namespace Tarnwick.Engine.Content;

/// <summary>The rules every content path keeps, whatever the source: relative, '/' between names, never climbing out.</summary>
public static class ContentPaths
{
    /// <summary>True for a path such as "art/ui/panel.svg"; false for "", "/x", "C:x", "a\\b", "a//b", "./a" or "a/../b".</summary>
    public static bool IsSafe(string path)
    {
        if (path.Length == 0 || path.Contains('\\') || path.Contains(':') || path.Contains('\0'))
        {
            return false;
        }

        foreach (var part in path.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The file's ending in lower case with its dot (".svg"), or "".</summary>
    public static string Ending(string path)
    {
        var slash = path.LastIndexOf('/');
        var dot = path.LastIndexOf('.');
        return dot > slash + 1 ? path[dot..].ToLowerInvariant() : "";
    }

    /// <summary>The file name without folders.</summary>
    public static string FileName(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>
    /// A file asset's name: its path below its top folder, without the ending ("art/ui/panel.svg" is "ui/panel"; a
    /// file at the root keeps its own name).
    /// </summary>
    public static string AssetName(string path)
    {
        var slash = path.IndexOf('/');
        var below = slash < 0 ? path : path[(slash + 1)..];
        var ending = Ending(below);
        return below[..^ending.Length];
    }
}
