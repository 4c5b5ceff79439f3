using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The parsed SVG files, by file. Parsing is slow (about a second for a large board), so a file is read on the
/// calling thread (content sources need not be thread-safe) and parsed on the thread pool; a frame that meets a
/// picture still being parsed leaves it out. Two files are parsed at a time: a parse leaves about half a megabyte of
/// garbage per file, and a scene's few hundred files parsed on every core at once had the garbage outlive the
/// collections meant for it and swell the managed heap by some 200 MB, where two at a time parse it as fast.
/// </summary>
public sealed class PictureCache : IDisposable
{
    private const int ParsersAtOnce = 2;

    private readonly IContentSource m_Content;
    private readonly Log? m_Log;
    private readonly Dictionary<string, PictureEntry> m_Entries = new(StringComparer.Ordinal);
    private readonly SemaphoreSlim m_Parsers = new(ParsersAtOnce);

    public PictureCache(IContentSource content, Log? log = null)
    {
        m_Content = content;
        m_Log = log;
    }

    public int Count => m_Entries.Count;

    /// <summary>Keeps the picture's images however long it goes undrawn (they still count towards the budget).</summary>
    public void Keep(Picture picture)
    {
        if (Find(picture, false) is { } entry)
        {
            entry.Kept = true;
        }
    }

    /// <summary>Lets go of rasterised images that were not drawn since the given frame.</summary>
    internal void Trim(long frame)
    {
        foreach (var entry in m_Entries.Values)
        {
            entry.Trim(frame);
        }
    }

    /// <summary>The memory the rasterised images take, in memory or in textures.</summary>
    public long ImageBytes
    {
        get
        {
            var bytes = 0L;
            foreach (var entry in m_Entries.Values)
            {
                bytes += entry.MadeBytes();
            }

            return bytes;
        }
    }

    /// <summary>
    /// Lets go of the images drawn longest ago, until those left take no more than <paramref name="budget"/> bytes;
    /// an image drawn in or after <paramref name="keep"/> stays whatever it takes. A scene left behind (the main
    /// menu's full-screen layers, some 60 MB) would otherwise stay in memory for seconds beside the one shown.
    /// </summary>
    internal void Shrink(long budget, long keep)
    {
        // Checked every few frames, so nothing is allocated while the images fit.
        var total = ImageBytes;
        if (total <= budget)
        {
            return;
        }

        var made = new List<(PictureEntry Entry, int Step, RasterLevel Level)>();
        foreach (var entry in m_Entries.Values)
        {
            foreach (var (step, level) in entry.Made())
            {
                made.Add((entry, step, level));
            }
        }

        made.Sort((a, b) => a.Level.LastUsed.CompareTo(b.Level.LastUsed));
        foreach (var (entry, step, level) in made)
        {
            if (total <= budget || level.LastUsed >= keep)
            {
                break;
            }

            if (entry.Kept)
            {
                continue;
            }

            total -= level.Bytes;
            entry.Drop(step);
        }
    }

    /// <summary>True once the picture can be drawn.</summary>
    public bool IsReady(Picture picture) => Find(picture, false)?.Picture is not null;

    /// <summary>Parses the picture now if it is not ready yet, waiting for a parse already under way.</summary>
    public void LoadNow(Picture picture) => Find(picture, true);

    /// <summary>
    /// Waits until every parse and rasterisation started so far has ended; false when the time ran out first.
    /// </summary>
    public bool WaitForAll(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        foreach (var entry in m_Entries.Values)
        {
            foreach (var task in entry.Work())
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !task.Wait(left))
                {
                    return false;
                }
            }
        }

        return true;
    }

    internal PictureEntry? Find(Picture picture, bool wait)
    {
        var file = picture.File;
        if (file.Length == 0)
        {
            return null;
        }

        if (!m_Entries.TryGetValue(file, out var entry))
        {
            m_Entries[file] = entry = new PictureEntry(file);
            Start(entry, wait);
        }
        else if (wait && entry.Picture is null)
        {
            entry.Parsing?.Wait();
        }

        if (entry.Failure is not null && !entry.FailureReported)
        {
            entry.FailureReported = true;
            m_Log?.Error($"Picture {picture.Name}: {file} cannot be drawn: {entry.Failure}");
        }

        return entry;
    }

    private void Start(PictureEntry entry, bool wait)
    {
        byte[] bytes;
        try
        {
            using var stream = m_Content.OpenRead(entry.File);
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            bytes = memory.ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            entry.Fail(e.Message);
            return;
        }

        if (wait)
        {
            entry.Parse(bytes);
        }
        else
        {
            entry.Parsing = Task.Run(() => ParseInTurn(entry, bytes));
        }
    }

    private async Task ParseInTurn(PictureEntry entry, byte[] bytes)
    {
        await m_Parsers.WaitAsync().ConfigureAwait(false);
        try
        {
            entry.Parse(bytes);
        }
        finally
        {
            m_Parsers.Release();
        }
    }

    public void Dispose()
    {
        foreach (var entry in m_Entries.Values)
        {
            entry.Dispose();
        }

        m_Entries.Clear();
        m_Parsers.Dispose();
    }
}
