using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>
/// The disk with a hand on it: it can fail the n-th write or rename as a killed game would (a torn write, and nothing
/// after it), hold the writer at its first step, or slow every write down.
/// </summary>
internal sealed class FaultyFiles : ISaveFileSystem
{
    private readonly DiskFiles m_Disk = new();
    private readonly Lock m_Lock = new();
    private int m_Steps;

    /// <summary>The write or rename that fails, counted from 1; 0 for none.</summary>
    public int FailAt { get; set; }

    /// <summary>After the failing step nothing is written any more, as after a kill; otherwise only that one step fails.</summary>
    public bool Killed { get; set; } = true;

    public bool Dead { get; private set; }

    /// <summary>Writes and renames so far.</summary>
    public int Steps => m_Steps;

    /// <summary>When set, the writer waits here when it first creates the saves folder.</summary>
    public ManualResetEventSlim? Hold { get; set; }

    public int DelayMilliseconds { get; set; }

    public List<string> Journal { get; } = new();

    public bool FileExists(string path) => m_Disk.FileExists(path);

    public bool DirectoryExists(string path) => m_Disk.DirectoryExists(path);

    public void CreateDirectory(string path)
    {
        Hold?.Wait(TimeSpan.FromSeconds(10));
        Mutate($"mkdir {Path.GetFileName(path)}", count: false);
        m_Disk.CreateDirectory(path);
    }

    public IReadOnlyList<string> GetFiles(string folder) => m_Disk.GetFiles(folder);

    public Stream OpenRead(string path) => m_Disk.OpenRead(path);

    public DateTime GetLastWriteTime(string path) => m_Disk.GetLastWriteTime(path);

    public void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        if (DelayMilliseconds > 0)
        {
            Thread.Sleep(DelayMilliseconds);
        }

        if (!Mutate($"write {Path.GetFileName(path)}", count: true))
        {
            // A torn write: part of the file reached the disk before the end.
            m_Disk.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            throw new IOException($"the disk failed writing {Path.GetFileName(path)}");
        }

        m_Disk.WriteAllBytes(path, bytes);
    }

    public void Move(string from, string to, bool overwrite)
    {
        if (!Mutate($"move {Path.GetFileName(from)} {Path.GetFileName(to)}", count: true))
        {
            throw new IOException($"the disk failed renaming {Path.GetFileName(from)}");
        }

        m_Disk.Move(from, to, overwrite);
    }

    public void Delete(string path)
    {
        Mutate($"delete {Path.GetFileName(path)}", count: false);
        m_Disk.Delete(path);
    }

    /// <summary>False for the step that fails; throws for every step after a kill.</summary>
    private bool Mutate(string what, bool count)
    {
        lock (m_Lock)
        {
            if (Dead)
            {
                throw new IOException($"the game was killed before: {what}");
            }

            Journal.Add(what);
            if (!count || ++m_Steps != FailAt)
            {
                return true;
            }

            Dead = Killed;
            return false;
        }
    }
}
