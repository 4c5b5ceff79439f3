using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Hosting;

namespace Tarnwick.Testing;

/// <summary>
/// The repository's content, loaded once on each test thread and given to every game that thread starts after. The
/// game treats its loaded content as read-only, as it does over every New Game of one run, so a test starts as it would
/// over content of its own, without reading two thousand files again.
/// </summary>
public static class SharedContent
{
    [ThreadStatic]
    private static ContentLibrary? t_Repository;

    /// <summary>The repository's content and the source it was read from; its mistakes go to the log as the game's start sends them.</summary>
    public static ContentLibrary Repository(Log log)
    {
        t_Repository ??= ContentLibrary.Load(new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content")), GameHost.ContentAssemblies);
        foreach (var error in t_Repository.Errors)
        {
            log.Error(error.ToString());
        }

        return t_Repository;
    }
}
