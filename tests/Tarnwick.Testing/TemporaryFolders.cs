namespace Tarnwick.Testing;

/// <summary>
/// Temporary folders that live as long as the test run: a later game of the same test may still read what an earlier
/// one left in its folder, so they are removed only when the process ends.
/// </summary>
public static class TemporaryFolders
{
    private static readonly List<string> s_Made = new();

    static TemporaryFolders() => AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();

    public static string Create(string prefix)
    {
        var path = Directory.CreateTempSubdirectory(prefix).FullName;
        lock (s_Made)
        {
            s_Made.Add(path);
        }

        return path;
    }

    private static void RemoveAll()
    {
        lock (s_Made)
        {
            foreach (var path in s_Made)
            {
                try
                {
                    Directory.Delete(path, recursive: true);
                }
                catch (IOException)
                {
                }
                catch (UnauthorizedAccessException)
                {
                }
            }

            s_Made.Clear();
        }
    }
}
