using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;

namespace Tarnwick.Game.Tests;

/// <summary>
/// A throwaway content folder for the content check's tests: a case writes the few files it needs and reads back what
/// the check says of them, with the test assembly's own condition and action kinds known to the loader.
/// </summary>
public sealed class ContentFolder : IDisposable
{
    private readonly string m_Folder;

    public ContentFolder(string name) => m_Folder = Directory.CreateTempSubdirectory("tarnwick-" + name + "-").FullName;

    public void Write(string file, string text)
    {
        var path = Path.Combine(m_Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Every mistake the content check finds in the folder, as it prints them.</summary>
    public List<string> Mistakes()
    {
        var library = ContentLibrary.Load(new FolderSource(m_Folder), [.. GameHost.ContentAssemblies, typeof(ContentFolder).Assembly]);
        var found = new List<string>();
        foreach (var mistake in library.Check())
        {
            found.Add(mistake.ToString());
        }

        return found;
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);
}
