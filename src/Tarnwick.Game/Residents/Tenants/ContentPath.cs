namespace Tarnwick.Game.Residents.Tenants;

/// <summary>
/// Names of content that dialogue scripts hand over. A script may only name something inside the loaded content: a
/// relative name without parent steps, drive letters or backslashes.
/// </summary>
public static class ContentPath
{
    /// <summary>Whether the name stays inside the content.</summary>
    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name[0] == '/' || name.Contains('\\') || name.Contains(':'))
        {
            return false;
        }

        foreach (var step in name.Split('/'))
        {
            if (step is ".." or "." || step.Length == 0)
            {
                return false;
            }
        }

        return true;
    }
}
