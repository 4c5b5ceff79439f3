/*
 * Maps each film file to one entry holding its codec and canvases. Find opens the entry on first
 * request and returns the same one afterwards, Trim frees the canvases of idle films but keeps
 * their codecs, and Dispose ends them all. A file that fails keeps its entry, so it is neither
 * read again nor reported twice.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The films being drawn, by file: each read once, its frames decoded as they are drawn.</summary>
public sealed class FilmCache : IDisposable
{
    private readonly IContentSource m_Content;
    private readonly Log? m_Log;
    private readonly Dictionary<string, FilmEntry> m_Entries = new(StringComparer.Ordinal);

    public FilmCache(IContentSource content, Log? log = null)
    {
        m_Content = content;
        m_Log = log;
    }

    /// <summary>Lets go of the pixels of films not drawn since the given frame.</summary>
    internal void Trim(long frame)
    {
        foreach (var entry in m_Entries.Values)
        {
            // With frame 10, a film last drawn in 10 keeps its canvases and one last drawn in 9
            // loses them.
            if (entry.LastUsed < frame)
            {
                entry.Release();
            }
        }
    }

    internal FilmEntry? Find(Film film)
    {
        var file = film.File;
        if (file.Length == 0)
        {
            return null;
        }

        if (!m_Entries.TryGetValue(file, out var entry))
        {
            m_Entries[file] = entry = new FilmEntry(file);
            Open(entry);
        }

        // Checked on every call, since a decode can also fail long after opening, even on a pool
        // thread.
        if (entry.Failure is not null && !entry.FailureReported)
        {
            entry.FailureReported = true;
            m_Log?.Error($"Film {film.Name}: {file} cannot be drawn: {entry.Failure}");
        }

        return entry;
    }

    private void Open(FilmEntry entry)
    {
        try
        {
            using var stream = m_Content.OpenRead(entry.File);
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            entry.Open(memory.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            entry.Fail(e.Message);
        }
    }

    public void Dispose()
    {
        foreach (var entry in m_Entries.Values)
        {
            entry.Dispose();
        }

        // Emptied so that a second Dispose finds no entry whose wait event is already disposed.
        m_Entries.Clear();
    }
}
